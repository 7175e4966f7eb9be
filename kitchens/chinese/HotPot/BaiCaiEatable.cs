using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Shell.Eating;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The cooked food out of the pot, whatever the dish. Held a moment over a sauce bowl it takes that
/// sauce (the other two bowls vanish in a puff) and is coated while still held; coated, it makes the
/// customer open its mouth when it comes near and is eaten when let go there.
/// </summary>
public class BaiCaiEatable : Behaviour
{
    public const string AddSauce = "AddSauce", ReadyToEat = "ReadyToEat";
    public const string MouthName = "mouth", PuffTemplate = "WalledSmallParticles";

    public GameObject? ChilliSauceOnFood, SoySauceOnFood, SeasomSauceOnFood;
    public string SoySauceName = "SoySaurce", SeasomeSauceName = "SeasomeSauce", ChilliSauceName = "ChilliSauce";
    public float TimeRequire = 2f;
    public float DistanceRequire = 0.5f;
    public AudioClip? ClipAddDope;
    public GameObject? SoySauce, SeasomeSauce, ChilliSauce;
    public GameObject? Mouth;
    public GameObject? WalledSmallParticles;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string? whowasclicked;
    public string? chosenFlavor;
    public float chosenFlavorTimeCount;
    public float chosenFlavorCacheTime;
    public float distanceToSoySauce, distanceToChilli, distanceToSeasom;
    public float distanceToMouth;
    public string phase = AddSauce;
    public string mouthStatus = "close";

    // told the customer to eat it: once is enough
    bool _served;

    static NotificationCenter Hub => NotificationCenter.DefaultCenter();

    protected override void Start()
    {
        WalledSmallParticles = Templates.Get(PuffTemplate);
        if (WalledSmallParticles == null) Log.Warning($"BaiCaiEatable: no puff template \"{PuffTemplate}\"");
        FindBowls();
        Mouth = GameObject.Find(MouthName);
        if (Mouth == null) Log.Warning("BaiCaiEatable: the customer has no mouth to feed");
    }

    void FindBowls()
    {
        if (SoySauce == null) SoySauce = GameObject.Find(SoySauceName);
        if (ChilliSauce == null) ChilliSauce = GameObject.Find(ChilliSauceName);
        if (SeasomeSauce == null) SeasomeSauce = GameObject.Find(SeasomeSauceName);
    }

    float DistanceTo(GameObject? go)
        => go == null ? float.PositiveInfinity : Vector2.Distance(transform.position.XY(), go!.transform.position.XY());

    protected override void Update()
    {
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, TouchPick.PieceUnderTouch, hudBlocks: true)) return;

        if (isMouseDown) Carry();
        else if (phase == ReadyToEat && !_served && Mouth != null && DistanceTo(Mouth) <= 2f * DistanceRequire)
        {
            _served = true;
            Hub.PostNotification(this, nameof(charactorEat.charactorEat_Eat2), gameObject.name);
            var bowl = string.IsNullOrEmpty(chosenFlavor) ? null : GameObject.Find(chosenFlavor!);
            if (bowl != null) Destroy(bowl!);
        }
    }

    void Carry()
    {
        if (PressTracker.Follow(ref lastMousePosition, out _) is { } moved) transform.position += moved;

        if (phase == AddSauce && chosenFlavor is null) Hover();
        if (phase == AddSauce && chosenFlavor is not null) Coat();
        if (phase == ReadyToEat) NearMouth();
    }

    /// <summary>Held near a bowl long enough, the food takes that sauce; the soy bowl wins over the chilli, the chilli over the sesame.</summary>
    void Hover()
    {
        FindBowls();
        distanceToSoySauce = DistanceTo(SoySauce);
        distanceToChilli = DistanceTo(ChilliSauce);
        distanceToSeasom = DistanceTo(SeasomeSauce);
        bool soy = distanceToSoySauce <= DistanceRequire, chilli = distanceToChilli <= DistanceRequire, sesame = distanceToSeasom <= DistanceRequire;
        if (soy || chilli || sesame) chosenFlavorCacheTime += 5f * Time.deltaTime;
        else chosenFlavorCacheTime = 0f;
        if (chosenFlavorCacheTime < 0.5f * TimeRequire) return;

        chosenFlavor = soy ? SoySauceName : chilli ? ChilliSauceName : SeasomeSauceName;
        var sm = SoundManager.Current;
        if (sm != null && ClipAddDope is not null) sm!.PlaySingle(ClipAddDope);
        foreach (var other in new[] { SoySauce, ChilliSauce, SeasomeSauce })
        {
            if (other == null || other!.name == chosenFlavor) continue;
            if (WalledSmallParticles != null) Instantiate(WalledSmallParticles!, other.transform.position, Quaternion.Identity);
            Destroy(other);
        }
    }

    /// <summary>The chosen sauce spreads over the food while it is held.</summary>
    void Coat()
    {
        if (chosenFlavorTimeCount < TimeRequire)
        {
            chosenFlavorTimeCount += 10f * Time.deltaTime;
            var overlay = chosenFlavor == SoySauceName ? SoySauceOnFood : chosenFlavor == ChilliSauceName ? ChilliSauceOnFood : SeasomSauceOnFood;
            var sr = overlay == null ? null : overlay!.GetComponent<SpriteRenderer>();
            if (sr != null) sr!.color = new Color(1f, 1f, 1f, Math.Min(1f, chosenFlavorTimeCount / TimeRequire));
        }
        if (chosenFlavorTimeCount >= TimeRequire) phase = ReadyToEat;
    }

    /// <summary>The customer is told once each time the food comes within reach of its mouth or leaves it.</summary>
    void NearMouth()
    {
        distanceToMouth = DistanceTo(Mouth);
        bool near = distanceToMouth <= 2f * DistanceRequire;
        string status = mouthStatus.ToLowerInvariant();
        if (near && status == "close")
        {
            Hub.PostNotification(this, nameof(charactorEat.charactorEat_OpenMouth));
            mouthStatus = "open";
        }
        else if (!near && status == "open")
        {
            Hub.PostNotification(this, nameof(charactorEat.charactorEat_Normal));
            mouthStatus = "close";
        }
    }
}
