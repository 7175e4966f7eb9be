/*
 * Holds Quorvane.Shell to references on Quorvane.Platform and Quorvane.Foundation, through the
 * shared Layering check.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.Shell.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.Shell", "Quorvane.Platform", "Quorvane.Foundation");
}
