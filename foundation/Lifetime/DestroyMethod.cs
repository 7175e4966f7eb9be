namespace Quorvane.Foundation.Lifetime;

/// <summary>Removes its object when <see cref="DestroyMe"/> is called (by an animation event or a button).</summary>
public class DestroyMethod : Behaviour
{
    public void DestroyMe() => Destroy(gameObject);
}
