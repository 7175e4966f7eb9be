namespace Quorvane.Shell.Startup;

/// <summary>The one-time jump to the dodge game, once at least two games have been played.</summary>
public class EntryToMiniGame : Behaviour
{
    protected override void Start()
    {
        int played = Prefs.GetInt("GamePlayTimes", 0);
        Log.Info("参数GamePlayTimes：" + played.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (played > 1 && Prefs.GetString("PlayMiniGame", "n") == "n")
        {
            Prefs.SetString("PlayMiniGame", "y");
            SceneManager.LoadScene("DodgeGame");
        }
    }
}
