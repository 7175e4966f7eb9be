/*
 * Keeps the western kitchens' references to Quorvane subsystems within platform, foundation and
 * shell.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.Kitchens.Western.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.Kitchens.Western", "Quorvane.Platform", "Quorvane.Foundation", "Quorvane.Shell");
}
