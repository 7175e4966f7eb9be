using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// Shows the tap hint over the skewer's tip for each piece the order wants, at the moment to tap:
/// <see cref="LeadSeconds"/> before the piece is over the tip, so a child who taps when the circle
/// comes up threads it. It goes on for as long as the skewer in play has a free slot; the pieces
/// the order does not want fly by without a hint.
/// </summary>
public class StabHint : Behaviour
{
    public const string ShowName = nameof(ClickTips.ClickTips_ShowTips);

    /// <summary>
    /// How long before a wanted piece is over the tip the hint shows: a thrust catches a thrown
    /// piece when it starts from about half a second before the piece is over the tip to a tenth
    /// after, so a child who taps a quarter to three quarters of a second after the circle shows
    /// threads it.
    /// </summary>
    public float LeadSeconds = 0.65f;
    /// <summary>How near (sideways) a piece counts as over the tip already.</summary>
    public float OverReach = 0.8f;
    /// <summary>Where the hint shows, from the skewer's tip.</summary>
    public Vector2 Offset = new(0, 1.4f);
    /// <summary>The tip's height above the skewer's own point.</summary>
    public float TipHeight = 2.35f;

    readonly HashSet<BBQIngrediant> _hinted = new(ReferenceEqualityComparer.Instance);
    readonly List<BBQIngrediant> _pieces = new();

    protected override void Update()
    {
        var head = FindObjectOfType<StabHead>();
        if (head == null || head!.IsFull) return;
        var tip = head.transform.position.XY() + new Vector2(0, TipHeight);
        int flavor = Foundation.State.GameDataPizza.FlavorID;
        FindObjectsOfType(false, _pieces);
        foreach (var piece in _pieces)
        {
            if (piece == null || !piece.enabled || _hinted.Contains(piece) || !BBQKinds.IsWanted(flavor, piece.OrderNumber)) continue;
            if (!Due(piece, tip)) continue;
            _hinted.Add(piece);
            Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(this, ShowName, tip + Offset);
        }
        _pieces.Clear();
        _hinted.RemoveWhere(p => p == null);
    }

    /// <summary>Whether the piece, above the tip, is over it or will be within the lead time.</summary>
    bool Due(BBQIngrediant piece, Vector2 tip)
    {
        var at = piece.transform.position.XY();
        if (at.Y < tip.Y) return false;
        float dx = tip.X - at.X;
        if (MathF.Abs(dx) <= OverReach) return true;
        float vx = piece.GetComponent<Rigidbody2D>() is { } body && body ? body.velocity.X : 0f;
        // still, or on its way out: it will not come over the tip
        if (MathF.Sign(dx) != MathF.Sign(vx)) return false;
        return dx / vx <= LeadSeconds;
    }
}
