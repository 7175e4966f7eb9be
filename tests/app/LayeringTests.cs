/*
 * Fails if the Quorvane assembly references a Quorvane.* assembly outside the three listed.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.App.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane", "Quorvane.Platform", "Quorvane.Platform.Raylib", "Quorvane.Content");
}
