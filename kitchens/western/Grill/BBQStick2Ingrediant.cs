using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Skewer;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>Stick 2 of the grill, on <see cref="GameDataPizza.Stick2Stage"/> and the kinds of skewer 2.</summary>
public class BBQStick2Ingrediant : BBQStickIngrediant
{
    public override int Number => 2;

    protected override int Stage { get => GameDataPizza.Stick2Stage; set => GameDataPizza.Stick2Stage = value; }

    protected override int KindAt(int slot) => BBQKinds.Caught(2, slot);

    public void BBQStick2Ingrediant_Next(Notification noti) => ToolDone(noti);
}
