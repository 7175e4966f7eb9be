namespace Quorvane.Platform;

/// <summary>How a line, trail or text is tinted: a colour with alpha and the shader's name.</summary>
public sealed class Material
{
    public Material(string shader = "Sprites/Default") { this.shader = shader; }
    public Material(Material other) { shader = other.shader; color = other.color; mainTexture = other.mainTexture; }

    public string shader { get; }
    public Color color { get; set; } = Color.White;
    public Texture2D? mainTexture { get; set; }
    public override string ToString() => $"Material {shader}";
}
