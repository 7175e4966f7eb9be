namespace Quorvane.Foundation.Lifetime;

/// <summary>A sink zone: whatever enters its trigger is destroyed, whatever its tag.</summary>
public class Remover : Behaviour
{
    protected override void OnTriggerEnter2D(Collider2D other) => Destroy(other.gameObject);
}
