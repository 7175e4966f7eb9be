namespace Quorvane.Foundation.State;

/// <summary>
/// A look built once for each flavour of a Western order: when it wakes, it shows the one made for
/// the ordered flavour (<see cref="GameDataPizza.FlavorID"/>, held to the flavours there are) and
/// hides the others. So a scene is built the same whatever was ordered, and the order is read when
/// the scene starts, not while it is built.
/// </summary>
public sealed class FlavourVariants : Behaviour
{
    /// <summary>The look of each flavour, from 1; one object may stand for several flavours.</summary>
    public GameObject?[] Variants = Array.Empty<GameObject?>();

    /// <summary>The flavour shown, once awake.</summary>
    public int Shown { get; private set; }

    protected override void Awake()
    {
        if (Variants.Length < 2)
        {
            Log.Warning($"FlavourVariants {gameObject.name}: no looks to choose from");
            return;
        }
        Shown = Math.Clamp(GameDataPizza.FlavorID, 1, Variants.Length - 1);
        var chosen = Variants[Shown];
        for (int i = 1; i < Variants.Length; i++)
        {
            var v = Variants[i];
            if (v != null && v != chosen) v!.SetActive(false);
        }
        if (chosen != null) chosen!.SetActive(true);
    }
}
