using System.Collections;
using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.HotPot;

/// <summary>
/// The hot-pot scene's cue for its payout: when the customer is given the cooked food it waits while
/// the customer eats, then posts <see cref="MethodName"/> (by default the kitchen's reward), once.
/// </summary>
public class HotPotRewardCue : Behaviour
{
    public string MethodName = "HotPotManager_Reward";
    /// <summary>Seconds from the first bite to the payout: the customer's eating.</summary>
    public float Delay = 1f;
    public bool isCued;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, nameof(charactorEat_Eat2));

    public void charactorEat_Eat2()
    {
        if (isCued) return;
        isCued = true;
        StartCoroutine(Cue());
    }

    IEnumerator Cue()
    {
        yield return new WaitForSeconds(Delay);
        if (!string.IsNullOrEmpty(MethodName)) NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
    }
}
