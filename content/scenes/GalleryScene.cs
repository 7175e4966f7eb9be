/*
 * Lays out the gallery page: a grid of world-space tiles, a row of effects above it, and a canvas
 * of widgets on the right. Build makes the tiles first, then the GalleryBrowser, then the UI,
 * whose listeners need the browser as their target. BuildUi hands back the widgets the browser
 * updates, and Build stores them on it. Tiles and effects scroll because the browser moves the
 * camera past them, while the canvas widgets are laid out separately. The list of sound names
 * feeds both the tiles and the scroll view.
 */
using Quorvane.Content.Art;
using Quorvane.Content.Sound;

namespace Quorvane.Content;

/// <summary>
/// Everything the art and sound catalogs hold, on one page: every showcase picture with its name
/// in a grid (drag to scroll, tap a picture to hear a sound), both fonts with Chinese samples,
/// each UI widget (button, toggle, filled images, a scroll view of every sound), a particle
/// effect, a line and a trail.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>
    /// Eight columns from LeftX in steps of 1.45 put the last column's centre at x = 2.15, so more
    /// or wider columns reach further towards the widget panel.
    /// </summary>
    public const int Columns = 8;
    /// <summary>
    /// TileUnits is smaller than both cell sizes; the spare height holds the picture's name.
    /// </summary>
    public const float CellWidth = 1.45f, CellHeight = 1.8f, TileUnits = 1.15f;
    /// <summary>Where the first row of pictures sits, below the row of effects.</summary>
    public const float FirstRowY = 2.0f, LeftX = -8.0f;

    /// <summary>
    /// BuildUi reads entries 0 and 1, so at least two samples must stay.
    /// </summary>
    public static readonly string[] ChineseSamples = { "找出不同的图形", "哪个杯子里的水最多？" };

    [Scene(Name)]
    public static void Build()
    {
        var camera = SceneKit.MainCamera(Palette.Cream);

        foreach (var s in ChineseSamples) Glyphs.Add(s);

        var pictures = ArtCatalog.Showcase;
        // Keeps the order of Recipes, which BuildUi relies on when it looks up a recipe by the
        // same index.
        var sounds = SoundCatalog.Recipes.Select(r => r.Name).ToArray();
        var grid = new GameObject("Pictures");
        // Sounds repeat when pictures outnumber them: with 20 sounds, picture 23 gets sound 3. An
        // empty sound list would make the remainder divide by zero.
        for (int i = 0; i < pictures.Count; i++)
            Tile(grid.transform, pictures[i], sounds[i % sounds.Length], i);
        // Division rounded up: 17 pictures give (17 + 7) / 8 = 3 rows.
        int rows = (pictures.Count + Columns - 1) / Columns;

        Effects();

        var browser = new GameObject("Gallery").AddComponent<GalleryBrowser>();
        browser.topY = 0f;
        // The camera stops 3.2 units above the last row's centre. Ten rows give 2 - 16.2 + 3.2 =
        // -11; three rows give 1.6, which Min cuts to 0, so a short grid doesn't scroll and the
        // limit never rises above topY.
        browser.bottomY = Math.Min(0f, FirstRowY - (rows - 1) * CellHeight + 3.2f);

        var canvas = BuildUi(browser, sounds);
        browser.status = canvas.status;
        browser.radial = canvas.radial;
        browser.bar = canvas.bar;
    }

    /// <summary>One picture at its place in the grid, its name under it.</summary>
    static void Tile(Transform parent, string picture, string sound, int index)
    {
        // Column from the remainder, row from the whole division: index 10 is column 2, row 1, at
        // x = -5.1, y = 0.2.
        float x = LeftX + (index % Columns) * CellWidth, y = FirstRowY - (index / Columns) * CellHeight;
        var go = GameObject.Create("Art:" + picture, new Vector3(x, y, 0), parent);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = ArtCatalog.ForWorldSize(picture, TileUnits);
        var tile = go.AddComponent<GalleryTile>();
        tile.picture = picture;
        tile.sound = sound;
        // Taken from the sprite after it is set, so the tap area matches the drawn picture, not
        // the whole cell.
        tile.halfSize = sr.sprite.size / 2;

        // A child of the tile, so the name squashes along with the picture.
        var label = GameObject.Create("Label", new Vector3(0, -0.68f, 0), go.transform);
        var text = label.AddComponent<TextMesh>();
        // The size below stays at 0.17 up to 14 letters, then shrinks: 20 letters give 1.35 / 11,
        // about 0.12. The inner Max keeps an empty name from dividing by zero.
        text.text = picture;
        // as large as fits the cell: about half an em a letter
        text.characterSize = Math.Min(0.17f, (CellWidth - 0.1f) / Math.Max(1, picture.Length * 0.55f));
        text.anchor = TextAnchor.UpperCenter;
        text.alignment = TextAlignment.Center;
        text.color = Palette.Cocoa;
        text.font = Font.Display;
    }

    /// <summary>The row above the grid: sparkles, a wavy line, a trail following a circling star.</summary>
    static void Effects()
    {
        var row = new GameObject("Effects");
        // Above the first row of tiles, whose centres are at 2.0 and whose tops reach about 2.6.
        float y = 3.55f;

        var sparkles = GameObject.Create("Sparkles", new Vector3(-7.2f, y - 0.3f, 0), row.transform);
        var ps = sparkles.AddComponent<ParticleSystem>();
        ps.sprite = ArtCatalog.Get("sparkles", 64);
        var main = ps.main;
        main.startLifetime = 1.4f;
        main.startSpeed = 1.6f;
        main.startSize = 0.35f;
        main.gravityModifier = 0.15f;
        main.startColor = Color.White;
        // At 14 a second, each living 1.4 s, about 20 sparkles are alive at once.
        ps.emission.rateOverTime = 14f;
        ps.shape.angle = 30f;
        ps.shape.radius = 0.1f;
        ps.colorOverLifetime.enabled = true;
        // Alpha reaches 0 at the end of life, so sparkles fade out instead of vanishing abruptly.
        var fade = new Gradient();
        fade.SetKeys(
            new[] { new GradientColorKey { color = Palette.Sunflower, time = 0 }, new GradientColorKey { color = Palette.Tomato, time = 1 } },
            new[] { new GradientAlphaKey { alpha = 1, time = 0 }, new GradientAlphaKey { alpha = 0, time = 1 } });
        ps.colorOverLifetime.color = fade;

        // Both this object and its parent sit at the origin, so the points below mean the same in
        // local and world space.
        var wave = GameObject.Create("Wave", new Vector3(0, 0, 0), row.transform);
        var line = wave.AddComponent<LineRenderer>();
        const int points = 24;
        line.positionCount = points;
        for (int i = 0; i < points; i++)
        {
            // Dividing by points - 1 makes t reach exactly 1 at the last point; the cast avoids
            // integer division. The line runs from x = -5.6 to -0.4 through one and a half waves.
            float t = i / (float)(points - 1);
            line.SetPosition(i, new Vector3(-5.6f + t * 5.2f, y + 0.35f * MathF.Sin(t * MathF.Tau * 1.5f), 0));
        }
        line.startWidth = 0.14f;
        line.endWidth = 0.06f;
        line.startColor = Palette.Tomato;
        line.endColor = Palette.SkyBlue;

        var star = GameObject.Create("Circling star", new Vector3(1.6f, y, 0), row.transform);
        star.AddComponent<SpriteRenderer>().sprite = ArtCatalog.ForWorldSize("glowing-star", 0.5f);
        var trail = star.AddComponent<TrailRenderer>();
        // GalleryOrbit's default half turn a second makes 0.8 s of trail cover 0.4 of the circle,
        // so the tail never closes into a ring.
        trail.time = 0.8f;
        trail.startWidth = 0.25f;
        trail.endWidth = 0f;
        trail.startColor = Palette.Sunflower;
        // The same colour at zero alpha, so the tail fades without changing hue.
        trail.endColor = Palette.Sunflower.WithAlpha(0);
        var orbit = star.AddComponent<GalleryOrbit>();
        // GalleryOrbit overwrites the position every frame, so without this the star would circle
        // the world origin.
        orbit.centre = new Vector3(1.6f, y, 0);
    }

    /// <summary>
    /// Carries only what Build has still to store on the browser; the button's text is stored
    /// inside BuildUi.
    /// </summary>
    sealed record UiParts(Text status, Image radial, Image bar);

    /// <summary>
    /// Makes a child rectangle. With equal anchors, size is the actual size; with stretched anchors
    /// it is added to the parent's, so negative values are insets: -14 inside a 72-unit box leaves
    /// 58. The pivot defaults to the centre.
    /// </summary>
    static GameObject Ui(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        var rt = go.AddComponent<RectTransform>();
        rt.anchorMin = anchorMin;
        rt.anchorMax = anchorMax;
        rt.pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return go;
    }

    /// <summary>
    /// Anchor and pivot are both the top left, so position is the label's top-left corner within
    /// its parent and y goes negative downwards. Raycasts are off so the text doesn't catch
    /// presses.
    /// </summary>
    static Text Label(string name, Transform parent, string text, Font font, int size, Vector2 position, Vector2 box, Color color, TextAnchor align = TextAnchor.MiddleLeft)
    {
        var go = Ui(name, parent, new Vector2(0, 1), new Vector2(0, 1), position, box, new Vector2(0, 1));
        var t = go.AddComponent<Text>();
        t.text = text;
        t.font = font;
        t.fontSize = size;
        t.color = color;
        t.alignment = align;
        t.raycastTarget = false;
        return t;
    }

    /// <summary>The column of widgets on the right and the title over the grid.</summary>
    static UiParts BuildUi(GalleryBrowser browser, string[] sounds)
    {
        var canvasGo = new GameObject("Canvas");
        canvasGo.AddComponent<RectTransform>();
        var canvas = canvasGo.AddComponent<Canvas>();
        // The sizes and offsets below are in units of this 1920 by 1080 layout.
        canvas.referenceResolution = new Vector2(1920, 1080);
        var root = canvasGo.transform;

        var title = Ui("Title", root, new Vector2(0, 1), new Vector2(0, 1), new Vector2(20, -8), new Vector2(1320, 56), new Vector2(0, 1));
        var tt = title.AddComponent<Text>();
        tt.text = $"Gallery: {ArtCatalog.Showcase.Count} pictures, {sounds.Length} sounds. Drag to scroll, tap a picture to hear it.";
        tt.font = Font.Display;
        tt.fontSize = 30;
        tt.color = Palette.Cocoa;
        tt.alignment = TextAnchor.MiddleLeft;
        tt.raycastTarget = false;

        // Stretched over the canvas height less 20, so 1060 at the reference size, and fixed at
        // 540 wide against the right edge.
        var panel = Ui("Widgets", root, new Vector2(1, 0), new Vector2(1, 1), new Vector2(-10, 0), new Vector2(540, -20), new Vector2(1, 0.5f));
        var bg = panel.AddComponent<Image>();
        bg.sprite = ArtCatalog.Get("panel_mint", 256);
        bg.type = ImageType.Sliced;
        var p = panel.transform;
        var cocoa = Palette.Cocoa;

        // fonts
        Label("Display sample", p, "Fredoka 0123456789 +25", Font.Display, 44, new Vector2(24, -20), new Vector2(500, 60), cocoa);
        Label("Chinese sample 1", p, ChineseSamples[0], Font.Cjk, 40, new Vector2(24, -84), new Vector2(500, 56), cocoa);
        Label("Chinese sample 2", p, ChineseSamples[1], Font.Cjk, 40, new Vector2(24, -142), new Vector2(500, 56), cocoa);
        var status = Label("Status", p, "Tap a picture", Font.Display, 26, new Vector2(24, -200), new Vector2(500, 40), cocoa);

        // a button that counts its presses
        var button = Ui("Button", p, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -256), new Vector2(240, 90), new Vector2(0, 1));
        var bimg = button.AddComponent<Image>();
        bimg.sprite = ArtCatalog.Get("button", 256);
        bimg.type = ImageType.Sliced;
        var btn = button.AddComponent<Button>();
        btn.targetGraphic = bimg;
        // Fills the button and is raised 6 units from its centre.
        var btext = Ui("Text", button.transform, Vector2.Zero, Vector2.One, new Vector2(0, 6), Vector2.Zero).AddComponent<Text>();
        btext.text = "Press me";
        btext.font = Font.Display;
        btext.fontSize = 32;
        btext.color = Color.White;
        btext.raycastTarget = false;
        browser.buttonText = btext;
        // The handler is bound by name: nameof follows a rename, but the compiler doesn't check
        // that its parameters suit the event.
        btn.onClick.AddListener(browser, nameof(GalleryBrowser.ButtonPressed));

        // a toggle: sound on or off
        var toggle = Ui("Toggle", p, new Vector2(0, 1), new Vector2(0, 1), new Vector2(290, -262), new Vector2(220, 80), new Vector2(0, 1));
        var tbox = Ui("Box", toggle.transform, new Vector2(0, 0.5f), new Vector2(0, 0.5f), new Vector2(40, 0), new Vector2(72, 72));
        var boxImg = tbox.AddComponent<Image>();
        boxImg.sprite = ArtCatalog.Get("button_round_white", 128);
        var check = Ui("Check", tbox.transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-14, -14)).AddComponent<Image>();
        check.sprite = ArtCatalog.Get("check", 128);
        check.raycastTarget = false;
        var tg = toggle.AddComponent<Toggle>();
        tg.targetGraphic = boxImg;
        tg.graphic = check;
        // Set before the listener is added, so building the page doesn't call SoundToggled and
        // play its ding. It must agree with the browser's soundOn, which also starts true.
        tg.isOn = true;
        // Starts 88 units in and runs to the right edge, clear of the box, which ends at 76.
        var tl = Ui("Label", toggle.transform, new Vector2(0, 0), new Vector2(1, 1), new Vector2(44, 0), new Vector2(-88, 0)).AddComponent<Text>();
        tl.text = "Sound";
        tl.font = Font.Display;
        tl.fontSize = 32;
        tl.color = cocoa;
        tl.alignment = TextAnchor.MiddleLeft; // the word takes taps too
        tg.onValueChanged.AddListener(browser, nameof(GalleryBrowser.SoundToggled));

        // filled images: a ring that fills round and a bar that fills across
        var ringBack = Ui("Ring back", p, new Vector2(0, 1), new Vector2(0, 1), new Vector2(24, -370), new Vector2(110, 110), new Vector2(0, 1)).AddComponent<Image>();
        ringBack.sprite = ArtCatalog.Get("timer_ring", 128);
        ringBack.color = new Color(0, 0, 0, 0.12f);
        var radial = Ui("Ring", ringBack.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        radial.sprite = ArtCatalog.Get("timer_ring", 128);
        radial.color = Palette.Tomato;
        radial.type = ImageType.Filled;
        radial.fillMethod = FillMethod.Radial360;
        // Only a starting value: the browser's Update overwrites this fill and the bar's every
        // frame.
        radial.fillAmount = 0.3f;
        var barBack = Ui("Bar back", p, new Vector2(0, 1), new Vector2(0, 1), new Vector2(160, -400), new Vector2(340, 50), new Vector2(0, 1)).AddComponent<Image>();
        barBack.sprite = ArtCatalog.Get("bar", 256);
        barBack.type = ImageType.Sliced;
        var bar = Ui("Bar", barBack.transform, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>();
        bar.sprite = ArtCatalog.Get("bar_fill", 256);
        bar.type = ImageType.Filled;
        bar.fillMethod = FillMethod.Horizontal;
        bar.fillAmount = 0.6f;

        // a scroll view with a button for every sound
        var scroll = Ui("Sounds", p, new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, 20), new Vector2(-40, 540), new Vector2(0.5f, 0));
        var sbg = scroll.AddComponent<Image>();
        sbg.sprite = ArtCatalog.Get("panel_white", 256);
        sbg.type = ImageType.Sliced;
        var sr = scroll.AddComponent<ScrollRect>();
        sr.horizontal = false;
        var viewport = Ui("Viewport", scroll.transform, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-24, -24));
        // Clips the rows that lie outside the viewport, since the content is usually taller than
        // it.
        viewport.AddComponent<RectMask2D>();
        const float rowH = 56;
        // The height must cover all rows, or the last ones can't be scrolled into view. Twenty
        // sounds give 1120 against a viewport of 516, leaving 604 to scroll.
        var content = Ui("Content", viewport.transform, new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, rowH * sounds.Length), new Vector2(0.5f, 1));
        sr.viewport = viewport.GetComponent<RectTransform>();
        sr.content = content.GetComponent<RectTransform>();
        for (int i = 0; i < sounds.Length; i++)
        {
            // Rows hang from the content's top, 56 apart and 50 high, leaving a gap of 6: row 3
            // starts at -168.
            var rowGo = Ui("Sound:" + sounds[i], content.transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -i * rowH), new Vector2(-8, rowH - 6), new Vector2(0.5f, 1));
            var rimg = rowGo.AddComponent<Image>();
            rimg.sprite = ArtCatalog.Get("rounded_rect", 128);
            rimg.type = ImageType.Sliced;
            rimg.color = i % 2 == 0 ? Palette.Sky : Palette.Blush;
            var rb = rowGo.AddComponent<Button>();
            rb.targetGraphic = rimg;
            // The row's sound name travels with the listener, so one handler serves every row.
            rb.onClick.AddListener(browser, nameof(GalleryBrowser.PlaySound), sounds[i]);
            var rt = Ui("Text", rowGo.transform, Vector2.Zero, Vector2.One, new Vector2(16, 0), new Vector2(-32, 0)).AddComponent<Text>();
            var recipe = SoundCatalog.Recipes[i];
            // Seconds show at most two decimals and no trailing zeros: 0.456 becomes 0.46 and 2
            // stays 2.
            rt.text = $"{recipe.Name}  {recipe.Seconds:0.##} s{(recipe.Loops ? ", loops" : "")}";
            rt.font = Font.Display;
            rt.fontSize = 26;
            rt.color = cocoa;
            rt.alignment = TextAnchor.MiddleLeft;
            rt.raycastTarget = false;
        }
        return new UiParts(status, radial, bar);
    }
}
