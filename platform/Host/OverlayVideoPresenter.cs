namespace Quorvane.Platform;

/// <summary>
/// Shows a rewarded video as a modal overlay: a dimmed screen over everything (the highest canvas,
/// taking every press, so nothing below can be touched), and on it a card with a television, a bar
/// that fills over the video's length in real time with the seconds left, and a close button that
/// abandons the video (no reward: the failure answer). It plays on at time scale 0 and across scene
/// loads. The frame in which the video is shown does not count, as with the headless presenter.
/// Game code that polls world taps asks <see cref="EventSystem.IsPointerOverGameObject()"/> first,
/// which is true everywhere while the overlay is up.
/// </summary>
public sealed class OverlayVideoPresenter : IVideoPresenter
{
    public const string RootName = "VideoOverlay";
    public const string DimName = "VideoDim";
    public const string CardName = "VideoCard";
    public const string PictureName = "VideoPicture";
    public const string BarName = "VideoProgress";
    public const string FillName = "VideoProgressFill";
    public const string TimeName = "VideoTime";
    public const string CloseName = "VideoClose";
    /// <summary>Above every other canvas of the game.</summary>
    public const int SortingOrder = 32000;

    const float BarWidth = 520f, BarHeight = 44f, FillInset = 6f;

    RewardedVideo? _video;
    int _shownInFrame = -1;
    GameObject? _root;
    RectTransform? _fill, _picture;
    Text? _time;

    public RewardedVideo? Showing => _video is { IsOver: false } ? _video : null;

    /// <summary>The overlay on screen, or null.</summary>
    public GameObject? Overlay => _root != null ? _root : null;

    /// <summary>The share of the bar filled now (0 to 1).</summary>
    public float ShownProgress { get; private set; }

    public void Show(RewardedVideo video)
    {
        ArgumentNullException.ThrowIfNull(video);
        if (Showing is { } old && !ReferenceEquals(old, video))
        {
            Log.Warning($"video overlay: {video.Method} replaces the video of {old.Method}, which is closed");
            old.Close();
        }
        _video = video;
        _shownInFrame = Engine.CurrentOrNull?.Time.FrameCount ?? -1;
        Build();
        Refresh();
    }

    public void Tick(float unscaledDelta)
    {
        var v = _video;
        if (v is null || v.IsOver)
        {
            Finish();
            return;
        }
        if (_root == null) Build(); // taken away by someone: the video is still on
        if (_shownInFrame >= 0 && Engine.CurrentOrNull?.Time.FrameCount == _shownInFrame) return;
        v.Advance(unscaledDelta);
        if (v.IsOver) Finish();
        else Refresh();
    }

    /// <summary>The viewer closes the video before its end (no reward).</summary>
    public void Close()
    {
        var v = _video;
        if (v is null || v.IsOver) return;
        Log.Info($"video overlay: closed by the viewer after {v.Elapsed:0.##} s");
        v.Close();
        Finish();
    }

    void Finish()
    {
        _video = null;
        if (_root != null) EngineObject.Destroy(_root);
        _root = null;
        _fill = _picture = null;
        _time = null;
    }

    void Refresh()
    {
        var v = _video;
        if (v is null || _fill == null) return;
        ShownProgress = v.Progress;
        float inner = BarWidth - 2 * FillInset, high = BarHeight - 2 * FillInset;
        float w = v.Progress <= 0f ? 0f : MathF.Max(high, inner * v.Progress);
        _fill.sizeDelta = new Vector2(w, -2 * FillInset);
        if (_fill.GetComponent<Image>() is { } fi) fi.enabled = w > 0f;
        if (_time != null) _time.text = ((int)MathF.Ceiling(v.Remaining - 1e-3f)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (_picture != null)
        {
            // the set hums while the video plays
            float k = 1f + 0.035f * MathF.Sin(v.Elapsed * MathF.Tau * 1.5f);
            _picture.transform.localScale = new Vector3(k, k, 1f);
        }
    }

    void Build()
    {
        if (_root != null || Engine.CurrentOrNull is null) return;
        var canvas = UiBuild.Canvas(RootName, SortingOrder, keepAcrossLoads: true);
        _root = canvas.gameObject;
        var top = canvas.transform;

        var dim = UiBuild.Stretch(DimName, top);
        UiBuild.Image(dim, null, new Color(0.1f, 0.07f, 0.05f, 0.62f));

        var card = UiBuild.Centered(CardName, top, Vector2.Zero, new Vector2(720, 600));
        UiBuild.Rounded(card, KitColors.Cream, 48f);
        var ct = card.transform;

        UiBuild.Label("VideoTitle", ct, "Video", 60, KitColors.Cocoa, new Vector2(0, 228), new Vector2(420, 90));

        var halo = UiBuild.Centered("VideoHalo", ct, new Vector2(0, 48), new Vector2(300, 300));
        UiBuild.Image(halo, UiShapes.Circle, KitColors.Sky, raycastTarget: false);
        var tv = Resources.Load<Sprite>("Sprite/television");
        var pic = UiBuild.Picture(PictureName, ct, tv, new Vector2(0, 52), new Vector2(250, 250));
        if (tv is null)
        {
            // no picture set: a drawn screen stands in
            pic.sprite = UiShapes.RoundedRect;
            pic.type = ImageType.Sliced;
            pic.preserveAspect = false;
            pic.color = KitColors.SkyBlue;
            pic.rectTransform.sizeDelta = new Vector2(240, 170);
        }
        _picture = pic.rectTransform;

        var bar = UiBuild.Centered(BarName, ct, new Vector2(-40, -168), new Vector2(BarWidth, BarHeight));
        UiBuild.Rounded(bar, KitColors.Track, BarHeight / 2, raycastTarget: false);
        // the fill grows from the left end as a pill of the bar's inner height
        var fill = UiBuild.Rect(FillName, bar.transform, Vector2.Zero, new Vector2(0f, 1f), new Vector2(FillInset, 0f), new Vector2(0f, -2 * FillInset), new Vector2(0f, 0.5f));
        UiBuild.Rounded(fill, KitColors.Leaf, (BarHeight - 2 * FillInset) / 2, raycastTarget: false);
        _fill = fill;

        UiBuild.Label("VideoCaption", ct, "Watch to the end for a reward", 34, KitColors.Cocoa.WithAlpha(0.8f), new Vector2(0, -240), new Vector2(640, 56));

        var badge = UiBuild.Centered("VideoTimeBadge", ct, new Vector2(BarWidth / 2 + 20, -168), new Vector2(76, 76));
        UiBuild.Image(badge, UiShapes.Circle, KitColors.Sunflower, raycastTarget: false);
        _time = UiBuild.Label(TimeName, badge.transform, "", 44, KitColors.Cocoa, Vector2.Zero, new Vector2(76, 76));

        var close = UiBuild.Button(CloseName, ct, "X", KitColors.Tomato, Color.White, new Vector2(322, 262), new Vector2(100, 100), 52);
        if (close.targetGraphic is Image ci)
        {
            ci.sprite = UiShapes.Circle;
            ci.type = ImageType.Simple;
        }
        close.onClick.AddListener(Close);
        Log.Info("video overlay: shown");
    }
}
