/*
 * Guards the dependency order: the mini-games assembly may reference only the three subsystems
 * named below.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.MiniGames.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.MiniGames", "Quorvane.Platform", "Quorvane.Foundation", "Quorvane.Shell");
}
