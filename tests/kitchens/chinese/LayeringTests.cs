/*
 * Holds Quorvane.Kitchens.Chinese to the three subsystems named in the call, through the shared
 * layering check.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.Kitchens.Chinese.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.Kitchens.Chinese", "Quorvane.Platform", "Quorvane.Foundation", "Quorvane.Shell");
}
