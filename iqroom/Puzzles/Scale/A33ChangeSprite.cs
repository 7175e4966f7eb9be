/*
 * A countdown in Update drives the swap: when it reaches zero, the current picture goes to the
 * object's SpriteRenderer, the index flips between 0 and 1, and the countdown is refilled.
 */
namespace Quorvane.IqRoom.Puzzles.Scale;

/// <summary>Shows two pictures in turn, each for two seconds, starting with the first.</summary>
public class A33ChangeSprite : Behaviour
{
    public Sprite?[] ChangeSprite = Array.Empty<Sprite?>();
    public int currentSpriteIndex;
    public float attackTime;
    public float attackTimer;

    protected override void Start()
    {
        attackTime = 2f;
        attackTimer = 0f;
    }

    protected override void Update()
    {
        if (attackTimer > 0) attackTimer -= Time.deltaTime;
        // Clamping the overshoot to exactly 0 lets the equality test below pass.
        if (attackTimer < 0) attackTimer = 0;
        if (attackTimer != 0) return;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && currentSpriteIndex >= 0 && currentSpriteIndex < ChangeSprite.Length) sr!.sprite = ChangeSprite[currentSpriteIndex];
        currentSpriteIndex = currentSpriteIndex switch { 0 => 1, 1 => 0, var i => i };
        attackTimer = attackTime;
    }
}
