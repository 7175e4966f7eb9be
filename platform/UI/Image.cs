using System.Numerics;

namespace Quorvane.Platform;

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial90, Radial180, Radial360 }

/// <summary>
/// A sprite in a UI rectangle, optionally filled only so far. With no sprite it is a solid
/// rectangle of its colour. Sliced images keep the sprite's borders at their size and stretch the
/// middle; filled ones show a share of the picture: a bar from one edge, or a sweep about a corner
/// (90°), an edge's middle (180°) or the centre (360°).
/// </summary>
public class Image : Graphic
{
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin90 { BottomLeft, TopLeft, TopRight, BottomRight }
    public enum Origin180 { Bottom, Left, Top, Right }
    public enum Origin360 { Bottom, Right, Top, Left }

    [SerializeField] Sprite? _sprite;
    public Sprite? sprite { get => _sprite; set => UiChanges.Set(ref _sprite, value); }
    [SerializeField] ImageType _type = ImageType.Simple;
    public ImageType type { get => _type; set => UiChanges.Set(ref _type, value); }
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>0 to 1.</summary>
    public float fillAmount = 1f;
    /// <summary>Where the fill starts: 0 left or bottom (or the first quadrant for radial fills).</summary>
    public int fillOrigin;
    public bool fillClockwise = true;
    [SerializeField] bool _preserveAspect;
    public bool preserveAspect { get => _preserveAspect; set => UiChanges.Set(ref _preserveAspect, value); }
    /// <summary>Sliced images: draw the middle too.</summary>
    public bool fillCenter = true;
    /// <summary>Sliced images: larger values make the borders thinner.</summary>
    [SerializeField] float _pixelsPerUnitMultiplier = 1f;
    public float pixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => UiChanges.Set(ref _pixelsPerUnitMultiplier, value); }
    /// <summary>Presses hit only where the picture is at least this opaque (0 hits the whole rectangle).</summary>
    public float alphaHitTestMinimumThreshold;

    /// <summary>Shown instead of <see cref="sprite"/> while set (button sprite swaps use it).</summary>
    public Sprite? overrideSprite { get => _overrideSprite; set => UiChanges.Set(ref _overrideSprite, value); }
    Sprite? _overrideSprite;

    /// <summary>The sprite drawn now.</summary>
    public Sprite? activeSprite => overrideSprite ?? sprite;

    /// <summary>Sprite pixels per canvas unit.</summary>
    public float pixelsPerUnit
    {
        get
        {
            var s = activeSprite;
            float spritePpu = s?.pixelsPerUnit ?? 100f;
            float refPpu = canvas?.referencePixelsPerUnit ?? 100f;
            if (!(refPpu > 0)) refPpu = 100f;
            float m = pixelsPerUnitMultiplier > 0 ? pixelsPerUnitMultiplier : 1f;
            return spritePpu / refPpu * m;
        }
    }

    public bool hasBorder => activeSprite is { } s && s.border != Vector4.Zero;

    public override float preferredWidth => activeSprite is { } s ? s.rect.Width / pixelsPerUnit : 0f;
    public override float preferredHeight => activeSprite is { } s ? s.rect.Height / pixelsPerUnit : 0f;

    /// <summary>Sizes the rectangle to the sprite's pixels (and stops it stretching with its anchors).</summary>
    public override void SetNativeSize()
    {
        var s = activeSprite;
        if (s is null) return;
        var rt = rectTransform;
        rt.anchorMax = rt.anchorMin;
        rt.sizeDelta = new Vector2(s.rect.Width, s.rect.Height) / pixelsPerUnit;
    }

    /// <summary>The rectangle the picture takes inside the element (smaller than it with preserveAspect).</summary>
    internal Rect DrawRect(Rect r)
    {
        var s = activeSprite;
        if (!preserveAspect || s is null || type == ImageType.Sliced || s.rect.Height <= 0 || r.Height == 0 || r.Width == 0) return r;
        float spriteRatio = s.rect.Width / s.rect.Height, rectRatio = r.Width / r.Height;
        // where the pivot sits in the rectangle, so the picture shrinks towards it
        float px = -r.X / r.Width, py = -r.Y / r.Height;
        if (spriteRatio > rectRatio)
        {
            float h = r.Width / spriteRatio;
            return new Rect(r.X, r.Y + (r.Height - h) * py, r.Width, h);
        }
        float w = r.Height * spriteRatio;
        return new Rect(r.X + (r.Width - w) * px, r.Y, w, r.Height);
    }

    protected internal override void OnDraw(GraphicDrawContext ctx)
    {
        var s = activeSprite;
        var c = ctx.color;
        var r = DrawRect(ctx.rect);
        if (type == ImageType.Sliced && s is not null && s.border != Vector4.Zero)
        {
            DrawSliced(ctx, s, r, c);
            return;
        }
        if (type == ImageType.Filled && fillAmount < 1f)
        {
            var key = (fillMethod, fillAmount, fillOrigin, fillClockwise);
            if (!_hasFill || _fillKey != key)
            {
                FillGeometry.Polygons(fillMethod, fillAmount, fillOrigin, fillClockwise, _fillPieces, _fillPoints);
                _fillKey = key;
                _hasFill = true;
            }
            var all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_fillPoints);
            foreach (var piece in _fillPieces)
            {
                var points = all.Slice(piece.Start, piece.Count);
                if (s is null) FillGeometry.DrawSolid(ctx, r, points, c);
                else if (points.Length == 4 && (fillMethod == FillMethod.Horizontal || fillMethod == FillMethod.Vertical))
                    DrawSub(ctx, s, r, points[0], points[2], c);
                else FillGeometry.DrawTextured(ctx, s.texture, s.rect, r, points, piece.Steep, c);
            }
            return;
        }
        ctx.Quad(s?.texture, s?.rect ?? default, r, c);
    }

    // the pieces of the last fill, kept while the fill stays as it is
    readonly List<FillGeometry.Piece> _fillPieces = new();
    readonly List<Vector2> _fillPoints = new();
    (FillMethod, float, int, bool) _fillKey;
    bool _hasFill;

    /// <summary>The piece of the picture between two corners of the unit square.</summary>
    static void DrawSub(GraphicDrawContext ctx, Sprite s, Rect r, Vector2 uvMin, Vector2 uvMax, Color c)
    {
        var sr = s.rect;
        var dst = Rect.MinMax(r.X + uvMin.X * r.Width, r.Y + uvMin.Y * r.Height, r.X + uvMax.X * r.Width, r.Y + uvMax.Y * r.Height);
        var src = new Rect(sr.X + uvMin.X * sr.Width, sr.Y + (1 - uvMax.Y) * sr.Height, (uvMax.X - uvMin.X) * sr.Width, (uvMax.Y - uvMin.Y) * sr.Height);
        ctx.Quad(s.texture, src, dst, c);
    }

    void DrawSliced(GraphicDrawContext ctx, Sprite s, Rect r, Color c)
    {
        var b = s.border; // left, bottom, right, top in sprite pixels
        float ppu = pixelsPerUnit;
        float l = b.X / ppu, bo = b.Y / ppu, ri = b.Z / ppu, t = b.W / ppu;
        float aw = MathF.Abs(r.Width), ah = MathF.Abs(r.Height);
        if (l + ri > aw && l + ri > 0) { float f = aw / (l + ri); l *= f; ri *= f; }
        if (bo + t > ah && bo + t > 0) { float f = ah / (bo + t); bo *= f; t *= f; }
        Span<float> xs = stackalloc float[] { r.X, r.X + l, r.XMax - ri, r.XMax };
        Span<float> ys = stackalloc float[] { r.Y, r.Y + bo, r.YMax - t, r.YMax };
        var sr = s.rect;
        Span<float> sx = stackalloc float[] { sr.X, sr.X + b.X, sr.XMax - b.Z, sr.XMax };
        // texture rows run from the top: the bottom slice is the last rows of the sprite
        Span<float> sy = stackalloc float[] { sr.YMax, sr.YMax - b.Y, sr.Y + b.W, sr.Y };
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                if (i == 1 && j == 1 && !fillCenter) continue;
                float dw = xs[i + 1] - xs[i], dh = ys[j + 1] - ys[j];
                float sw = sx[i + 1] - sx[i], sh = sy[j] - sy[j + 1];
                if (dw <= 0 || dh <= 0 || sw <= 0 || sh <= 0) continue;
                ctx.Quad(s.texture, new Rect(sx[i], sy[j + 1], sw, sh), new Rect(xs[i], ys[j], dw, dh), c);
            }
    }

    public override bool Raycast(Vector2 localPoint, Rect localRect)
    {
        if (!localRect.Contains(localPoint)) return false;
        var s = activeSprite;
        if (alphaHitTestMinimumThreshold <= 0 || s is null || type == ImageType.Sliced) return true;
        var r = DrawRect(localRect);
        if (r.Width == 0 || r.Height == 0 || !r.Contains(localPoint)) return false;
        float u = (localPoint.X - r.X) / r.Width, v = (localPoint.Y - r.Y) / r.Height;
        int px = (int)(s.rect.X + u * s.rect.Width), py = (int)(s.rect.Y + (1 - v) * s.rect.Height);
        px = Math.Clamp(px, (int)s.rect.X, (int)MathF.Max(s.rect.X, s.rect.XMax - 1));
        py = Math.Clamp(py, (int)s.rect.Y, (int)MathF.Max(s.rect.Y, s.rect.YMax - 1));
        return s.texture.GetPixel(px, py).A >= alphaHitTestMinimumThreshold;
    }
}
