using System.Numerics;

namespace Quorvane.Platform;

/// <summary>
/// A rectangle of a texture drawn as a picture: its rect in texture pixels (from the top-left),
/// its pivot as a fraction of the rect (0.5, 0.5 the centre; y up), and its pixels per world unit.
/// Cheap to make: cutting a sprite at run time copies no pixels.
/// </summary>
public sealed class Sprite
{
    public Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
    {
        this.texture = texture;
        this.rect = rect;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit > 0 ? pixelsPerUnit : 100f;
        this.name = name ?? texture.name;
    }

    public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, string? name = null)
        => new(texture, rect, pivot, pixelsPerUnit, name);

    /// <summary>The whole texture, pivot in the centre.</summary>
    public static Sprite Whole(Texture2D texture, float pixelsPerUnit = 100f, string? name = null)
        => new(texture, new Rect(0, 0, texture.width, texture.height), new Vector2(0.5f, 0.5f), pixelsPerUnit, name);

    public string name { get; set; }
    public Texture2D texture { get; }
    public Rect rect { get; }
    public Vector2 pivot { get; }
    public float pixelsPerUnit { get; }

    /// <summary>Nine-slice borders in pixels: left, bottom, right, top (zero when not sliced).</summary>
    public Vector4 border { get; init; }

    /// <summary>Size in world units.</summary>
    public Vector2 size => new(rect.Width / pixelsPerUnit, rect.Height / pixelsPerUnit);

    /// <summary>The native size in pixels.</summary>
    public Vector2 nativeSize => rect.Size;

    public override string ToString() => $"Sprite {name}";
}
