using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>Stick 2 of the grill, on <see cref="GameDataPizza.Stick2Stage"/> and the kinds of skewer 2.</summary>
public class BBQStick2Ingrediant : BBQStickIngrediant
{
    public override int Number => 2;

    protected override int Stage { get => GameDataPizza.Stick2Stage; set => GameDataPizza.Stick2Stage = value; }

    protected override int KindAt(int slot) => slot switch
    {
        1 => GameDataPizza.BBQ2Ingrediant1,
        2 => GameDataPizza.BBQ2Ingrediant2,
        3 => GameDataPizza.BBQ2Ingrediant3,
        _ => GameDataPizza.BBQ2Ingrediant4,
    };

    public void BBQStick2Ingrediant_Next() => StageHandler();
}
