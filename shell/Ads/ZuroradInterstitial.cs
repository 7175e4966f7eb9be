namespace Quorvane.Shell.Ads;

/// <summary>Asks for an ad whenever its scene starts.</summary>
public class ZuroradInterstitial : Behaviour
{
    /// <summary>Passed as the release-date gate.</summary>
    public bool isDelay = true;

    protected override void Start()
    {
        Log.Info("执行ShowAdInvoke方法");
        Singleton<UI_ShowAd>.Instance.LoadNShow(isDelay);
    }
}
