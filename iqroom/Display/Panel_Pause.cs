using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Display;

/// <summary>The first display's pause panel: resume, or back to the level select.</summary>
public class Panel_Pause : Behaviour
{
    public void Panel_Pause_Resume()
    {
        Time.timeScale = 1f;
        gameObject.SetActive(false);
    }

    public void Panel_Pause_Back()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(IQRoomScenes.LevelSelect);
    }
}
