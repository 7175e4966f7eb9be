using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Skewer;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>Stick 1 of the grill, on <see cref="GameDataPizza.Stick1Stage"/> and the kinds of skewer 1.</summary>
public class BBQStick1Ingrediant : BBQStickIngrediant
{
    public override int Number => 1;

    protected override int Stage { get => GameDataPizza.Stick1Stage; set => GameDataPizza.Stick1Stage = value; }

    protected override int KindAt(int slot) => BBQKinds.Caught(1, slot);

    public void BBQStick1Ingrediant_Next(Notification noti) => ToolDone(noti);
}
