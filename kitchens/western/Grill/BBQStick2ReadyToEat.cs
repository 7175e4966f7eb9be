using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>A served stick at the table, dressed with the kinds its skewer caught.</summary>
public class BBQStick2ReadyToEat : Behaviour
{
    /// <summary>Which skewer this is: 1 or 2.</summary>
    public int Number = 1;
    public GameObject? StickIngrediant1, StickIngrediant2, StickIngrediant3, StickIngrediant4;
    /// <summary>Pictures by ingredient kind.</summary>
    public Sprite?[] Sprites = Array.Empty<Sprite?>();

    protected override void Start() => InitSprite();

    public void InitSprite()
    {
        int[] kinds;
        if (Number == 1) kinds = new[] { GameDataPizza.BBQ1Ingrediant1, GameDataPizza.BBQ1Ingrediant2, GameDataPizza.BBQ1Ingrediant3, GameDataPizza.BBQ1Ingrediant4 };
        else if (Number == 2) kinds = new[] { GameDataPizza.BBQ2Ingrediant1, GameDataPizza.BBQ2Ingrediant2, GameDataPizza.BBQ2Ingrediant3, GameDataPizza.BBQ2Ingrediant4 };
        else return;
        var pieces = new[] { StickIngrediant1, StickIngrediant2, StickIngrediant3, StickIngrediant4 };
        for (int i = 0; i < 4; i++)
        {
            if (pieces[i] == null) continue;
            var sr = pieces[i]!.GetComponent<SpriteRenderer>();
            var sprite = SpriteOf(kinds[i]);
            if (sr != null && sprite is not null) sr!.sprite = sprite;
        }
    }

    // a kind with no picture is served as kind 1, as the grill draws it
    Sprite? SpriteOf(int kind)
    {
        if (Sprites == null) return null;
        if (kind >= 0 && kind < Sprites.Length && Sprites[kind] is not null) return Sprites[kind];
        return Sprites.Length > 1 ? Sprites[1] : null;
    }
}
