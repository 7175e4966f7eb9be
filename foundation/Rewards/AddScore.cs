namespace Quorvane.Foundation.Rewards;

/// <summary>
/// A score pop-up that shows a picture of the score: picture k − 1 of <see cref="SpriteNumber"/>
/// shows score k. It jumps up once and is gone 1.5 s after <see cref="SetScore"/>.
/// </summary>
public class AddScore : Behaviour
{
    public const float LifeSeconds = 1.5f;
    /// <summary>The upward push, a force applied for one fixed step.</summary>
    public static readonly Vector2 Jump = new(0f, 80f);

    public Sprite[] SpriteNumber = Array.Empty<Sprite>();

    /// <summary>Shows the score; one outside the pictures shows the nearest one (a score of 0 shows the first).</summary>
    public void SetScore(int score)
    {
        Destroy(gameObject, LifeSeconds);
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body!.AddForce(Jump);
        if (SpriteNumber is null || SpriteNumber.Length == 0)
        {
            Log.Warning($"AddScore on '{gameObject.name}' has no number pictures");
            return;
        }
        int index = Math.Clamp(score - 1, 0, SpriteNumber.Length - 1);
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = SpriteNumber[index];
    }
}
