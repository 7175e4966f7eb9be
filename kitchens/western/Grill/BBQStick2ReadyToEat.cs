using Quorvane.Kitchens.Western.Skewer;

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
        if (Number is not (1 or 2)) return;
        var pieces = new[] { StickIngrediant1, StickIngrediant2, StickIngrediant3, StickIngrediant4 };
        for (int i = 0; i < 4; i++)
        {
            if (pieces[i] == null) continue;
            var sr = pieces[i]!.GetComponent<SpriteRenderer>();
            var sprite = SpriteOf(BBQKinds.Caught(Number, i + 1));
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
