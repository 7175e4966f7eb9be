using Quorvane.IqRoom.Room;

namespace Quorvane.IqRoom.Display;

/// <summary>The second display's pause panel: the game stands still while it is open; resume, settings, or back to the levels.</summary>
public class UI_IQPause : UI_PanelBase
{
    public UiSettingsPanel? m_Settings;

    public UI_IQPause() { m_ReactivateCanvasesWhenFinished = true; }

    protected override void Awake()
    {
        UiAnimations.speed = 4f;
        UiAnimations.autoAnimation = false;
    }

    /// <summary>Closes the panel and lets the game run again.</summary>
    public void Button_Resume()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        HideMe();
    }

    public void Button_Settings()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        if (m_Settings != null) m_Settings!.Show();
    }

    public void Button_Levels()
    {
        UiSoundPlayer.PlayNamed(UiSoundPlayer.Click);
        Time.timeScale = 1f;
        Hide();
        UiAnimations.LoadLevel(IQRoomScenes.LevelSelect, 1f);
    }

    public void ShowMe()
    {
        Time.timeScale = 0f;
        Show();
    }

    public void HideMe()
    {
        Time.timeScale = 1f;
        Hide();
    }
}
