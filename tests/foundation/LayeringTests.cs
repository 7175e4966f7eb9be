/*
 * Holds Quorvane.Foundation to one permitted reference among the subsystems, Quorvane.Platform.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.Foundation.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.Foundation", "Quorvane.Platform");
}
