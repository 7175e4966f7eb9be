using Quorvane.Foundation.State;

namespace Quorvane.Shell.Street;

/// <summary>
/// A tap on a shop front (the shop's own collider) sends the nearest walker to it and into the scene
/// <see cref="nextSceneName"/>. With <see cref="RestaurantIndex"/> 1 the shop waits for the roast-duck lock to open.
/// A press is a tap only when it started on this shop and travelled at most <see cref="MinPixel"/>
/// pixels sideways before it was let go: a swipe across the shop scrolls the street and opens nothing.
/// </summary>
public class welcomToOurShop : Behaviour
{
    public string? nextSceneName;
    /// <summary>The object carrying the <see cref="UI_Avoider"/> of the screen's UI.</summary>
    public GameObject? ui;
    public int RestaurantIndex;
    /// <summary>Largest sideways finger travel, in screen pixels, that still counts as a tap (the street's own rule).</summary>
    public float MinPixel = 5f;

    /// <summary>Whether the press being held started on this shop, and its screen x.</summary>
    bool pressedHere;
    float startPosX;

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0))
        {
            pressedHere = !OnUI() && UnderTouch();
            startPosX = Input.mousePosition.X;
        }
        if (!Input.GetMouseButtonUp(0) || !pressedHere) return;
        pressedHere = false;
        if (Math.Abs(Input.mousePosition.X - startPosX) > MinPixel) return;
        if (RestaurantIndex == 1 && GameData2.GetKaoYaIsLock() == "y") return;
        var walker = GetClosestObject(GameObject.FindGameObjectsWithTag("Player"));
        var walking = walker == null ? null : walker!.GetComponent<walkingCharactor>();
        if (walking == null) return;
        walking!.WalkIntoShop(transform.position.X, nextSceneName ?? "");
    }

    bool OnUI()
    {
        var avoider = ui == null ? null : ui!.GetComponent<UI_Avoider>();
        return avoider != null && avoider!.isTouchOnUI();
    }

    bool UnderTouch()
    {
        var cam = Camera.main;
        if (cam == null) return false;
        var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
        return hit.collider != null && hit.collider!.gameObject.name == gameObject.name;
    }

    /// <summary>The entry nearest to this shop (ties keep the earlier one); null for an empty list.</summary>
    public GameObject? GetClosestObject(IList<GameObject?>? objects) => Nearest.Of(objects, transform.position);
}
