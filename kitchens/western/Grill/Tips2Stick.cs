/*
 * Redraws stick 2's picture at start and on each refresh its stick posts.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>Stick 2's stage picture.</summary>
public class Tips2Stick : TipsStick
{
    protected override int Stage => GameDataPizza.Stick2Stage;
    /// <summary>
    /// Must match both the name stick 2 posts and the method below.
    /// </summary>
    protected override string RefreshName => "Tips2Stick_Refresh";

    public void Tips2Stick_Refresh() => Refresh();
}
