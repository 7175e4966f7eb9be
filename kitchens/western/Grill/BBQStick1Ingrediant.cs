using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>Stick 1 of the grill, on <see cref="GameDataPizza.Stick1Stage"/> and the kinds of skewer 1.</summary>
public class BBQStick1Ingrediant : BBQStickIngrediant
{
    public override int Number => 1;

    protected override int Stage { get => GameDataPizza.Stick1Stage; set => GameDataPizza.Stick1Stage = value; }

    protected override int KindAt(int slot) => slot switch
    {
        1 => GameDataPizza.BBQ1Ingrediant1,
        2 => GameDataPizza.BBQ1Ingrediant2,
        3 => GameDataPizza.BBQ1Ingrediant3,
        _ => GameDataPizza.BBQ1Ingrediant4,
    };

    public void BBQStick1Ingrediant_Next() => StageHandler();
}
