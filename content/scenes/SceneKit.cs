/*
 * Builds the common pieces of a scene in code, so that scene builders state only what differs.
 * World pieces (Picture, WorldText) are placed in the units of the view MainCamera sets up, while
 * screen pieces hang under a Canvas. Rect is the base of Label and Button; Image instead adds a
 * picture to a rectangle that already exists. A parent must be made before its children, since its
 * transform is passed in.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;
using Quorvane.Foundation.Sound;

namespace Quorvane.Content;

/// <summary>The pieces the start-up and street scenes share: camera, sound player, canvases, labels and buttons.</summary>
internal static class SceneKit
{
    public static Camera MainCamera(Color background, float x = 0f)
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        // The camera stands at z = -10, so a piece needs a higher z to be in front of it; x shifts
        // the view sideways.
        cam.transform.position = new Vector3(x, 0, -10);
        var camera = cam.AddComponent<Camera>();
        // This is half the view's height, so backgrounds asked for at height 10 fill it from top
        // to bottom.
        camera.orthographicSize = 5f;
        camera.backgroundColor = background;
        return camera;
    }

    /// <summary>The scene's sound player with the cheerful loop; the first one placed in a run stays for good.</summary>
    public static SoundManager Sound() => SoundManager.Place("SoundManager", SoundCatalog.Music("music"));

    /// <summary>A world picture of a given height (its longer side scaled to fit).</summary>
    public static SpriteRenderer Picture(string name, string art, Vector3 at, float height, Transform? parent = null, int order = 0)
    {
        var go = GameObject.Create(name, at, parent);
        var sr = go.AddComponent<SpriteRenderer>();
        var size = ArtCatalog.NaturalSize(art);
        // ForWorldSize takes the longer side, so a wide picture's height is turned into its width:
        // art of 400 by 200 at height 3 gives 3 * 400 / 200 = 6. The 0.01 floor avoids dividing by
        // a zero height.
        float longSide = size.X > size.Y ? height * size.X / Math.Max(0.01f, size.Y) : height;
        sr.sprite = ArtCatalog.ForWorldSize(art, longSide);
        sr.sortingOrder = order;
        return sr;
    }

    public static TextMesh WorldText(string name, string text, Vector3 at, float size, Color color, Transform? parent = null, int order = 0)
    {
        var go = GameObject.Create(name, at, parent);
        var t = go.AddComponent<TextMesh>();
        t.text = text;
        t.font = Font.Display;
        t.characterSize = size;
        t.anchor = TextAnchor.MiddleCenter;
        t.alignment = TextAlignment.Center;
        t.color = color;
        t.sortingOrder = order;
        return t;
    }

    /// <summary>A screen canvas (1920x1080 reference) that takes presses, drawn in the given order.</summary>
    public static Canvas Canvas(string name, Transform? parent = null, int order = 0)
    {
        var go = new GameObject(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.referenceResolution = new Vector2(1920, 1080);
        canvas.sortingOrder = order;
        go.AddComponent<GraphicRaycaster>();
        return canvas;
    }

    public static GameObject Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        // Both anchors on one point make sizeDelta the true size, and the centred pivot makes
        // position the place of the rectangle's middle.
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>A rectangle stretched over its parent.</summary>
    public static GameObject Fill(string name, Transform parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        // With the anchors on opposite corners, zero means exactly the parent's size.
        rt.sizeDelta = Vector2.Zero;
        return go;
    }

    public static Image Image(GameObject go, string art, Color? tint = null, bool sliced = false, bool takesPresses = true)
    {
        var img = go.AddComponent<Image>();
        img.sprite = ArtCatalog.Get(art, 256);
        img.type = sliced ? ImageType.Sliced : ImageType.Simple;
        // A plain picture keeps its shape, so a caller that wants it stretched turns this off on
        // the returned image.
        img.preserveAspect = !sliced;
        img.color = tint ?? Color.White;
        img.raycastTarget = takesPresses;
        return img;
    }

    public static Text Label(string name, Transform parent, string text, int size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        TextAnchor align = TextAnchor.MiddleCenter, Font? font = null)
    {
        var go = Rect(name, parent, anchor, position, box);
        var t = go.AddComponent<Text>();
        t.text = text;
        t.font = font ?? Font.Display;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        // A word lying on a button must let presses through to the button's background.
        t.raycastTarget = false;
        return t;
    }

    /// <summary>A rounded coloured button with a picture and/or a word; clicks call <paramref name="method"/> on <paramref name="target"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string background,
        string? icon, string? word, EngineObject? target, string? method, object? argument = null)
    {
        var go = Rect(name, parent, anchor, position, size);
        var bg = Image(go, background, sliced: true);
        var b = go.AddComponent<Button>();
        b.targetGraphic = bg;
        // Without both a target and a method the button has no listener, and the caller must hand
        // it to whoever handles its clicks.
        if (target is not null && method is not null)
        {
            if (argument is null) b.onClick.AddListener(target, method);
            else b.onClick.AddListener(target, method, argument);
        }
        // A 420 by 130 button gets an icon of 130 * 0.72 = 93.6; beside a word its centre lies at
        // -210 + 46.8 + 18 = -145.2.
        float iconSize = Math.Min(size.X, size.Y) * 0.72f;
        if (icon is not null)
        {
            var iconGo = Rect("Icon", go.transform, new Vector2(0.5f, 0.5f), word is null ? Vector2.Zero : new Vector2(-size.X / 2 + iconSize / 2 + 18, 0), new Vector2(iconSize, iconSize));
            Image(iconGo, icon, takesPresses: false);
        }
        if (word is not null)
        {
            // For that same button left is 103.6, so the word moves 51.8 to the right in a box 420
            // - 103.6 - 16 = 300.4 wide.
            float left = icon is null ? 0 : iconSize + 10;
            Label("Word", go.transform, word, (int)(size.Y * 0.42f), Color.White, new Vector2(0.5f, 0.5f),
                new Vector2(left / 2, 4), new Vector2(size.X - left - 16, size.Y));
        }
        return b;
    }
}
