using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.CookLine;

/// <summary>
/// The flipper: dragged like the other pieces and left where it is let go; every time it bumps
/// into the meat (whose name says "Raw") counts as one flip on the doneness bar.
/// </summary>
public class PancakeTuner : PressDragPiece
{
    public float zIndexReleased;
    public Vector3 originalPos;
    public Vector3 originalPosition;
    public bool isCollided;
    public bool IsTrigger;

    protected override void Update()
    {
        base.Update();
        // the finger moves the flipper, never a bump: it stays where it is let go
        var body = GetComponent<Rigidbody2D>();
        if (body != null && body.bodyType == RigidbodyType2D.Dynamic)
        {
            body.velocity = Vector2.Zero;
            body.angularVelocity = 0f;
        }
    }

    protected override void Drop() { }

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.gameObject.name.Contains("Raw", StringComparison.Ordinal))
            NotificationCenter.DefaultCenter().PostNotification(this, "UI_CookPercentage_UpdateCook");
    }
}
