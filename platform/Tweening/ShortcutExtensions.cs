using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Tweens made from the thing they animate: <c>transform.TweenMove(target, 0.5f)</c>,
/// <c>image.TweenFade(0, 0.3f)</c>, <c>camera.TweenShakePosition(0.4f, 0.3f)</c>. The target of each is
/// the object it is called on, so <c>transform.TweenKill()</c> stops them, and they are killed when
/// that object is destroyed. Start values are read when the tween first plays (after its delay).
/// Punches and shakes end exactly where they began and ease linearly unless told otherwise.
/// </summary>
public static class ShortcutExtensions
{
    static Tweener V3(object target, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, Func<Vector3, Vector3, Vector3>? adjust = null)
        => Tweens.Value(target, get, set, end, duration, Vector3Ops.I, adjust);

    static Tweener V2(object target, Func<Vector2> get, Action<Vector2> set, Vector2 end, float duration)
        => Tweens.Value(target, get, set, end, duration, Vector2Ops.I);

    static Tweener F(object target, Func<float> get, Action<float> set, float end, float duration)
        => Tweens.Value(target, get, set, end, duration, FloatOps.I);

    static Tweener C(object target, Func<Color> get, Action<Color> set, Color end, float duration)
        => Tweens.Value(target, get, set, end, duration, ColorOps.I);

    // ---- moving ----

    /// <summary>Moves to a world position.</summary>
    public static Tweener TweenMove(this Transform t, Vector3 endValue, float duration)
        => V3(t, () => t.position, v => t.position = v, endValue, duration);

    public static Tweener TweenMoveX(this Transform t, float endValue, float duration)
        => F(t, () => t.position.X, x => t.position = t.position.WithX(x), endValue, duration);

    public static Tweener TweenMoveY(this Transform t, float endValue, float duration)
        => F(t, () => t.position.Y, y => t.position = t.position.WithY(y), endValue, duration);

    public static Tweener TweenMoveZ(this Transform t, float endValue, float duration)
        => F(t, () => t.position.Z, z => t.position = t.position.WithZ(z), endValue, duration);

    /// <summary>Moves to a position in the parent's space.</summary>
    public static Tweener TweenLocalMove(this Transform t, Vector3 endValue, float duration)
        => V3(t, () => t.localPosition, v => t.localPosition = v, endValue, duration);

    public static Tweener TweenLocalMoveX(this Transform t, float endValue, float duration)
        => F(t, () => t.localPosition.X, x => t.localPosition = t.localPosition.WithX(x), endValue, duration);

    public static Tweener TweenLocalMoveY(this Transform t, float endValue, float duration)
        => F(t, () => t.localPosition.Y, y => t.localPosition = t.localPosition.WithY(y), endValue, duration);

    public static Tweener TweenLocalMoveZ(this Transform t, float endValue, float duration)
        => F(t, () => t.localPosition.Z, z => t.localPosition = t.localPosition.WithZ(z), endValue, duration);

    /// <summary>Hops to a world position: <paramref name="numJumps"/> arcs of <paramref name="jumpPower"/> units up on the way.</summary>
    public static Tweener TweenJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration)
    {
        Vector3 start = default;
        int n = Math.Max(1, numJumps);
        return Tweens.Custom(t, duration, () => start = t.position,
            (e, lin) => t.position = Vector3.Lerp(start, endValue, e) + new Vector3(0, jumpPower * MathF.Abs(MathF.Sin(MathF.PI * n * lin)), 0),
            Ease.Unset);
    }

    /// <summary>As <see cref="TweenJump"/>, in the parent's space.</summary>
    public static Tweener TweenLocalJump(this Transform t, Vector3 endValue, float jumpPower, int numJumps, float duration)
    {
        Vector3 start = default;
        int n = Math.Max(1, numJumps);
        return Tweens.Custom(t, duration, () => start = t.localPosition,
            (e, lin) => t.localPosition = Vector3.Lerp(start, endValue, e) + new Vector3(0, jumpPower * MathF.Abs(MathF.Sin(MathF.PI * n * lin)), 0),
            Ease.Unset);
    }

    // ---- scaling ----

    public static Tweener TweenScale(this Transform t, Vector3 endValue, float duration)
        => V3(t, () => t.localScale, v => t.localScale = v, endValue, duration);

    /// <summary>Scales evenly on all three axes.</summary>
    public static Tweener TweenScale(this Transform t, float endValue, float duration)
        => t.TweenScale(new Vector3(endValue, endValue, endValue), duration);

    public static Tweener TweenScaleX(this Transform t, float endValue, float duration)
        => F(t, () => t.localScale.X, x => t.localScale = t.localScale.WithX(x), endValue, duration);

    public static Tweener TweenScaleY(this Transform t, float endValue, float duration)
        => F(t, () => t.localScale.Y, y => t.localScale = t.localScale.WithY(y), endValue, duration);

    public static Tweener TweenScaleZ(this Transform t, float endValue, float duration)
        => F(t, () => t.localScale.Z, z => t.localScale = t.localScale.WithZ(z), endValue, duration);

    // ---- rotating ----

    /// <summary>Turns to world Euler angles (z is the 2D turn).</summary>
    public static Tweener TweenRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Rotate(t, () => t.eulerAngles, v => t.eulerAngles = v, endValue, duration, mode);

    /// <summary>Turns to Euler angles in the parent's space.</summary>
    public static Tweener TweenLocalRotate(this Transform t, Vector3 endValue, float duration, RotateMode mode = RotateMode.Fast)
        => Rotate(t, () => t.localEulerAngles, v => t.localEulerAngles = v, endValue, duration, mode);

    static Tweener Rotate(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, RotateMode mode)
    {
        var tw = V3(t, get, set, end, duration, mode == RotateMode.Fast ? TweenShapes.ShortWay : null);
        if (mode is RotateMode.WorldAxisAdd or RotateMode.LocalAxisAdd) tw.relative = true;
        return tw;
    }

    // ---- punches: out and back to the start, swinging ----

    /// <summary>Swings the local position out by <paramref name="punch"/> and back, <paramref name="vibrato"/> times.</summary>
    public static Tweener TweenPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector3 start = default;
        return Tweens.Custom(t, duration, () => start = t.localPosition,
            (e, _) => t.localPosition = start + punch * TweenShapes.Punch(e, vibrato, elasticity), Ease.Linear);
    }

    /// <summary>Swings the local Euler angles by <paramref name="punch"/> degrees and back.</summary>
    public static Tweener TweenPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector3 start = default;
        return Tweens.Custom(t, duration, () => start = t.localEulerAngles,
            (e, _) => t.localEulerAngles = start + punch * TweenShapes.Punch(e, vibrato, elasticity), Ease.Linear);
    }

    /// <summary>Swings the local scale by <paramref name="punch"/> (added to it) and back.</summary>
    public static Tweener TweenPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector3 start = default;
        return Tweens.Custom(t, duration, () => start = t.localScale,
            (e, _) => t.localScale = start + punch * TweenShapes.Punch(e, vibrato, elasticity), Ease.Linear);
    }

    // ---- shakes: random jitter that dies down, back to the start at the end ----

    /// <summary>Shakes the local position by up to <paramref name="strength"/> units in x and y.</summary>
    public static Tweener TweenShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.TweenShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    public static Tweener TweenShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, () => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the z angle by up to <paramref name="strength"/> degrees.</summary>
    public static Tweener TweenShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.TweenShakeRotation(duration, new Vector3(0, 0, strength), vibrato, randomness, fadeOut);

    public static Tweener TweenShakeRotation(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, () => t.localEulerAngles, v => t.localEulerAngles = v, duration, strength, vibrato, randomness, fadeOut);

    /// <summary>Shakes the local scale in x and y by up to <paramref name="strength"/>.</summary>
    public static Tweener TweenShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => t.TweenShakeScale(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    public static Tweener TweenShakeScale(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(t, () => t.localScale, v => t.localScale = v, duration, strength, vibrato, randomness, fadeOut);

    static Tweener Shake(object target, Func<Vector3> get, Action<Vector3> set, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        Vector3 start = default;
        Vector3[] pts = Array.Empty<Vector3>();
        return Tweens.Custom(target, duration,
            () => { start = get(); pts = TweenShapes.ShakePoints(strength, vibrato, randomness, fadeOut); },
            (e, _) => set(start + TweenShapes.Along(pts, e)), Ease.Linear);
    }

    // ---- UI rectangles ----

    public static Tweener TweenAnchorPos(this RectTransform r, Vector2 endValue, float duration)
        => V2(r, () => r.anchoredPosition, v => r.anchoredPosition = v, endValue, duration);

    public static Tweener TweenAnchorPosX(this RectTransform r, float endValue, float duration)
        => F(r, () => r.anchoredPosition.X, x => r.anchoredPosition = new Vector2(x, r.anchoredPosition.Y), endValue, duration);

    public static Tweener TweenAnchorPosY(this RectTransform r, float endValue, float duration)
        => F(r, () => r.anchoredPosition.Y, y => r.anchoredPosition = new Vector2(r.anchoredPosition.X, y), endValue, duration);

    public static Tweener TweenSizeDelta(this RectTransform r, Vector2 endValue, float duration)
        => V2(r, () => r.sizeDelta, v => r.sizeDelta = v, endValue, duration);

    public static Tweener TweenPunchAnchorPos(this RectTransform r, Vector2 punch, float duration, int vibrato = 10, float elasticity = 1f)
    {
        Vector2 start = default;
        return Tweens.Custom(r, duration, () => start = r.anchoredPosition,
            (e, _) => r.anchoredPosition = start + punch * TweenShapes.Punch(e, vibrato, elasticity), Ease.Linear);
    }

    /// <summary>Shakes the anchored position by up to <paramref name="strength"/> UI units.</summary>
    public static Tweener TweenShakeAnchorPos(this RectTransform r, float duration, float strength = 100f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => Shake(r, () => new Vector3(r.anchoredPosition, 0), v => r.anchoredPosition = new Vector2(v.X, v.Y), duration,
            new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    // ---- colour and fading ----

    public static Tweener TweenColor(this SpriteRenderer r, Color endValue, float duration)
        => C(r, () => r.color, c => r.color = c, endValue, duration);

    /// <summary>Tweens the alpha only.</summary>
    public static Tweener TweenFade(this SpriteRenderer r, float endValue, float duration)
        => F(r, () => r.color.A, a => r.color = r.color.WithAlpha(a), endValue, duration);

    /// <summary>The colour of an image or a text.</summary>
    public static Tweener TweenColor(this Graphic g, Color endValue, float duration)
        => C(g, () => g.color, c => g.color = c, endValue, duration);

    public static Tweener TweenFade(this Graphic g, float endValue, float duration)
        => F(g, () => g.color.A, a => g.color = g.color.WithAlpha(a), endValue, duration);

    public static Tweener TweenFade(this CanvasGroup g, float endValue, float duration)
        => F(g, () => g.alpha, a => g.alpha = a, endValue, duration);

    public static Tweener TweenFillAmount(this Image i, float endValue, float duration)
        => F(i, () => i.fillAmount, a => i.fillAmount = Math.Clamp(a, 0f, 1f), Math.Clamp(endValue, 0f, 1f), duration);

    public static Tweener TweenColor(this Material m, Color endValue, float duration)
        => C(m, () => m.color, c => m.color = c, endValue, duration);

    public static Tweener TweenFade(this Material m, float endValue, float duration)
        => F(m, () => m.color.A, a => m.color = m.color.WithAlpha(a), endValue, duration);

    // ---- the camera ----

    public static Tweener TweenOrthoSize(this Camera c, float endValue, float duration)
        => F(c, () => c.orthographicSize, s => c.orthographicSize = s, endValue, duration);

    public static Tweener TweenColor(this Camera c, Color endValue, float duration)
        => C(c, () => c.backgroundColor, v => c.backgroundColor = v, endValue, duration);

    /// <summary>Shakes the camera's local position by up to <paramref name="strength"/> units in x and y.</summary>
    public static Tweener TweenShakePosition(this Camera c, float duration, float strength = 3f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
        => c.TweenShakePosition(duration, new Vector3(strength, strength, 0), vibrato, randomness, fadeOut);

    public static Tweener TweenShakePosition(this Camera c, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var t = c.transform;
        return Shake(c, () => t.localPosition, v => t.localPosition = v, duration, strength, vibrato, randomness, fadeOut);
    }

    /// <summary>Shakes the camera's z angle by up to <paramref name="strength"/> degrees.</summary>
    public static Tweener TweenShakeRotation(this Camera c, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        var t = c.transform;
        return Shake(c, () => t.localEulerAngles, v => t.localEulerAngles = v, duration, new Vector3(0, 0, strength), vibrato, randomness, fadeOut);
    }

    // ---- control by target ----

    /// <summary>Kills the tweens made on this component (or targeted at it); with <paramref name="complete"/> they first jump to their end.</summary>
    public static int TweenKill(this Component c, bool complete = false) => Tweens.Kill(c, complete);

    public static int TweenKill(this Material m, bool complete = false) => Tweens.Kill(m, complete);

    public static int TweenComplete(this Component c, bool withCallbacks = false) => Tweens.Complete(c, withCallbacks);

    public static int TweenPause(this Component c) => Tweens.Pause(c);

    public static int TweenPlay(this Component c) => Tweens.Play(c);

    public static int TweenRestart(this Component c, bool includeDelay = true) => Tweens.Restart(c, includeDelay);
}
