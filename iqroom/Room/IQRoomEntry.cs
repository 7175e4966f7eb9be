namespace Quorvane.IqRoom.Room;

/// <summary>
/// Opens the room by itself once: at its first frame after any game has been played, the first
/// time ("PlayedIQ" goes from "n" to "y"). Its <see cref="EntryToIQTest"/> is the room's button.
/// </summary>
public class IQRoomEntry : Behaviour
{
    protected override void Start()
    {
        int played = Prefs.GetInt("GamePlayTimes", 0);
        Log.Info("参数GamePlayTimes：" + played.ToString(CultureInfo.InvariantCulture));
        if (played > 0 && GameDataPizza.GetPlayedIQ() == "n")
        {
            GameDataPizza.SetPlayedIQ("y");
            SceneManager.LoadScene(IQRoomScenes.LevelSelect);
        }
    }

    public void EntryToIQTest() => SceneManager.LoadScene(IQRoomScenes.LevelSelect);
}
