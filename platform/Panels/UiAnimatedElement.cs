namespace Quorvane.Platform;

/// <summary>
/// A UI element that animates in and out: it moves in from a screen edge (or from an offset of its
/// own place) to where it was laid out, and back out to an edge; it may fade (through a canvas
/// group, added when needed) and scale as it goes. Each part has its own delay, duration and ease.
/// Everything runs on real time, so panels open and close while the game stands at time scale 0;
/// <see cref="UiAnimations.speed"/> speeds every element up alike.
/// </summary>
/// <remarks>
/// An element starts hidden. When it starts (its first frame) it waits away from its place; with
/// <see cref="UiAnimations.autoAnimation"/> on it then moves in by itself, with it off it waits to
/// be told (<see cref="Show"/>, or <see cref="UiAnimations.MoveIn"/> on a parent). The frame in
/// which an animation is asked for does not count: one of 0.5 s ends 30 frames of 1/60 s later.
/// Showing while it moves out turns it round from where it is, and the other way round.
/// The element animates its anchored position, its Transform's scale and its group's alpha, so
/// leave those to it while it plays.
/// </remarks>
public class UiAnimatedElement : Behaviour
{
    /// <summary>Where it comes from when shown.</summary>
    public UiEdge moveInFrom = UiEdge.Left;
    /// <summary>Where it goes when hidden.</summary>
    public UiEdge moveOutTo = UiEdge.Left;
    /// <summary>With <see cref="UiEdge.Offset"/>: the start of the move in, from its place, in its parent's units.</summary>
    public Vector2 moveInOffset = new(0, -200);
    /// <summary>With <see cref="UiEdge.Offset"/>: the end of the move out, from its place.</summary>
    public Vector2 moveOutOffset = new(0, -200);

    public UiTiming moveIn = new(true, 0f, 0.5f, Ease.OutBack);
    public UiTiming moveOut = new(true, 0f, 0.4f, Ease.InBack);
    public UiTiming fadeIn = new(false, 0f, 0.4f, Ease.OutQuad);
    public UiTiming fadeOut = new(false, 0f, 0.3f, Ease.InQuad);
    public UiTiming scaleIn = new(false, 0f, 0.4f, Ease.OutBack);
    public UiTiming scaleOut = new(false, 0f, 0.3f, Ease.InBack);
    /// <summary>Its scale while away, as a share of its own (with the scale parts on).</summary>
    public float hiddenScale = 0f;

    /// <summary>Called when a show animation has ended.</summary>
    public UIEvent onShown = new();
    /// <summary>Called when a hide animation has ended.</summary>
    public UIEvent onHidden = new();

    // where it was laid out
    bool _ready;
    Vector2 _homePos;
    Vector3 _homeScale = Vector3.One;
    float _homeAlpha = 1f;

    // the animation under way
    UiElementState _state = UiElementState.Hidden;
    bool _placed, _told;
    float _t, _total;
    int _askedInFrame = -1;
    Vector2 _fromPos, _toPos;
    Vector3 _fromScale, _toScale;
    float _fromAlpha, _toAlpha;
    UiTiming? _move, _fade, _scale;

    public UiElementState state => _state;

    /// <summary>Shown, or on its way in.</summary>
    public bool isShowing => _state is UiElementState.Shown or UiElementState.MovingIn;

    public bool isAnimating => _state is UiElementState.MovingIn or UiElementState.MovingOut;

    /// <summary>The anchored position it was laid out at (where it rests when shown).</summary>
    public Vector2 homePosition
    {
        get { EnsureReady(); return _homePos; }
    }

    /// <summary>Real seconds the show animation lasts at the current global speed.</summary>
    public float showSeconds => Longest(moveInFrom == UiEdge.None ? null : moveIn, fadeIn, scaleIn) / UiAnimations.speed;

    /// <summary>Real seconds the hide animation lasts at the current global speed.</summary>
    public float hideSeconds => Longest(moveOutTo == UiEdge.None ? null : moveOut, fadeOut, scaleOut) / UiAnimations.speed;

    RectTransform Rt => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>Takes the element's current anchored position, scale and alpha as its place when shown.</summary>
    public void SetHomeFromCurrent()
    {
        _ready = true;
        _homePos = Rt.anchoredPosition;
        _homeScale = transform.localScale;
        var g = GetComponent<CanvasGroup>();
        _homeAlpha = g is null ? 1f : g.alpha;
    }

    void EnsureReady()
    {
        if (!_ready) SetHomeFromCurrent();
    }

    protected override void Start()
    {
        if (_told) return;
        _told = true;
        EnsureReady();
        if (UiAnimations.autoAnimation) Show();
        else PlaceHidden(forShow: true);
    }

    // ---- asking ----

    /// <summary>Plays the show animation (nothing when shown or on its way in). An inactive object is switched on.</summary>
    public void Show()
    {
        _told = true;
        EnsureReady();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        if (isShowing) return;
        if (_state == UiElementState.Hidden) PlaceHidden(forShow: true);
        Begin(UiElementState.MovingIn, moveInFrom == UiEdge.None ? null : moveIn, fadeIn, scaleIn,
              _homePos, _homeScale, _homeAlpha);
    }

    /// <summary>Plays the hide animation (nothing when hidden or on its way out).</summary>
    public void Hide()
    {
        _told = true;
        EnsureReady();
        if (_state == UiElementState.Hidden)
        {
            if (!_placed) PlaceHidden(forShow: false);
            return;
        }
        if (_state == UiElementState.MovingOut) return;
        Begin(UiElementState.MovingOut, moveOutTo == UiEdge.None ? null : moveOut, fadeOut, scaleOut,
              SpotFor(moveOutTo, moveOutOffset), _homeScale * Clean(hiddenScale), 0f);
    }

    /// <summary>Puts it in its place at once, with no animation (onShown is called).</summary>
    public void ShowAtOnce()
    {
        _told = true;
        EnsureReady();
        if (!gameObject.activeSelf) gameObject.SetActive(true);
        Rt.anchoredPosition = _homePos;
        transform.localScale = _homeScale;
        if (GetComponent<CanvasGroup>() is { } g) g.alpha = _homeAlpha;
        _placed = true;
        Finish(UiElementState.Shown);
    }

    /// <summary>Sends it away at once, with no animation (onHidden is called).</summary>
    public void HideAtOnce()
    {
        _told = true;
        EnsureReady();
        PlaceHidden(forShow: false);
        Finish(UiElementState.Hidden);
    }

    // ---- the animation ----

    void Begin(UiElementState moving, UiTiming? move, UiTiming fade, UiTiming scale, Vector2 toPos, Vector3 toScale, float toAlpha)
    {
        var rt = Rt;
        _move = move is { enabled: true } ? move : null;
        _fade = fade.enabled ? fade : null;
        _scale = scale.enabled ? scale : null;
        var group = _fade is not null ? Group() : GetComponent<CanvasGroup>();

        _fromPos = rt.anchoredPosition;
        _fromScale = transform.localScale;
        _fromAlpha = group?.alpha ?? 1f;
        // a part that does not animate goes straight to where it ends
        _toPos = _move is not null ? toPos : moving == UiElementState.MovingIn ? _homePos : _fromPos;
        _toScale = _scale is not null ? toScale : moving == UiElementState.MovingIn ? _homeScale : _fromScale;
        _toAlpha = _fade is not null ? toAlpha : moving == UiElementState.MovingIn ? _homeAlpha : _fromAlpha;
        if (_move is null) rt.anchoredPosition = _toPos;
        if (_scale is null) transform.localScale = _toScale;
        if (_fade is null && group is not null) group.alpha = _toAlpha;

        _t = 0f;
        _total = Longest(_move, _fade, _scale);
        _askedInFrame = Time.frameCount;
        _placed = true;
        _state = moving;
        if (_total <= 0f) Complete();
    }

    protected override void Update()
    {
        if (!isAnimating) return;
        // the frame in which it was asked for does not count
        if (Time.frameCount == _askedInFrame) return;
        _t += Time.unscaledDeltaTime * UiAnimations.speed;
        if (_t + 1e-5f >= _total) { Complete(); return; }
        Apply(_t);
    }

    void Apply(float t)
    {
        if (_move is not null) Rt.anchoredPosition = _fromPos + (_toPos - _fromPos) * _move.EasedAt(t);
        if (_scale is not null) transform.localScale = _fromScale + (_toScale - _fromScale) * _scale.EasedAt(t);
        if (_fade is not null && GetComponent<CanvasGroup>() is { } g) g.alpha = Math.Clamp(_fromAlpha + (_toAlpha - _fromAlpha) * _fade.EasedAt(t), 0f, 1f);
    }

    void Complete()
    {
        if (_move is not null) Rt.anchoredPosition = _toPos;
        if (_scale is not null) transform.localScale = _toScale;
        if (_fade is not null && GetComponent<CanvasGroup>() is { } g) g.alpha = _toAlpha;
        Finish(_state == UiElementState.MovingIn ? UiElementState.Shown : UiElementState.Hidden);
    }

    void Finish(UiElementState end)
    {
        _state = end;
        _move = _fade = _scale = null;
        if (end == UiElementState.Shown) onShown.Invoke();
        else onHidden.Invoke();
    }

    /// <summary>Away: where the next show starts, or where the last hide ends.</summary>
    void PlaceHidden(bool forShow)
    {
        var edge = forShow ? moveInFrom : moveOutTo;
        var move = forShow ? moveIn : moveOut;
        var fade = forShow ? fadeIn : fadeOut;
        var scale = forShow ? scaleIn : scaleOut;
        if (edge != UiEdge.None && move.enabled) Rt.anchoredPosition = SpotFor(edge, forShow ? moveInOffset : moveOutOffset);
        if (fade.enabled) Group().alpha = 0f;
        if (scale.enabled) transform.localScale = _homeScale * Clean(hiddenScale);
        _state = UiElementState.Hidden;
        _placed = true;
    }

    CanvasGroup Group() => GetComponent<CanvasGroup>() ?? gameObject.AddComponent<CanvasGroup>();

    /// <summary>
    /// The anchored position that puts the element just past an edge of the screen (or at its
    /// offset), measured from where it is laid out.
    /// </summary>
    public Vector2 SpotFor(UiEdge edge, Vector2 offset)
    {
        EnsureReady();
        if (edge == UiEdge.None) return _homePos;
        if (edge == UiEdge.Offset) return _homePos + offset;
        var rt = Rt;
        // the element's box on the screen when in its place
        var pos = rt.anchoredPosition;
        var scale = transform.localScale;
        rt.anchoredPosition = _homePos;
        transform.localScale = _homeScale;
        Rect box;
        float unit;
        try
        {
            box = rt.viewRect;
            var p = transform.parent;
            unit = p is null ? 1f : UiGeometry.FrameOf(p.gameObject).Scale;
        }
        finally
        {
            rt.anchoredPosition = pos;
            transform.localScale = scale;
        }
        if (!(unit > 0) || !float.IsFinite(unit)) unit = 1f;
        const float margin = 4f; // view pixels past the edge
        float w = Screen.width, h = Screen.height;
        var d = edge switch
        {
            UiEdge.Left => new Vector2(-(box.XMax + margin), 0),
            UiEdge.Right => new Vector2(w - box.X + margin, 0),
            UiEdge.Top => new Vector2(0, h - box.Y + margin),
            _ => new Vector2(0, -(box.YMax + margin)),
        };
        return _homePos + d / unit;
    }

    static float Longest(UiTiming? a, UiTiming? b, UiTiming? c)
        => MathF.Max(a?.End ?? 0f, MathF.Max(b?.End ?? 0f, c?.End ?? 0f));

    static float Clean(float v) => float.IsFinite(v) && v > 0 ? v : 0f;
}
