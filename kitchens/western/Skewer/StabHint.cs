using Quorvane.Foundation.Hints;

namespace Quorvane.Kitchens.Western.Skewer;

/// <summary>
/// Until the child has caught <see cref="ShowUntilHits"/> pieces, shows the tap hint over the
/// skewer's tip each time a piece the order wants comes over it: that is when a tap threads it.
/// The others fly by without a hint.
/// </summary>
public class StabHint : Behaviour
{
    public const string ShowName = nameof(ClickTips.ClickTips_ShowTips);

    public int ShowUntilHits = 2;
    /// <summary>How near (sideways) a piece must be to the skewer for the hint.</summary>
    public float Reach = 2.2f;
    /// <summary>Where the hint shows, from the skewer's tip.</summary>
    public Vector2 Offset = new(0, 1.4f);
    /// <summary>The tip's height above the skewer's own point.</summary>
    public float TipHeight = 2.35f;

    readonly HashSet<BBQIngrediant> _hinted = new(ReferenceEqualityComparer.Instance);
    readonly List<BBQIngrediant> _pieces = new();

    protected override void Update()
    {
        if (Foundation.State.GameDataPizza.StabTimes >= ShowUntilHits) return;
        var head = FindObjectOfType<StabHead>();
        if (head == null || head!.IsFull) return;
        var tip = head.transform.position.XY() + new Vector2(0, TipHeight);
        int flavor = Foundation.State.GameDataPizza.FlavorID;
        FindObjectsOfType(false, _pieces);
        foreach (var piece in _pieces)
        {
            if (piece == null || !piece.enabled || _hinted.Contains(piece) || !BBQKinds.IsWanted(flavor, piece.OrderNumber)) continue;
            var at = piece.transform.position.XY();
            if (MathF.Abs(at.X - tip.X) > Reach || at.Y < tip.Y) continue;
            _hinted.Add(piece);
            Foundation.Messaging.NotificationCenter.DefaultCenter().PostNotification(this, ShowName, tip + Offset);
        }
        _pieces.Clear();
        _hinted.RemoveWhere(p => p == null);
    }
}
