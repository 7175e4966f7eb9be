/*
 * Supplies stick 1's shared stage to the base class, which redraws when the hub calls the method
 * named by RefreshName.
 */
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>Stick 1's stage picture.</summary>
public class Tips1Stick : TipsStick
{
    protected override int Stage => GameDataPizza.Stick1Stage;
    protected override string RefreshName => "Tips1Stick_Refresh";

    public void Tips1Stick_Refresh() => Refresh();
}
