using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The fillings go onto the sauced pancake. While a filling is dragged, a circle over the next
/// slot shows one to three hearts (the nearer, the more); let go within <see cref="distanceDemanded"/>
/// it lies where it was dropped, its plate goes away and the drop distance adds to
/// <see cref="GameData2.TotalDistance"/>; let go further away it glides back to its plate. After
/// the last slot the pancake can be rolled (<see cref="KaoYaReadyToHit"/>).
/// </summary>
public class WrapperIngrediant : Behaviour
{
    public const string PieceTag = "Ingrediant";
    public const float SlotDepth = -1.2f;

    /// <summary>The look of each filled slot; its length is the number of slots.</summary>
    public Sprite?[] Sprites = Array.Empty<Sprite?>();
    /// <summary>The plates the fillings lie on, one per slot.</summary>
    public string[] Plates = Array.Empty<string>();
    public string strTips = "tip_CircleBig", strAnchor = "tip_Anchor";
    public float distanceDemanded = 0.5f;
    public AudioClip? clipTouch;
    public GameObject? DestroyParticle;
    public Sprite? spt1Heart, spt2Heart, spt3Heart;
    /// <summary>The slots on the pancake in filling order, hidden at first; where they lie is the target.</summary>
    public GameObject?[] Ingrediants = Array.Empty<GameObject?>();
    public int ingrediantIndex = 1;
    public Vector3 actualPoint1, actualPoint2;
    public float distance1Doop, distance2Doop;
    public bool isDragingIngrediant;
    public GameObject? anchor, tips;
    public GameObject? ingrediantClicked;
    public float distance = 100f;

    protected override void Start()
    {
        spt1Heart ??= Resources.Load<Sprite>("circle1Heart");
        spt2Heart ??= Resources.Load<Sprite>("circle2Heart");
        spt3Heart ??= Resources.Load<Sprite>("circle3Heart");
        anchor = GameObject.Find(strAnchor);
        tips = GameObject.Find(strTips);
        if (anchor == null || tips == null) Log.Warning($"WrapperIngrediant {gameObject.name}: no \"{strAnchor}\" or \"{strTips}\" in the scene");
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) && !EventSystem.IsPointerOverGameObject())
        {
            var hit = TouchPick.HitUnderTouch();
            if (hit != null && hit!.gameObject.tag == PieceTag)
            {
                isDragingIngrediant = true;
                ingrediantClicked = hit.gameObject;
            }
        }
        if (ingrediantClicked == null) return;
        if (Input.GetMouseButtonUp(0))
        {
            isDragingIngrediant = false;
            Drop();
        }
        else if (isDragingIngrediant) Feedback();
        else Drop();
    }

    GameObject? Slot => ingrediantIndex >= 1 && ingrediantIndex <= Ingrediants.Length ? Ingrediants[ingrediantIndex - 1] : null;

    void Feedback()
    {
        var slot = Slot;
        if (slot == null) return;
        var at = slot!.transform.position;
        if (tips != null) tips!.transform.position = at;
        if (anchor != null)
        {
            anchor!.transform.position = new Vector3(at.X, at.Y, anchor.transform.position.Z);
            DuckKit.ShowSprite(anchor, true);
        }
        distance = PlaneDistance(ingrediantClicked!.transform.position, at);
        if (distance >= distanceDemanded)
        {
            DuckKit.ShowSprite(tips, false);
            return;
        }
        DuckKit.ShowSprite(tips, true);
        var heart = HeartRank.Of(distance, distanceDemanded) switch { 1 => spt1Heart, 2 => spt2Heart, 3 => spt3Heart, _ => null };
        var sr = tips == null ? null : tips!.GetComponent<SpriteRenderer>();
        if (sr != null && heart != null) sr!.sprite = heart;
    }

    void Drop()
    {
        var filling = ingrediantClicked!;
        ingrediantClicked = null;
        var slot = Slot;
        if (slot == null) return;
        // a press and release in one frame never measured: measure now
        distance = PlaneDistance(filling.transform.position, slot!.transform.position);
        var drag = filling.GetComponent<PutTogetherIngrediant>();
        if (distance >= distanceDemanded)
        {
            if (drag != null) drag!.PutTogetherIngrediant_MoveBack();
            return;
        }
        Log.Info("在范围内distance" + distance.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var p = filling.transform.position;
        DuckKit.ShowSprite(tips, false);
        DuckKit.ShowSprite(anchor, false);
        DuckKit.PlaySingle(clipTouch);
        var placed = new Vector3(p.X, p.Y, SlotDepth);
        if (ingrediantIndex == 1) { distance1Doop = distance; actualPoint1 = placed; }
        else if (ingrediantIndex == 2) { distance2Doop = distance; actualPoint2 = placed; }
        slot.SetActive(true);
        DuckKit.ShowSprite(slot, true);
        slot.transform.position = placed;
        GameData2.TotalDistance += distance;

        string kind = KindOf(filling.name);
        var look = Sprites.FirstOrDefault(s => s != null && s.name.Contains(kind, StringComparison.Ordinal));
        var slotSr = slot.GetComponent<SpriteRenderer>();
        if (slotSr != null && look != null) slotSr!.sprite = look;

        var plateName = Plates.FirstOrDefault(n => n is not null && n.Contains(kind, StringComparison.Ordinal));
        var plate = plateName is null ? null : GameObject.Find(plateName);
        if (plate != null)
        {
            DuckKit.Burst(DestroyParticle, plate!.transform.position);
            Destroy(plate);
        }
        if (drag != null) drag!.enabled = false;

        ingrediantIndex++;
        if (ingrediantIndex <= Sprites.Length) return;
        enabled = false;
        var roll = GetComponent<KaoYaReadyToHit>();
        if (roll != null) roll!.enabled = true;
        else Log.Warning($"WrapperIngrediant {gameObject.name}: no roll step on the pancake");
    }

    /// <summary>A filling's kind: its name up to the first "_", or the whole name.</summary>
    public static string KindOf(string name)
    {
        int cut = name.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? name : name[..cut];
    }

    static float PlaneDistance(Vector3 a, Vector3 b) => Vector2.Distance(a.XY(), b.XY());
}
