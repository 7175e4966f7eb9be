using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.State;
using Quorvane.Kitchens.Western.Skewer;
using Quorvane.Shell.Street;

namespace Quorvane.Content;

/// <summary>
/// The BBQ line's skewering grill: a card shows the pieces the order wants; then pieces fly over
/// the grill one every 2 s, and each tap thrusts the skewer up to catch one. Two skewers of four,
/// the first thrown from the right, the second from the left; hearts 1 and 2 show how well the
/// child aimed and chose, and the grill follows.
/// </summary>
public static class SkewerScenes
{
    public const string CardName = "SkewerTipsCard", GotItButton = "GotItButton";

    [Scene(RestaurantRoads.BBQ.Add)]
    static void AddBBQ()
    {
        SceneKit.MainCamera(Palette.Cream);
        SceneKit.Sound();
        // a replay is scored on its own
        new GameObject("SkewerStart").AddComponent<SkewerStart>();
        // the hints listen from their start on: before anything that asks for them
        HintTemplates.Place();
        SceneKit.Picture("Kitchen", "kitchen_background", new Vector3(0, 0, 20), 10f, order: -100);
        SceneKit.Picture("Grill", "bbq_grill", new Vector3(0, -5f + SkewerLayout.GrillHeight / 2 - 0.15f, 10), SkewerLayout.GrillHeight, order: -10);

        GameObject.Create(SkewerTemplates.Target1, SkewerTemplates.Target1At);
        GameObject.Create(SkewerTemplates.Target2, SkewerTemplates.Target2At);

        var go = new GameObject("BBQStabManager");
        var manager = go.AddComponent<BBQStabManager>();
        manager.BBQStab = new[] { null, Templates.Get(SkewerTemplates.Stick1), Templates.Get(SkewerTemplates.Stick2) };
        manager.Emitter = new[] { null, Templates.Get(SkewerTemplates.Emitter1), Templates.Get(SkewerTemplates.Emitter2) };
        manager.TipsBoard = new[] { null, Templates.Get(SkewerTemplates.BoardBeef), Templates.Get(SkewerTemplates.BoardSeafood) };
        go.AddComponent<BBQManager>();
        var hint = new GameObject("StabHint").AddComponent<StabHint>();
        hint.TipHeight = SkewerTemplates.TipHeight;

        HudTemplates.Place("UI_Heart");
        HudTemplates.PlaceKitchenFrame(null, RestaurantRoads.BBQ.Add);
        Card();
    }

    /// <summary>The card over the whole view with the order's pieces (each flavour's built, the ordered one shown) and its "got it" button.</summary>
    static void Card()
    {
        var canvas = SceneKit.Canvas(CardName, null, HudTemplates.CommonOrder + 10);
        var card = canvas.gameObject.AddComponent<SkewerTipsCard>();
        card.ClipClick = SoundCatalog.Effect("click");
        canvas.gameObject.AddComponent<TipsBoardBeef>();

        // a veil that takes every press, so no tap around the card is a stab
        var veil = SceneKit.Fill("Dim", canvas.transform);
        SceneKit.Image(veil, "square", new Color(0.16f, 0.1f, 0.08f, 0.45f), takesPresses: true).preserveAspect = false;

        var panel = SceneKit.Rect("Card", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(0, 20), new Vector2(1180, 720));
        SceneKit.Image(panel, "panel_cream", sliced: true);
        SceneKit.Label("Ask", panel.transform, "Tap to catch these on the stick", 50, Palette.Cocoa,
            new Vector2(0.5f, 1f), new Vector2(0, -175), new Vector2(1080, 80));
        SceneKit.Label("Others", panel.transform, "Let the others fly by", 44, Palette.Cocoa,
            new Vector2(0.5f, 0.5f), new Vector2(0, -135), new Vector2(1080, 70));
        SceneKit.Button(GotItButton, panel.transform, new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(420, 130),
            "button_green", "thumbs-up", "Got it!", card, nameof(SkewerTipsCard.GotIt));

        // the seafood order asks for its own pieces; every other flavour is the beef one
        var beef = Wanted(panel.transform, "Beef", 1);
        var seafood = Wanted(panel.transform, "Seafood", 2);
        panel.AddComponent<FlavourVariants>().Variants = new[] { null, beef, seafood, beef };
    }

    /// <summary>One flavour's title and the pieces it wants, hidden until the order's flavour is read.</summary>
    static GameObject Wanted(Transform panel, string name, int flavour)
    {
        var set = SceneKit.Fill(name, panel);
        set.SetActive(false);
        SceneKit.Label("Title", set.transform, flavour == 2 ? "Seafood skewers!" : "Beef skewers!", 80, Palette.Cocoa,
            new Vector2(0.5f, 1f), new Vector2(0, -85), new Vector2(1080, 110));
        var wanted = BBQKinds.Wanted(flavour);
        for (int i = 0; i < wanted.Length; i++)
        {
            var cell = SceneKit.Rect("Wanted" + (i + 1), set.transform, new Vector2(0.5f, 0.5f), new Vector2((i - 1) * 260, 20), new Vector2(210, 210));
            SceneKit.Image(cell, "bbq_tips_cell", takesPresses: false);
            var pic = SceneKit.Rect("Picture", cell.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(170, 170));
            SceneKit.Image(pic, SkewerTemplates.ArtOf(wanted[i]), takesPresses: false);
        }
        return set;
    }
}
