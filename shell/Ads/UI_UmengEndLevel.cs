namespace Quorvane.Shell.Ads;

/// <summary>Reports the finish of a level when its scene starts.</summary>
public class UI_UmengEndLevel : Behaviour
{
    public string levelName = "";

    protected override void Start() => AnalyticsClient.LevelFinish(levelName);
}
