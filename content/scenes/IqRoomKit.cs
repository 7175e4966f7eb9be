using Quorvane.Content.Art;

namespace Quorvane.Content;

/// <summary>The pieces the IQ room's screens share: the room itself, cards, picture buttons, stars and sliding parts.</summary>
internal static class IqRoomKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The camera, the sound player and the playroom wall.</summary>
    public static Camera Room()
    {
        var camera = SceneKit.MainCamera(Palette.Sky);
        SceneKit.Sound();
        SceneKit.Picture("RoomWall", "iq_room_background", new Vector3(0, 0, 5), 10f, null, -100);
        return camera;
    }

    public static Canvas Canvas(string name, int order = 0) => SceneKit.Canvas(name, null, order);

    /// <summary>A rounded card in a colour of the palette ("white", "cream", "mint"...).</summary>
    public static GameObject Card(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string colour = "white", bool takesPresses = false)
    {
        var go = SceneKit.Rect(name, parent, anchor, position, size);
        SceneKit.Image(go, "panel_" + colour, sliced: true, takesPresses: takesPresses);
        return go;
    }

    public static Image Picture(string name, Transform parent, string art, Vector2 anchor, Vector2 position, float size)
        => SceneKit.Image(SceneKit.Rect(name, parent, anchor, position, new Vector2(size, size)), art, takesPresses: false);

    public static Text Label(string name, Transform parent, string text, int size, Vector2 anchor, Vector2 position, Vector2 box, Color? color = null,
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        Glyphs.Add(text);
        return SceneKit.Label(name, parent, text, size, color ?? Palette.Cocoa, anchor, position, box, align);
    }

    /// <summary>A round-cornered button with a picture (and a word when given); a press calls the method on the target.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string colour, string? icon, string? word,
        EngineObject? target, string? method, object? argument = null)
        => SceneKit.Button(name, parent, anchor, position, size, "button_" + colour, icon, word, target, method, argument);

    /// <summary>Slides the object in from one edge and out to another when told.</summary>
    public static UiAnimatedElement Slide(GameObject go, UiEdge from, UiEdge to, float seconds = 0.5f)
    {
        var e = go.AddComponent<UiAnimatedElement>();
        e.moveInFrom = from;
        e.moveOutTo = to;
        e.moveIn = new UiTiming(true, 0f, seconds, Ease.OutBack);
        e.moveOut = new UiTiming(true, 0f, seconds * 0.8f, Ease.InBack);
        return e;
    }

    /// <summary>Pops the object up from nothing when shown, and back down when hidden.</summary>
    public static UiAnimatedElement Pop(GameObject go, float seconds = 0.4f)
    {
        var e = go.AddComponent<UiAnimatedElement>();
        e.moveInFrom = UiEdge.None;
        e.moveOutTo = UiEdge.None;
        e.scaleIn = new UiTiming(true, 0f, seconds, Ease.OutBack);
        e.scaleOut = new UiTiming(true, 0f, seconds * 0.75f, Ease.InBack);
        e.fadeIn = new UiTiming(true, 0f, seconds * 0.6f, Ease.OutQuad);
        e.fadeOut = new UiTiming(true, 0f, seconds * 0.6f, Ease.InQuad);
        return e;
    }

    /// <summary>A row of three star images named "Star_01", "Star_02", "Star_03" (silver to start with).</summary>
    public static GameObject Stars(string name, Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var row = SceneKit.Rect(name, parent, anchor, position, new Vector2(size * 3.2f, size));
        for (int i = 0; i < 3; i++)
            Picture("Star_0" + (i + 1), row.transform, "iq_star_silver", Centre, new Vector2((i - 1) * size * 1.05f, i == 1 ? size * 0.12f : 0), size);
        return row;
    }

    public static Sprite Gold => ArtCatalog.Get("iq_star_gold", 256);
    public static Sprite Silver => ArtCatalog.Get("iq_star_silver", 256);

    /// <summary>A coin and the purse beside it on a small card.</summary>
    public static Text Purse(string name, Transform parent, Vector2 anchor, Vector2 position)
    {
        var card = Card(name, parent, anchor, position, new Vector2(300, 110), "white");
        Picture("Coin", card.transform, "coin", Centre, new Vector2(-85, 0), 86);
        return Label("Amount", card.transform, "0", 60, Centre, new Vector2(40, 4), new Vector2(180, 100));
    }
}
