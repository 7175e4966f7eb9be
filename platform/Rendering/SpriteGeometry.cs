using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// Where a sprite's corners fall: its rectangle around the pivot in world units (pixels over pixels
/// per unit), mirrored about the pivot by the flips, carried through the object's full 3D pose and
/// seen by the orthographic camera. A card turned about x or y therefore narrows as it would in 3D.
/// </summary>
public static class SpriteGeometry
{
    /// <summary>The sprite's corners in its object's own space (z = 0), flips applied.</summary>
    public static (Vector2 bl, Vector2 br, Vector2 tr, Vector2 tl) LocalCorners(Sprite sprite, bool flipX, bool flipY)
    {
        float w = sprite.rect.Width / sprite.pixelsPerUnit, h = sprite.rect.Height / sprite.pixelsPerUnit;
        float x0 = -sprite.pivot.X * w, x1 = x0 + w;
        float y0 = -sprite.pivot.Y * h, y1 = y0 + h;
        if (flipX) { x0 = -x0; x1 = -x1; }
        if (flipY) { y0 = -y0; y1 = -y1; }
        return (new Vector2(x0, y0), new Vector2(x1, y0), new Vector2(x1, y1), new Vector2(x0, y1));
    }

    /// <summary>The corners in world space for an object's local-to-world matrix.</summary>
    public static (Vector3 bl, Vector3 br, Vector3 tr, Vector3 tl) WorldCorners(Sprite sprite, in Matrix4x4 localToWorld, bool flipX, bool flipY)
    {
        var (bl, br, tr, tl) = LocalCorners(sprite, flipX, flipY);
        return (Vector3.Transform(new Vector3(bl, 0), localToWorld), Vector3.Transform(new Vector3(br, 0), localToWorld),
                Vector3.Transform(new Vector3(tr, 0), localToWorld), Vector3.Transform(new Vector3(tl, 0), localToWorld));
    }

    /// <summary>The corners in view pixels.</summary>
    public static QuadCorners ViewCorners(Sprite sprite, in Matrix4x4 localToWorld, bool flipX, bool flipY, in ViewMapping view)
    {
        var (bl, br, tr, tl) = WorldCorners(sprite, localToWorld, flipX, flipY);
        return new QuadCorners(view.WorldToView(bl), view.WorldToView(br), view.WorldToView(tr), view.WorldToView(tl));
    }

    /// <summary>An upright-or-turned square of a given world size centred on a world point (particles).</summary>
    public static QuadCorners Billboard(Vector2 centerPx, float widthPx, float heightPx, float rotationDegrees)
    {
        float hw = widthPx * 0.5f, hh = heightPx * 0.5f;
        if (rotationDegrees == 0f)
            return new QuadCorners(centerPx + new Vector2(-hw, -hh), centerPx + new Vector2(hw, -hh), centerPx + new Vector2(hw, hh), centerPx + new Vector2(-hw, hh));
        float r = rotationDegrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        var ax = new Vector2(c * hw, s * hw);
        var ay = new Vector2(-s * hh, c * hh);
        return new QuadCorners(centerPx - ax - ay, centerPx + ax - ay, centerPx + ax + ay, centerPx - ax + ay);
    }
}
