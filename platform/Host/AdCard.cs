namespace Quorvane.Platform;

/// <summary>
/// The desktop's stand-in for a native ad: while the host bridge says an ad is shown, a small card
/// ("Ad" and a picture) slides into a corner on a canvas above the game's own. Only the card takes
/// presses (a press on it is logged and counted); everything outside it works as before. It stays
/// across scene loads until the ads are hidden, and goes at once then. Like the interstitial it
/// stands for, it can be closed (its cross, or by itself after <see cref="closeAfterSeconds"/> of
/// real time), so it never keeps covering a corner of the game.
/// </summary>
public sealed class AdCard
{
    public enum Corner { BottomRight, BottomLeft, TopRight, TopLeft }

    public const string RootName = "AdCardCanvas";
    public const string CardName = "AdCard";
    /// <summary>
    /// Above the game's heads-up display (its canvases go up to 40), below its dialogs, panels and the
    /// video overlay (50 and up): a dialog's dimmer covers the card and takes the presses over it.
    /// </summary>
    public const int SortingOrder = 45;

    /// <summary>Where the card sits; read when it is made.</summary>
    public Corner corner = Corner.BottomRight;
    /// <summary>Its size in canvas units of the 1920x1080 reference canvas.</summary>
    public Vector2 size = new(300, 190);
    /// <summary>The picture on the card (a sprite name).</summary>
    public string picture = "wrapped-gift";

    /// <summary>Real seconds after which the card closes by itself (0: never).</summary>
    public float closeAfterSeconds = 8f;

    /// <summary>Called when the card was closed by the player or by its own clock.</summary>
    public event Action? Closed;

    GameObject? _root;
    float _shownFor;

    public bool IsShowing => _root != null;

    /// <summary>The card's canvas while it is up.</summary>
    public GameObject? Root => _root != null ? _root : null;

    /// <summary>The card itself while it is up.</summary>
    public GameObject? Card => _root != null ? _root.transform.Find(CardName)?.gameObject : null;

    /// <summary>Presses on the card so far.</summary>
    public int Taps { get; private set; }

    /// <summary>Puts the card up or takes it down to match the ad state (each frame, from the bridge).</summary>
    public void Sync(bool adShown, float unscaledDt = 0f)
    {
        if (adShown && _root == null) Build();
        else if (!adShown && _root != null) Remove();
        else if (_root != null && closeAfterSeconds > 0f)
        {
            _shownFor += unscaledDt;
            if (_shownFor >= closeAfterSeconds) Close("its time is up");
        }
    }

    /// <summary>Takes the card down and tells the host the ad is gone.</summary>
    public void Close(string why)
    {
        if (_root == null) return;
        Remove();
        Log.Info($"host: ad card closed ({why})");
        Closed?.Invoke();
    }

    void Remove()
    {
        EngineObject.Destroy(_root);
        _root = null;
    }

    void Build()
    {
        if (Engine.CurrentOrNull is null) return;
        var canvas = UiBuild.Canvas(RootName, SortingOrder, keepAcrossLoads: true);
        _root = canvas.gameObject;
        _shownFor = 0f;
        bool right = corner is Corner.BottomRight or Corner.TopRight, topSide = corner is Corner.TopRight or Corner.TopLeft;
        var anchor = new Vector2(right ? 1 : 0, topSide ? 1 : 0);
        const float margin = 24f;
        var card = UiBuild.Rect(CardName, canvas.transform, anchor, anchor,
            new Vector2(right ? -margin : margin, topSide ? -margin : margin), size, anchor);
        UiBuild.Rounded(card, Color.White, 28f);
        var b = card.gameObject.AddComponent<Button>();
        b.targetGraphic = card.GetComponent<Image>();
        b.onClick.AddListener(() => { Taps++; Log.Info("host: the ad card was pressed (desktop placeholder)"); });

        var badge = UiBuild.Rect("AdBadge", card.transform, new Vector2(0, 1), new Vector2(0, 1), new Vector2(14, -14), new Vector2(76, 46), new Vector2(0, 1));
        UiBuild.Rounded(badge, KitColors.Sunflower, 16f, raycastTarget: false);
        UiBuild.Label("AdLabel", badge.transform, "Ad", 32, KitColors.Cocoa, Vector2.Zero, new Vector2(76, 46));

        // the picture on the right, a line of text on the left
        float side = size.Y * 0.62f;
        var at = new Vector2(size.X / 2 - side / 2 - 18, -8);
        var sprite = Resources.Load<Sprite>("Sprite/" + picture);
        if (sprite is not null) UiBuild.Picture("AdPicture", card.transform, sprite, at, new Vector2(side, side));
        else UiBuild.Image(UiBuild.Centered("AdPicture", card.transform, at, new Vector2(side, side) * 0.8f), UiShapes.Circle, KitColors.Tomato, raycastTarget: false);
        var words = UiBuild.Label("AdText", card.transform, "Your ad here", 28, KitColors.Cocoa.WithAlpha(0.8f), new Vector2(-side / 2 - 8, -30), new Vector2(size.X - side - 40, size.Y * 0.55f));
        words.wrap = true;

        // a cross in the corner away from the badge closes it
        var cross = UiBuild.Rect("AdClose", card.transform, new Vector2(1, 1), new Vector2(1, 1), new Vector2(-10, -10), new Vector2(52, 52), new Vector2(1, 1));
        UiBuild.Rounded(cross, KitColors.Cocoa.WithAlpha(0.75f), 26f);
        UiBuild.Label("AdCloseMark", cross.transform, "x", 34, Color.White, Vector2.Zero, new Vector2(52, 52));
        var closeButton = cross.gameObject.AddComponent<Button>();
        closeButton.targetGraphic = cross.GetComponent<Image>();
        closeButton.onClick.AddListener(() => Close("the player closed it"));

        // the card slides in from its side of the screen
        var slide = card.gameObject.AddComponent<UiAnimatedElement>();
        slide.moveInFrom = slide.moveOutTo = right ? UiEdge.Right : UiEdge.Left;
        slide.moveIn = new UiTiming(true, 0f, 0.35f, Ease.OutBack);
        slide.Show();
        Log.Info("host: ad card shown");
    }
}
