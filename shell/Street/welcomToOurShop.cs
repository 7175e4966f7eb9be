using Quorvane.Foundation.State;

namespace Quorvane.Shell.Street;

/// <summary>
/// A tap on a shop front (the shop's own collider) sends the nearest walker to it and into the scene
/// <see cref="nextSceneName"/>. With <see cref="RestaurantIndex"/> 1 the shop waits for the roast-duck lock to open.
/// </summary>
public class welcomToOurShop : Behaviour
{
    public string? nextSceneName;
    /// <summary>The object carrying the <see cref="UI_Avoider"/> of the screen's UI.</summary>
    public GameObject? ui;
    public int RestaurantIndex;

    protected override void Update()
    {
        if (!Input.GetMouseButtonDown(0)) return;
        var avoider = ui == null ? null : ui!.GetComponent<UI_Avoider>();
        if (avoider != null && avoider!.isTouchOnUI()) return;
        var cam = Camera.main;
        if (cam == null) return;
        var hit = Physics2D.Raycast(cam!.ScreenToWorldPoint(Input.mousePosition).XY(), Vector2.Zero);
        if (hit.collider == null || hit.collider!.gameObject.name != gameObject.name) return;
        if (RestaurantIndex == 1 && GameData2.GetKaoYaIsLock() == "y") return;
        var walker = GetClosestObject(GameObject.FindGameObjectsWithTag("Player"));
        var walking = walker == null ? null : walker!.GetComponent<walkingCharactor>();
        if (walking == null) return;
        walking!.WalkIntoShop(transform.position.X, nextSceneName ?? "");
    }

    /// <summary>The entry nearest to this shop (ties keep the earlier one); null for an empty list.</summary>
    public GameObject? GetClosestObject(IList<GameObject?>? objects) => Nearest.Of(objects, transform.position);
}
