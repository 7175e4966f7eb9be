using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Kitchens.Western.Oven;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The pizza line's oven: the pizza of the ordered flavour slides in and the door shuts; the child
/// taps the knob to set the time (the display above it shows it), then the green start button;
/// the oven bakes while the time runs down, rings, fills heart 3 and the customer eats.
/// </summary>
public static class OvenScenes
{
    public const string IngredientTag = "Ingrediant";

    [Scene(RestaurantRoads.Pizza.Stove)]
    static void StovePizza()
    {
        SceneKit.MainCamera(Color.FromHex(Palette.CreamHex));
        SceneKit.Sound();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 10), 10f, order: -30);
        HudTemplates.Place("UI_Heart");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.Pizza.Stove);
        new GameObject("OvenHud").AddComponent<OvenHud>();

        SceneKit.Picture("PizzaTray", "board", new Vector3(OvenLayout.PizzaOutside + new Vector2(0, -0.35f), 2), 2.3f, order: 2);

        // the oven's root stays at the origin, so its animation's points are world points
        var ovenGo = new GameObject("MicrowaveOven");
        SceneKit.Picture("OvenBody", "oven_body", new Vector3(OvenLayout.BodyCentre, 1), OvenLayout.BodySize.Y, ovenGo.transform, order: 5);
        var glow = SceneKit.Picture("OvenGlow", "oven_glow", new Vector3(OvenLayout.CavityCentre, 0.2f), OvenLayout.CavitySize.Y, ovenGo.transform, order: 8);
        // the very pizza the topping table made: the same toppings on the same circles
        var pizza = ToppingTemplates.FinishedPizza("Pizza", new Vector3(OvenLayout.PizzaOutside, 0), OvenLayout.PizzaSize, ovenGo.transform, order: 7);
        var hinge = GameObject.Create("DoorHinge", new Vector3(OvenLayout.CavityCentre.X, OvenLayout.HingeY, 0.5f), ovenGo.transform);
        hinge.transform.localScale = new Vector3(1, OvenLayout.OpenDoorScale, 1);
        SceneKit.Picture("OvenDoor", "oven_door", new Vector3(0, OvenLayout.DoorSize.Y / 2, 0), OvenLayout.DoorSize.Y, hinge.transform, order: 9);
        SceneKit.Picture("OvenDial", "oven_dial", new Vector3(OvenLayout.Knob, 0.5f), OvenLayout.DialRadius * 2.2f, order: 8);

        var time = SceneKit.WorldText("TimeText", OvenTime.Format(0), new Vector3(OvenLayout.Display, 0), 0.9f, Color.White, order: 11);

        var knobGo = GameObject.Create("OvenKnob", new Vector3(OvenLayout.Knob, -1));
        knobGo.tag = IngredientTag;
        knobGo.AddComponent<SpriteRenderer>().sprite = ArtCatalog.ForWorldSize("oven_knob", OvenLayout.KnobSize);
        knobGo.GetComponent<SpriteRenderer>()!.sortingOrder = 10;
        knobGo.AddComponent<CircleCollider2D>().radius = OvenLayout.KnobSize / 2;
        var knob = knobGo.AddComponent<OvenKnob>();

        var buttonGo = GameObject.Create("OvenButton", new Vector3(OvenLayout.Button, -1));
        buttonGo.tag = IngredientTag;
        buttonGo.AddComponent<SpriteRenderer>().sprite = ArtCatalog.ForWorldSize("oven_start", OvenLayout.ButtonSize);
        buttonGo.GetComponent<SpriteRenderer>()!.sortingOrder = 10;
        buttonGo.AddComponent<CircleCollider2D>().radius = OvenLayout.ButtonSize / 2;
        var button = buttonGo.AddComponent<OvenButton>();
        // off until the knob has set a time
        button.enabled = false;

        knob.TimeText = time.gameObject;
        knob.OvenButton = buttonGo;
        button.OvenKnob = knobGo;

        var knobFeel = knobGo.AddComponent<OvenPressFeel>();
        knobFeel.ClipPress = SoundCatalog.Effect("knobclick");
        knobFeel.control = knob;
        var buttonFeel = buttonGo.AddComponent<OvenPressFeel>();
        buttonFeel.ClipPress = SoundCatalog.Effect("click");
        buttonFeel.control = button;
        var look = buttonGo.AddComponent<OvenButtonLook>();
        look.button = button;
        look.knob = knob;

        var oven = ovenGo.AddComponent<MicrowaveOven>();
        oven.TimeText = time.gameObject;
        oven.OvenKnob = knobGo;
        oven.ClipClose = SoundCatalog.Effect("ovendoor");
        oven.ClipClickHnot = SoundCatalog.Effect("ovenhint");
        oven.ClipStoveWork = SoundCatalog.Effect("ovenwork");
        oven.ClipDing = SoundCatalog.Effect("ovending");
        oven.TipTime = Templates.Get(OvenTemplates.TipTime);
        oven.TipClick = Templates.Get(OvenTemplates.TipClick);
        ovenGo.AddComponent<Animator>().runtimeAnimatorController = OvenTemplates.DoorController();

        var heat = new GameObject("OvenHeat").AddComponent<OvenBakeLook>();
        heat.glow = glow;
        heat.pizza = pizza;
    }
}
