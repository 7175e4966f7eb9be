using System.Collections;

namespace Quorvane.Foundation.Lifetime;

/// <summary>Waits <see cref="SelfDestroySeconds"/> after it starts, says so in the log and removes its object.</summary>
public class SelfDestoy2 : Behaviour
{
    public float SelfDestroySeconds = 3f;

    protected override void Start() => StartCoroutine(DestroyLater());

    IEnumerator DestroyLater()
    {
        yield return new WaitForSeconds(SelfDestroySeconds);
        Log.Info("还是destroy了");
        Destroy(gameObject);
    }
}
