using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>The steamer's or stove's sounds, called by its animation; lighting the fire makes the stop button usable.</summary>
public class Steamer : Behaviour
{
    public AudioClip? ClipWhip, ClipEffect1, ClipFire;

    public void WhipSound() => StepKit.Single(ClipWhip);

    public void EffectSound() => StepKit.Single(ClipEffect1);

    public void FireSound()
    {
        StepKit.Single(ClipFire);
        NotificationCenter.DefaultCenter().PostNotification(this, nameof(StopButton.ButtonFire_EnableCanHit));
    }
}
