using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;
using Quorvane.Shell.Hud;

namespace Quorvane.Shell.Unlock;

/// <summary>A coin unlock of one shop front, the BBQ shop, for streets that put it on the shop itself.</summary>
public class UnlockShop : Behaviour
{
    public int CoinsToUnlock = 10;
    /// <summary>The lock as last read or set ("y" locked).</summary>
    public string IsLock = "y";
    public Color LockColor = new(0.55f, 0.55f, 0.6f, 1f);
    public GameObject? CoinsLabel;
    public GameObject? ChildOutline;
    public GameObject? UnlockParticle;
    public AudioClip? ClipUnlock, ClipUnlockNewShop;

    /// <summary>Where the camera stands to show this shop as it opens.</summary>
    public const float CameraX = 8f;

    protected override void Start()
    {
        IsLock = GameDataPizza.GetBBQLock();
        if (IsLock == "y" && GameDataPizza.GetCoins() >= CoinsToUnlock) StartCoroutine(Unlock());
        ApplyLook();
    }

    void ApplyLook()
    {
        bool locked = IsLock == "y";
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = locked ? LockColor : Color.White;
        UnlockAll.ShowSprite(CoinsLabel, locked);
        UnlockAll.SwitchBlink(ChildOutline, !locked);
        UnlockAll.ShowSprite(ChildOutline, !locked);
    }

    IEnumerator Unlock()
    {
        var drag = UnlockAll.StreetDrag();
        if (drag != null) drag!.enabled = false;
        ShellSound.Single(ClipUnlock);
        yield return new WaitForSeconds(1f);
        var cam = Camera.main;
        if (cam != null) cam!.transform.position = new Vector3(CameraX, 0f, -10f);
        if (UnlockParticle != null)
        {
            var fx = Instantiate(UnlockParticle!);
            fx.name = fx.name.Replace("(Clone)", "", StringComparison.Ordinal);
            fx.transform.position = transform.position;
        }
        ShellSound.Single(ClipUnlockNewShop);
        IsLock = "n";
        int purse = GameDataPizza.GetCoins() - CoinsToUnlock;
        // one write for the lock and the price: a crash keeps both or neither
        Prefs.Group(() =>
        {
            GameDataPizza.SetBBQLock("n");
            GameDataPizza.SetCoins(purse);
        });
        GameDataPizza.TotalCoins = purse;
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Coins.UI_Coins_Refresh));
        drag = UnlockAll.StreetDrag();
        if (drag != null) drag!.enabled = true;
        ApplyLook();
    }
}
