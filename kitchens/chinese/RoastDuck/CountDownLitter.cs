using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The short countdown before each piece of duck is thrown. It plays at its first frame and on
/// every "CountDownLitter_CountDown"; its animation calls <see cref="PlayDo"/> on each beat and
/// <see cref="SelfDestroy"/> at the end, which posts <see cref="MethodName"/>.
/// </summary>
public class CountDownLitter : Behaviour
{
    public const string CountDownName = "CountDownLitter_CountDown";
    public const string CountDownTrigger = "CountDown", NormalTrigger = "Normal";

    public AudioClip? clipDo;
    public AudioClip? clipStar;
    public string MethodName = "";

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, CountDownName);

    protected override void Start() => CountDownLitter_CountDown();

    public void CountDownLitter_CountDown()
    {
        var animator = GetComponent<Animator>();
        if (animator != null) animator!.SetTrigger(CountDownTrigger);
        else Log.Warning($"CountDownLitter {gameObject.name}: no animator to count down with");
    }

    public void PlayDo()
    {
        var sm = SoundManager.Current;
        if (sm != null && clipDo is not null) sm!.PlaySingle(clipDo);
    }

    public void PlayStar() { }

    public void SelfDestroy()
    {
        NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
        var animator = GetComponent<Animator>();
        if (animator != null) animator!.SetTrigger(NormalTrigger);
    }
}
