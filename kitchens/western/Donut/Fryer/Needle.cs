using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Tools;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// The injector of the shaping table: dragged over a dough ring and held there, it tips into the
/// ring and the ring swells to full size. The longer it injects without being let go, the faster
/// the rings swell. Let go while injecting, it stands up and glides home; when four rings are
/// full the table is cleared and the fryer is asked for.
/// </summary>
public class Needle : LerpDragTool
{
    public const string RingTag = "Shop";
    public const string PieceTag = "Ingrediant";
    public const float InjectTilt = 30f;
    public const float MinSize = 0.5f, FullSize = 1f;
    public const int RingsToFill = 4;
    public const string SizeLog = "CurrentSizeX:";
    public const string CountLog = "执行直射injectTimeCount";

    /// <summary>The tip; its world point is what goes into a ring.</summary>
    public GameObject? NeedlePoint;
    /// <summary>Rings that have reached full size.</summary>
    public int FinishInjectCount;
    public AudioClip? ClipBuu;
    /// <summary>How fast the injection counter grows, per second.</summary>
    public float InjectSpeed = 0.05f;
    public float injectTimeCount;
    /// <summary>Tipped into a ring.</summary>
    public bool Injecting;
    /// <summary>The dough rings, in the order they are tried.</summary>
    public List<GameObject> TargetBoxes = new();
    public Vector3 originalPosition;

    bool _warnedNoTip;

    public Needle() => MoveSpeed = 25f;

    protected override Vector3 Home { get => originalPosition; set => originalPosition = value; }

    protected override void Start()
    {
        base.Start();
        TargetBoxes = GameObject.FindGameObjectsWithTag(RingTag).ToList();
    }

    protected override void Released()
    {
        if (!Injecting) return;
        Tilt(0f);
        injectTimeCount = 0f;
        Injecting = false;
        TestA1OptionObject_MoveBack();
    }

    protected override void HeldWhileFollowing() => Inject();

    /// <summary>The ring whose hit box holds the tip, first in the found order; null when none does.</summary>
    public GameObject? RingUnderTip()
    {
        if (NeedlePoint == null)
        {
            // a needle set up without its tip reaches no ring; said once
            if (!_warnedNoTip) Log.Warning($"Needle {gameObject.name}: no needle point");
            _warnedNoTip = true;
            return null;
        }
        var tip = NeedlePoint!.transform.position;
        foreach (var ring in TargetBoxes)
        {
            if (ring == null) continue;
            var box = ring.GetComponent<BoxCollider2D>();
            if (box != null && box!.bounds.Contains(tip)) return ring;
        }
        return null;
    }

    void Inject()
    {
        var ring = RingUnderTip();
        if (ring == null) return;
        var dough = ring!.GetComponentInChildren<SpriteRenderer>();
        if (dough == null) return;

        var look = dough!.transform;
        float size = Math.Clamp(look.localScale.X, MinSize, FullSize);
        Log.Info(SizeLog + size);
        if (size >= FullSize) return;

        Tilt(InjectTilt);
        Injecting = true;
        injectTimeCount += Time.deltaTime * InjectSpeed;
        Log.Info(CountLog + injectTimeCount);

        float grown = Math.Clamp(size + injectTimeCount * 0.5f, MinSize, FullSize);
        look.localScale = new Vector3(grown, grown, grown);
        if (grown >= FullSize)
        {
            FinishInjectCount++;
            SoundManager.Current?.PlaySingle(ClipBuu);
        }
        if (FinishInjectCount >= RingsToFill)
        {
            foreach (var piece in GameObject.FindGameObjectsWithTag(PieceTag)) Destroy(piece);
            NotificationCenter.DefaultCenter().PostNotification(this, Donut2Manager.LoadStageName);
        }
    }
}
