using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The sauce bowl: once something has stayed in it for <see cref="StayTime"/> seconds in all (over
/// several dips, and counted for each collider in it), it posts <see cref="MethodName"/> and goes
/// away with a puff.
/// </summary>
public class RoastSause : Behaviour
{
    public float StayTime = 1f;
    public string MethodName = SauseBrush.EnableName;
    public GameObject? DestroyParticle;
    public bool brushEnter;
    public float totalTime;

    bool _done;

    protected override void OnTriggerEnter2D(Collider2D other) => brushEnter = true;

    protected override void OnTriggerExit2D(Collider2D other) => brushEnter = false;

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (!brushEnter || _done) return;
        totalTime += Time.fixedDeltaTime;
        if (totalTime < StayTime) return;
        _done = true;
        NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
        Destroy(gameObject);
        DuckKit.Burst(DestroyParticle, transform.position, null);
    }
}
