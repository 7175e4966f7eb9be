using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>The customer's face after a flipping phase: angry, gloomy or happy by the phase's score.</summary>
public class Expression : Behaviour
{
    public Sprite?[] GroomySprite = Array.Empty<Sprite?>();
    public Sprite?[] HappySprite = Array.Empty<Sprite?>();
    public Sprite?[] AngrySprite = Array.Empty<Sprite?>();
    public GameObject? Animal;

    /// <summary>The customer at the table: the one the street sent into the sandwich shop.</summary>
    public static int Customer => GameDataPizza.CurrentCharactorIndex;

    public void SetExpression(int score)
    {
        var faces = score switch { 1 => AngrySprite, 2 => GroomySprite, 3 => HappySprite, _ => null };
        if (faces == null) return;
        if (Customer < 0 || Customer >= faces.Length)
        {
            Log.Warning($"Expression: no face for customer {Customer}");
            return;
        }
        var sr = Animal != null ? Animal.GetComponent<SpriteRenderer>() : null;
        if (sr != null) sr.sprite = faces[Customer];
    }

    /// <summary>Called by the face's animation when it has been seen.</summary>
    public void SelfDestoy() => Destroy(gameObject);
}
