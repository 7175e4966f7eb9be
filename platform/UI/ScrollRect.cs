using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A scroll view: dragging anywhere on it (or on its content, buttons included: a drag takes the
/// press from them) moves the content inside the viewport on the allowed axes. Elastic content
/// stretches past its edges while dragged and springs back; clamped content stops at them. Let go
/// with speed and it glides on, slowing by <see cref="decelerationRate"/> per second. All in real
/// time, so it scrolls at time scale 0. Put a <see cref="RectMask2D"/> on the viewport to clip the
/// content to it. Normalized positions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public enum MovementType { Unrestricted, Elastic, Clamped }

    [Serializable]
    public class ScrollRectEvent : UIEvent<Vector2> { }

    public RectTransform? content;
    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? viewport;
    public bool horizontal = true;
    public bool vertical = true;
    public MovementType movementType = MovementType.Elastic;
    /// <summary>Seconds the content takes to spring back (about).</summary>
    public float elasticity = 0.1f;
    public bool inertia = true;
    /// <summary>The share of its speed the content keeps after one second of gliding.</summary>
    public float decelerationRate = 0.135f;
    public ScrollRectEvent onValueChanged = new();

    Vector2 _velocity;
    bool _dragging;
    Vector2 _pointerStart, _dragApplied;
    Vector2 _prevMin;
    bool _hasPrev;
    Vector2 _lastValue;
    bool _hasValue;

    /// <summary>Canvas units per second in the viewport's space.</summary>
    public Vector2 velocity { get => _velocity; set => _velocity = value; }

    public bool isDragging => _dragging;

    /// <summary>The scroll view's rectangle; one is added when the object has none.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The viewport's rectangle transform.</summary>
    public RectTransform? viewRect => viewport != null ? viewport : GetComponent<RectTransform>();

    GameObject ViewObject => viewport != null ? viewport.gameObject : gameObject;

    bool Enabled(int axis) => axis == 0 ? horizontal : vertical;

    static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;
    static Vector2 With(Vector2 v, int axis, float value) => axis == 0 ? new Vector2(value, v.Y) : new Vector2(v.X, value);

    /// <summary>The viewport's rectangle and the content's box, both in the viewport's space; content smaller than the view is counted as the view's size about its pivot.</summary>
    bool Bounds(out UiFrame viewFrame, out Rect view, out Rect box)
    {
        viewFrame = default; view = default; box = default;
        if (content == null) return false;
        viewFrame = UiGeometry.FrameOf(ViewObject);
        view = viewFrame.Local;
        var cf = UiGeometry.FrameOf(content.gameObject);
        Span<Vector2> c = stackalloc Vector2[4];
        cf.Corners(c);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var p in c)
        {
            if (!viewFrame.TryToLocal(p, out var l)) return false;
            x0 = MathF.Min(x0, l.X); x1 = MathF.Max(x1, l.X);
            y0 = MathF.Min(y0, l.Y); y1 = MathF.Max(y1, l.Y);
        }
        float excessX = view.Width - (x1 - x0), excessY = view.Height - (y1 - y0);
        if (excessX > 0) { x0 -= excessX * content.pivot.X; x1 = x0 + view.Width; }
        if (excessY > 0) { y0 -= excessY * content.pivot.Y; y1 = y0 + view.Height; }
        box = Rect.MinMax(x0, y0, x1, y1);
        return true;
    }

    /// <summary>How far the content, moved by delta, must go back to sit inside the view.</summary>
    Vector2 Offset(Rect view, Rect box, Vector2 delta)
    {
        var off = Vector2.Zero;
        if (movementType == MovementType.Unrestricted) return off;
        for (int axis = 0; axis < 2; axis++)
        {
            if (!Enabled(axis)) continue;
            float min = Get(box.Min, axis) + Get(delta, axis), max = Get(box.Max, axis) + Get(delta, axis);
            float vmin = Get(view.Min, axis), vmax = Get(view.Max, axis);
            if (min > vmin + 0.001f) off = With(off, axis, vmin - min);
            else if (max < vmax - 0.001f) off = With(off, axis, vmax - max);
        }
        return off;
    }

    /// <summary>Moves the content by a distance in the viewport's space.</summary>
    void MoveContent(in UiFrame viewFrame, Vector2 delta)
    {
        if (content == null || delta == Vector2.Zero) return;
        var parent = content.transform.parent;
        var pf = parent is null ? UiGeometry.ViewFrame() : UiGeometry.FrameOf(parent.gameObject);
        var inView = Vector2.TransformNormal(delta, viewFrame.ToView);
        if (!Matrix3x2.Invert(pf.ToView, out var inv)) return;
        content.anchoredPosition += Vector2.TransformNormal(inView, inv);
    }

    static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled || content == null) return;
        if (!UiGeometry.FrameOf(ViewObject).TryToLocal(eventData.position, out _pointerStart)) return;
        _dragApplied = Vector2.Zero;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled) return;
        if (!Bounds(out var vf, out var view, out var box)) return;
        if (!vf.TryToLocal(eventData.position, out var p)) return;
        var want = p - _pointerStart;
        if (!horizontal) want.X = 0;
        if (!vertical) want.Y = 0;
        var offset = Offset(view, box, want - _dragApplied);
        want += offset;
        if (movementType == MovementType.Elastic)
        {
            if (offset.X != 0) want.X -= RubberDelta(offset.X, view.Width);
            if (offset.Y != 0) want.Y -= RubberDelta(offset.Y, view.Height);
        }
        MoveContent(vf, want - _dragApplied);
        _dragApplied = want;
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerEventData.InputButton.Left) return;
        _dragging = false;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _velocity = Vector2.Zero;
    }

    protected override void LateUpdate()
    {
        if (content == null || !Bounds(out var vf, out var view, out var box)) return;
        float dt = Time.unscaledDeltaTime;
        var offset = Offset(view, box, Vector2.Zero);
        var move = Vector2.Zero;
        if (dt > 0 && !_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero))
        {
            for (int axis = 0; axis < 2; axis++)
            {
                float v = Get(_velocity, axis);
                if (!Enabled(axis)) v = 0;
                else if (movementType == MovementType.Elastic && Get(offset, axis) != 0)
                {
                    float start = Get(box.Min, axis);
                    float end = SmoothDamp(start, start + Get(offset, axis), ref v, elasticity, dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    move = With(move, axis, end - start);
                }
                else if (inertia)
                {
                    v *= MathF.Pow(Math.Clamp(decelerationRate, 0f, 1f), dt);
                    if (MathF.Abs(v) < 1) v = 0;
                    move = With(move, axis, v * dt);
                }
                else v = 0;
                _velocity = With(_velocity, axis, v);
            }
            if (movementType == MovementType.Clamped) move += Offset(view, box, move);
            MoveContent(vf, move);
        }
        var now = box.Min + move;
        if (_dragging && inertia && dt > 0 && _hasPrev)
        {
            var fresh = (now - _prevMin) / dt;
            _velocity = Vector2.Lerp(_velocity, fresh, MathF.Min(1f, dt * 10f));
        }
        _prevMin = now;
        _hasPrev = true;

        var value = normalizedPosition;
        if (!_hasValue) { _lastValue = value; _hasValue = true; }
        else if (value != _lastValue)
        {
            _lastValue = value;
            onValueChanged.Invoke(value);
        }
    }

    /// <summary>Moves the content smoothly towards a target; the spring of elastic content.</summary>
    static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * dt;
        float decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * dt;
        velocity = (velocity - omega * temp) * decay;
        float result = target + (change + temp) * decay;
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    float GetNormalized(int axis)
    {
        if (!Bounds(out _, out var view, out var box)) return 0;
        float cs = Get(box.Size, axis), vs = Get(view.Size, axis);
        float cmin = Get(box.Min, axis), vmin = Get(view.Min, axis);
        if (cs <= vs + 0.001f) return vmin > cmin + 0.001f ? 1 : 0;
        return (vmin - cmin) / (cs - vs);
    }

    void SetNormalized(float value, int axis)
    {
        if (!Bounds(out var vf, out var view, out var box)) return;
        float hidden = Get(box.Size, axis) - Get(view.Size, axis);
        float newMin = Get(view.Min, axis) - value * hidden;
        float delta = newMin - Get(box.Min, axis);
        if (MathF.Abs(delta) <= 0.001f) return;
        MoveContent(vf, With(Vector2.Zero, axis, delta));
        _prevMin = With(_prevMin, axis, Get(_prevMin, axis) + delta);
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(value, 0);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(value, 1);
    }

    public Vector2 normalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set { SetNormalized(value.X, 0); SetNormalized(value.Y, 1); }
    }

    /// <summary>Stops a glide or a spring at once.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;
}
