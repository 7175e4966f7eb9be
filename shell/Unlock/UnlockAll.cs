using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;
using Quorvane.Shell.Street;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Unlock;

/// <summary>
/// Coin unlocking of the BBQ, donut and sandwich shops when the street opens, and the locked or
/// open look of those fronts and of the IQ test room's front.
/// </summary>
public class UnlockAll : Behaviour
{
    public int CoinsToUnlock = 5;
    /// <summary>Tint of a locked front.</summary>
    public Color LockColor = new(0.55f, 0.55f, 0.6f, 1f);
    /// <summary>The effect created at each unlock, at the shop being opened.</summary>
    public GameObject? UnlockParticle;
    public GameObject? CoinsLabelBBQ, CoinsLabelDonut, CoinsLabelSandwich;
    public GameObject? ChildOutlineBBQ, ChildOutlineDonut, ChildOutlineSandwich;
    /// <summary>The shop fronts that are tinted.</summary>
    public SpriteRenderer? SRBBQ, SRDonut, SRSandwich;
    /// <summary>The IQ test room's front: an animator, a blink somewhere below and its sprites.</summary>
    public GameObject? IQTestRoom;
    public AudioClip? ClipUnlock, ClipUnlockNewShop;

    /// <summary>Seconds between two unlocks of one visit.</summary>
    public const float ShowSeconds = 2f;

    /// <summary>Where the camera stands to show each shop as it opens.</summary>
    public static readonly IReadOnlyDictionary<string, float> CameraXOf = new Dictionary<string, float>(StringComparer.Ordinal)
    {
        ["BBQ"] = -7.4f, ["Donut"] = 7.3f, ["SanwichShop"] = 20f,
    };

    sealed record Shop(string Name, Func<string> GetLock, Action<string> SetLock, Func<UnlockAll, SpriteRenderer?> Front,
        Func<UnlockAll, GameObject?> Label, Func<UnlockAll, GameObject?> Outline);

    static readonly Shop[] Order =
    {
        new("BBQ", GameDataPizza.GetBBQLock, GameDataPizza.SetBBQLock, u => u.SRBBQ, u => u.CoinsLabelBBQ, u => u.ChildOutlineBBQ),
        new("Donut", GameDataPizza.GetDonutLock, GameDataPizza.SetDonutLock, u => u.SRDonut, u => u.CoinsLabelDonut, u => u.ChildOutlineDonut),
        new("SanwichShop", GameDataPizza.GetSandwichLock, GameDataPizza.SetSandwichLock, u => u.SRSandwich, u => u.CoinsLabelSandwich, u => u.ChildOutlineSandwich),
    };

    protected override void Start()
    {
        StartCoroutine(UnlockByCoins());
        InitShop();
    }

    /// <summary>Gives each front the look of its stored lock, and the IQ room the look of the games played.</summary>
    public void InitShop()
    {
        foreach (var shop in Order)
        {
            bool locked = shop.GetLock() == "y";
            var front = shop.Front(this);
            if (front != null) front!.color = locked ? LockColor : Color.White;
            ShowSprite(shop.Label(this), locked);
            var outline = shop.Outline(this);
            SwitchBlink(outline, !locked);
            ShowSprite(outline, !locked);
        }

        if (IQTestRoom == null) return;
        bool open = Prefs.GetInt("GamePlayTimes", 0) >= 1;
        var blink = IQTestRoom!.GetComponentInChildren<Blink>(true);
        if (blink != null) blink!.enabled = open;
        var animator = IQTestRoom.GetComponent<Animator>();
        if (animator != null) animator!.enabled = open;
        foreach (var sr in IQTestRoom.GetComponentsInChildren<SpriteRenderer>(true))
            sr.color = open ? Color.White : LockColor;
    }

    IEnumerator UnlockByCoins()
    {
        foreach (var shop in Order)
        {
            if (shop.GetLock() != "y" || GameDataPizza.GetCoins() < CoinsToUnlock) continue;

            var drag = StreetDrag();
            if (drag != null) drag!.enabled = false;
            ShellSound.Single(ClipUnlock);
            var cam = Camera.main;
            if (cam != null) cam!.transform.position = new Vector3(CameraXOf[shop.Name], 0f, -10f);
            var front = shop.Front(this);
            SpawnParticle(front != null ? front!.transform.position : transform.position);
            ShellSound.Single(ClipUnlockNewShop);
            // the shop opens and its price leaves the purse in one write: a crash keeps both or neither
            int purse = GameDataPizza.GetCoins() - CoinsToUnlock;
            Prefs.Group(() =>
            {
                shop.SetLock("n");
                GameDataPizza.SetCoins(purse);
            });
            GameDataPizza.TotalCoins = purse;
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Coins.UI_Coins_Refresh));
            InitShop();
            yield return new WaitForSeconds(ShowSeconds);
            drag = StreetDrag();
            if (drag != null) drag!.enabled = true;
        }
    }

    void SpawnParticle(Vector3 at)
    {
        if (UnlockParticle == null) return;
        var fx = Instantiate(UnlockParticle!);
        fx.name = fx.name.Replace("(Clone)", "", StringComparison.Ordinal);
        fx.transform.position = at;
    }

    internal static HomeDrag? StreetDrag()
    {
        var cam = Camera.main;
        return cam == null ? null : cam!.GetComponent<HomeDrag>();
    }

    internal static void ShowSprite(GameObject? go, bool shown)
    {
        var sr = go == null ? null : go!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }

    internal static void SwitchBlink(GameObject? go, bool on)
    {
        var blink = go == null ? null : go!.GetComponent<Blink>();
        if (blink != null) blink!.enabled = on;
    }
}
