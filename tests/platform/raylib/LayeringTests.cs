/*
 * Lets the Raylib layer reference, among the project's subsystems, only Quorvane.Platform.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.Platform.Raylib.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.Platform.Raylib", "Quorvane.Platform");
}
