using Quorvane.Foundation.DragDrop;
using Quorvane.Shell.Street;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// Sets the carried donut up for the scene it arrives in: half size and ready to be fed in the
/// restaurant, full size and still on the decoration table.
/// </summary>
public class DonutSizeCheck : Behaviour
{
    public const string RestaurantScene = RestaurantRoads.Donut.Eat, DecorationScene = "DonutDecoration";

    public string PlateDonutName = "PlateDonut";
    public GameObject? PlateDonut;

    protected override void Start()
    {
        PlateDonut = GameObject.Find(PlateDonutName);
        // opened without a decorated donut (straight from the menu): nothing to set up
        if (PlateDonut == null) return;
        var scene = SceneManager.GetActiveScene().name;
        if (scene == RestaurantScene) Set(0.5f, true);
        else if (scene == DecorationScene) Set(1f, false);
    }

    void Set(float scale, bool feeding)
    {
        PlateDonut!.transform.localScale = new Vector3(scale, scale, scale);
        var drag = PlateDonut.GetComponent<MovingObject3>();
        if (drag != null) drag!.enabled = feeding;
    }
}
