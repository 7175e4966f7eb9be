namespace Quorvane.Platform;

/// <summary>
/// Short ways to put UI together in code: a canvas, rectangles placed by anchors, images, labels
/// and buttons in the kit's rounded look. Sizes and positions are canvas units of the 1920x1080
/// reference canvas.
/// </summary>
public static class UiBuild
{
    /// <summary>A root canvas with a graphic raycaster; kept across scene loads when asked.</summary>
    public static Canvas Canvas(string name, int sortingOrder, bool keepAcrossLoads = false)
    {
        var go = new GameObject(name);
        go.AddComponent<RectTransform>();
        var c = go.AddComponent<Canvas>();
        c.sortingOrder = sortingOrder;
        go.AddComponent<GraphicRaycaster>();
        if (keepAcrossLoads) EngineObject.DontDestroyOnLoad(go);
        return c;
    }

    /// <summary>A rectangle under a parent: anchors, the pivot's place from them, its size beyond them.</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle of a size whose centre is that far from the parent's centre.</summary>
    public static RectTransform Centered(string name, Transform parent, Vector2 position, Vector2 size)
        => Rect(name, parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), position, size);

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Rect(name, parent, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        return rt;
    }

    /// <summary>An image on a rectangle: the sprite (a plain rectangle when none) in a colour.</summary>
    public static Image Image(RectTransform rt, Sprite? sprite, Color color, bool raycastTarget = true)
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color;
        img.raycastTarget = raycastTarget;
        if (sprite is not null && sprite.border != Vector4.Zero) img.type = ImageType.Sliced;
        return img;
    }

    /// <summary>A rounded box in a colour; <paramref name="corner"/> is the corner radius in canvas units.</summary>
    public static Image Rounded(RectTransform rt, Color color, float corner = UiShapes.CornerPixels, bool raycastTarget = true)
    {
        var img = Image(rt, UiShapes.RoundedRect, color, raycastTarget);
        img.pixelsPerUnitMultiplier = corner > 0 ? UiShapes.CornerPixels / corner : 1f;
        return img;
    }

    /// <summary>A picture kept at its proportions inside its rectangle; presses pass through it.</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Vector2 position, Vector2 size)
    {
        var img = Image(Centered(name, parent, position, size), sprite, Color.White, raycastTarget: false);
        img.type = ImageType.Simple;
        img.preserveAspect = true;
        return img;
    }

    /// <summary>A text in a box; presses pass through it.</summary>
    public static Text Label(string name, Transform parent, string text, int fontSize, Color color, Vector2 position, Vector2 box, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var rt = Centered(name, parent, position, box);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.font = Font.Display;
        t.fontSize = fontSize;
        t.color = color;
        t.alignment = alignment;
        t.raycastTarget = false;
        Glyphs.Add(text);
        return t;
    }

    /// <summary>A rounded button with a centred label (the label object is named NAME + "Label").</summary>
    public static Button Button(string name, Transform parent, string label, Color fill, Color textColor, Vector2 position, Vector2 size, int fontSize = 40)
    {
        var rt = Centered(name, parent, position, size);
        var img = Rounded(rt, fill, Math.Min(size.Y * 0.45f, UiShapes.CornerPixels * 1.2f));
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        if (!string.IsNullOrEmpty(label))
        {
            var t = Label(name + "Label", rt.transform, label, fontSize, textColor, Vector2.Zero, size);
            t.rectTransform.StretchToParent();
        }
        return b;
    }

    /// <summary>An object's rectangle as a child of another, stretched over it with a margin on every side.</summary>
    public static RectTransform Inset(string name, Transform parent, float margin)
    {
        var rt = Stretch(name, parent);
        rt.offsetMin = new Vector2(margin, margin);
        rt.offsetMax = new Vector2(-margin, -margin);
        return rt;
    }
}
