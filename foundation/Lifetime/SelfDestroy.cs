namespace Quorvane.Foundation.Lifetime;

/// <summary>Removes its object <see cref="seconds"/> after it starts.</summary>
public class SelfDestroy : Behaviour
{
    public float seconds = 1.5f;

    protected override void Start() => Destroy(gameObject, seconds);
}
