using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A drawn UI element: a colour (with alpha) and whether presses stop at it. Besides its colour it
/// has a tint that buttons and toggles change (pressed, disabled, a check mark fading out) and that
/// cross fades animate in real time; the two multiply. Presses hit the whole rectangle whatever
/// the alpha, so a clear image still catches them.
/// </summary>
public abstract class Graphic : Behaviour
{
    public Color color = Color.White;
    public bool raycastTarget = true;

    Color _tint = Color.White;
    Color _fadeFrom, _fadeTo;
    float _fadeTime, _fadeDuration;
    bool _fadeUnscaled, _fading;

    /// <summary>The tint from transitions and cross fades (white when none).</summary>
    public Color tint => _tint;

    /// <summary>The element's rectangle; one is added when the object has none.</summary>
    public RectTransform rectTransform => GetComponent<RectTransform>() ?? gameObject.AddComponent<RectTransform>();

    /// <summary>The nearest canvas at or above this element.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>(true);

    /// <summary>Fades the tint's alpha to a value over some seconds (real time when asked).</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
        => StartFade(new Color(_tint.R, _tint.G, _tint.B, alpha), duration, ignoreTimeScale, true, false);

    /// <summary>Fades the tint to a colour over some seconds; alpha and colour channels as asked.</summary>
    public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
        => StartFade(targetColor, duration, ignoreTimeScale, useAlpha, useRGB);

    void StartFade(Color target, float duration, bool unscaled, bool useAlpha, bool useRGB)
    {
        if (!useAlpha && !useRGB) return;
        var to = new Color(useRGB ? target.R : _tint.R, useRGB ? target.G : _tint.G, useRGB ? target.B : _tint.B, useAlpha ? target.A : _tint.A);
        var es = _go is not null && IsAlive ? EventSystem.current : null;
        if (!(duration > 0) || es is null)
        {
            _fading = false;
            _tint = to;
            return;
        }
        _fadeFrom = _tint;
        _fadeTo = to;
        _fadeTime = 0;
        _fadeDuration = duration;
        _fadeUnscaled = unscaled;
        if (!_fading) { _fading = true; es.TrackFade(this); }
    }

    /// <summary>Sets the tint at once, ending any fade.</summary>
    internal void SetTint(Color c) { _fading = false; _tint = c; }

    /// <summary>Advances a running fade; false once it has ended.</summary>
    internal bool StepFade(float dt, float unscaledDt)
    {
        if (!_fading) return false;
        _fadeTime += _fadeUnscaled ? unscaledDt : dt;
        float k = Math.Clamp(_fadeTime / _fadeDuration, 0f, 1f);
        _tint = Color.Lerp(_fadeFrom, _fadeTo, k);
        if (k >= 1f) _fading = false;
        return _fading;
    }

    /// <summary>Draws the element. The context maps its own space (pivot at the origin) onto the view.</summary>
    protected internal virtual void OnDraw(GraphicDrawContext ctx) { }

    /// <summary>
    /// Where, in its own space, the element may put pixels when drawn into <paramref name="rect"/>:
    /// its rectangle, unless it spills beyond it. A mask or scroll view skips an element whose
    /// area lies wholly outside what it shows.
    /// </summary>
    internal virtual Rect DrawArea(Rect rect, float scale) => rect;

    /// <summary>Whether a point of the element's own space hits it; the rectangle by default.</summary>
    public virtual bool Raycast(Vector2 localPoint, Rect localRect) => localRect.Contains(localPoint);

    /// <summary>Sizes the rectangle to the content's natural size where there is one.</summary>
    public virtual void SetNativeSize() { }

    /// <summary>The size a layout would like this element to have (0 when it has no opinion).</summary>
    public virtual float preferredWidth => 0f;
    public virtual float preferredHeight => 0f;

    /// <summary>Nothing is cached between frames; kept for code that calls it.</summary>
    public virtual void SetAllDirty() { }
    public virtual void SetVerticesDirty() { }
}
