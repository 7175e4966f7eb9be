/*
 * Holds Quorvane.Content to the listed subsystems through the shared layering check; a new
 * dependency has to be added here.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.Content.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.Content", "Quorvane.Platform", "Quorvane.Foundation", "Quorvane.Shell", "Quorvane.Kitchens.Western", "Quorvane.Kitchens.Chinese", "Quorvane.IqRoom", "Quorvane.MiniGames");
}
