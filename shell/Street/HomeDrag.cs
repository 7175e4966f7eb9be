using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Street;

/// <summary>
/// The home street's camera drag and shop taps, on the main camera. The street follows the finger
/// one to one within [<see cref="MinX"/>, <see cref="MaxX"/>]; a press that travelled at most
/// <see cref="MinPixel"/> pixels sideways is a tap on whatever shop lies under it.
/// </summary>
public class HomeDrag : Behaviour
{
    public float MinX = -14.5f, MaxX = 14.5f;
    public float MinPixel = 5f;
    /// <summary>The object carrying the <see cref="UI_Avoider"/> of the screen's UI.</summary>
    public GameObject? ui;
    public AudioClip? ClipButton;
    public AudioClip? ClipTheShopIsUnlock;

    public float startPosX;
    public float endPosX;
    public bool isMouseDown;
    /// <summary>World x of the finger last frame; 0 means no sample yet.</summary>
    public float lastMousePositionX;

    /// <summary>The shops a tap knows: the walker's scene and the restaurant it sets.</summary>
    sealed record ShopEntry(string Scene, int RestaurantIndex, Func<string>? Lock);

    static readonly Dictionary<string, ShopEntry> Shops = new(StringComparer.Ordinal)
    {
        ["Pizza"] = new(RestaurantRoads.Pizza.Loading, 1, null),
        ["BBQ"] = new(RestaurantRoads.BBQ.Loading, 2, GameDataPizza.GetBBQLock),
        ["Donut"] = new(RestaurantRoads.Donut.Loading, 3, GameDataPizza.GetDonutLock),
        ["SanwichShop"] = new(RestaurantRoads.Sandwich.Loading, 4, GameDataPizza.GetSandwichLock),
    };

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (TouchOnUI()) return;
            isMouseDown = true;
            startPosX = Input.mousePosition.X;
        }
        if (isMouseDown)
        {
            var cam = Camera.main;
            if (cam != null)
            {
                if (lastMousePositionX != 0f)
                {
                    float w = cam!.ScreenToWorldPoint(Input.mousePosition).X;
                    var p = transform.position;
                    transform.position = new Vector3(Math.Clamp(p.X - (w - lastMousePositionX), MinX, MaxX), p.Y, p.Z);
                }
                lastMousePositionX = cam!.ScreenToWorldPoint(Input.mousePosition).X;
            }
        }
        if (Input.GetMouseButtonUp(0) && isMouseDown)
        {
            lastMousePositionX = 0f;
            isMouseDown = false;
            endPosX = Input.mousePosition.X;
            if (Math.Abs(endPosX - startPosX) <= MinPixel) Tap();
        }
    }

    bool TouchOnUI()
    {
        if (ui == null) return false;
        var avoider = ui!.GetComponent<UI_Avoider>();
        return avoider != null && avoider!.isTouchOnUI();
    }

    void Tap()
    {
        Log.Info("被认定为点击");
        var cam = Camera.main;
        if (cam == null) return;
        var point = cam!.ScreenToWorldPoint(Input.mousePosition).XY();
        var hit = Physics2D.Raycast(point, Vector2.Zero);
        if (hit.collider == null || !hit.collider!.tag.Contains("Shop", StringComparison.Ordinal)) return;

        string shop = hit.collider.gameObject.name;
        if (shop == "IQRoom")
        {
            if (Prefs.GetInt("GamePlayTimes", 0) >= 1) SceneManager.LoadScene("IQTest Level Select");
            else ShellSound.Channel2(ClipTheShopIsUnlock);
            return;
        }
        // a shop the street does not know sends nobody: a walker with no scene would stand there for good
        if (!Shops.TryGetValue(shop, out var entry)) return;
        if (entry.Lock is not null && entry.Lock() == "y")
        {
            NotificationCenter.DefaultCenter().PostNotification(this, "RewardVideoUnit_IWannaToUnlock", shop);
            return;
        }
        if (shop == "Pizza") ShellSound.Single(ClipButton);
        GameDataPizza.CurrentRestaurantIndex = entry.RestaurantIndex;

        var walker = GetClosestObject(GameObject.FindGameObjectsWithTag("Player"));
        if (walker == null) return;
        var walking = walker!.GetComponent<walkingCharactor>();
        if (walking == null)
        {
            Log.Warning($"HomeDrag: the walker '{walker.name}' has no walkingCharactor");
            return;
        }
        walking!.WalkIntoShop(transform.position.X, entry.Scene);
    }

    /// <summary>The entry nearest to this object (ties keep the earlier one); null for an empty list.</summary>
    public GameObject? GetClosestObject(IList<GameObject?>? objects) => Nearest.Of(objects, transform.position);
}
