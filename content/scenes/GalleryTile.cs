namespace Quorvane.Content;

/// <summary>One picture of the gallery: what it shows, the sound it plays when tapped, and a squash when it is.</summary>
public sealed class GalleryTile : Behaviour
{
    public string picture = "";
    public string sound = "";
    /// <summary>Half the drawn size in world units, for hit tests.</summary>
    public Vector2 halfSize = new(0.5f, 0.5f);
    float _squash;

    public bool Contains(Vector2 world)
    {
        var p = transform.position;
        return MathF.Abs(world.X - p.X) <= halfSize.X && MathF.Abs(world.Y - p.Y) <= halfSize.Y;
    }

    public void Squash() => _squash = 1f;

    protected override void Update()
    {
        if (_squash <= 0) return;
        _squash = Math.Max(0, _squash - Time.unscaledDeltaTime * 4f);
        float k = MathF.Sin(_squash * MathF.PI) * 0.18f;
        transform.localScale = new Vector3(1 + k, 1 - k, 1);
    }
}
