using Quorvane.Foundation.State;
namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// The kinds of BBQ piece, as the skewer slots record them and the grill and the table draw them.
/// Any other number is drawn as kind 1.
/// </summary>
public static class BBQKinds
{
    public const int Beef = 1, GreenPepper = 2, Onion = 3, Prawn = 4;

    /// <summary>
    /// The kind the skewering caught in a slot (1 to 4) of a skewer: skewer 1, else skewer 2; a
    /// slot past 3 reads the fourth.
    /// </summary>
    public static int Caught(int stick, int slot) => (stick, slot) switch
    {
        (1, 1) => GameDataPizza.BBQ1Ingrediant1,
        (1, 2) => GameDataPizza.BBQ1Ingrediant2,
        (1, 3) => GameDataPizza.BBQ1Ingrediant3,
        (1, _) => GameDataPizza.BBQ1Ingrediant4,
        (_, 1) => GameDataPizza.BBQ2Ingrediant1,
        (_, 2) => GameDataPizza.BBQ2Ingrediant2,
        (_, 3) => GameDataPizza.BBQ2Ingrediant3,
        _ => GameDataPizza.BBQ2Ingrediant4,
    };

    /// <summary>The kinds each order wants on its skewers: 1 beef, 2 seafood.</summary>
    public static int[] Wanted(int flavor) => flavor == 2
        ? new[] { Prawn, GreenPepper, Onion }
        : new[] { Beef, GreenPepper, Onion };

    /// <summary>Whether the order wants that kind, without making the list (the hint asks every frame).</summary>
    public static bool IsWanted(int flavor, int kind) => kind == GreenPepper || kind == Onion || kind == (flavor == 2 ? Prawn : Beef);
}
