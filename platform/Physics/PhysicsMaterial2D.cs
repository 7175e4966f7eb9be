namespace Quorvane.Platform;

/// <summary>Surface settings shared by colliders: friction and bounciness (0 none, 1 keeps all the speed).</summary>
public sealed class PhysicsMaterial2D
{
    public string name = "";
    public float friction = 0.4f;
    public float bounciness;

    public PhysicsMaterial2D() { }
    public PhysicsMaterial2D(string name) { this.name = name ?? ""; }
}
