using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>
/// Lets a sprayed piece settle: two seconds after the sauce has gone on, its polygon collider
/// becomes a trigger, so it no longer bumps into anything that comes after.
/// </summary>
public class AfterSpray : Behaviour
{
    public const float SettleSeconds = 2f;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "AfterSpray_Freaze");

    public void AfterSpray_Freaze() => StartCoroutine(Start_AfterSpray_Freaze());

    public IEnumerator Start_AfterSpray_Freaze()
    {
        yield return new WaitForSeconds(SettleSeconds);
        var shape = GetComponent<PolygonCollider2D>();
        if (shape != null) shape!.isTrigger = true;
    }
}
