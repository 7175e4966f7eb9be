namespace Quorvane.Shell.Ads;

/// <summary>Reports the start of a level when its scene starts.</summary>
public class UI_UmentStartLevel : Behaviour
{
    public string levelName = "";

    protected override void Start() => AnalyticsClient.LevelStart(levelName);
}
