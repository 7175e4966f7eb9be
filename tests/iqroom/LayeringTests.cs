/*
 * Asserts that Quorvane.IqRoom references no subsystem besides Platform, Foundation and Shell.
 */
using Quorvane.Tests.Shared;

namespace Quorvane.IqRoom.Tests;

public class LayeringTests
{
    [Fact]
    public void ReferencesOnlyEarlierSubsystems() => Layering.AssertReferencesOnly("Quorvane.IqRoom", "Quorvane.Platform", "Quorvane.Foundation", "Quorvane.Shell");
}
