using Quorvane.Shell.Common;
using System.Globalization;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Menus;

/// <summary>
/// What the steamed-bun, dumpling and spring-roll menus share: three order pictures tinted by their
/// lock, the purse on a label, and a tap that either refuses a locked order or writes the order into
/// its data holder and opens the kitchen. Each menu says which holder, which table and which kitchen.
/// </summary>
public abstract class ChineseOrderMenu : Behaviour
{
    /// <summary>A child of an order picture with this name is shown only while the order is locked.</summary>
    public const string LockBadgeName = "Lock";

    public GameObject? GoOrder1, GoOrder2, GoOrder3;
    public GameObject? GoLabel;
    public AudioClip? ClipEffect1;
    public AudioClip? ClipEffect3;
    public Color ColorLock = new(0.5f, 0.5f, 0.55f, 1f);
    public Color ColorNormal = Color.White;

    protected abstract void LoadOrders();
    protected abstract List<BaseData.CookingInfo>? Orders { get; }
    protected abstract int ReadCoins();
    protected abstract bool IsLocked(int orderID);
    protected abstract void WriteOrder(int orderID);
    protected abstract string Kitchen { get; }

    protected override void Awake() => LoadOrders();

    /// <summary>Shows the purse and tints each order picture by the lock of its row.</summary>
    protected void ShowOrders()
    {
        SetText(GoLabel, ReadCoins().ToString(CultureInfo.InvariantCulture));
        var rows = Orders;
        if (rows is null) return;
        foreach (var row in rows)
        {
            if (row is null) continue;
            var go = row.OrderID switch { 1 => GoOrder1, 2 => GoOrder2, 3 => GoOrder3, _ => null };
            if (go == null) continue;
            Tint(go!, row.IsLock ? ColorLock : ColorNormal);
            var badge = go!.transform.Find(LockBadgeName);
            if (badge != null) badge!.gameObject.SetActive(row.IsLock);
        }
    }

    /// <summary>A tap on an order button: refused while locked, else the order is written and the kitchen opens.</summary>
    protected void TakeOrder(GameObject? go)
    {
        if (!TryOrderId(go, out int id))
        {
            // a button named by hand without its number: say so once and leave the menu as it is
            Log.Warning($"{GetType().Name}: the order button \"{(go == null ? "(none)" : go!.name)}\" has no order number after its \"_\"; the tap is ignored.");
            return;
        }
        if (IsLocked(id))
        {
            if (ClipEffect1 != null) ShellSound.Single(ClipEffect1);
            return;
        }
        WriteOrder(id);
        MenuCanvas.LoadKitchen(Kitchen);
        // the sound player outlives the scene, so the "taken" sound carries on into the kitchen
        if (ClipEffect3 != null) ShellSound.Single(ClipEffect3);
    }

    /// <summary>The order id of a button name: the piece after the first "_", up to the next one, in digits.</summary>
    public static bool TryOrderId(GameObject? go, out int id)
    {
        id = 0;
        if (go == null) return false;
        var parts = go!.name.Split('_');
        return parts.Length > 1 && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out id);
    }

    static void Tint(GameObject go, Color c)
    {
        var img = go.GetComponent<Image>();
        if (img != null) { img!.color = c; return; }
        var sr = go.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = c;
    }

    static void SetText(GameObject? go, string text)
    {
        if (go == null) return;
        var t = go!.GetComponentInChildren<Text>(true);
        if (t != null) { t!.text = text; return; }
        var mesh = go!.GetComponentInChildren<TextMesh>(true);
        if (mesh != null) mesh!.text = text;
    }
}
