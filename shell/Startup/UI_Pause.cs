using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>The pause menu: resume, replay and back to the title.</summary>
public class UI_Pause : Behaviour
{
    /// <summary>The object holding the panel of the pause and menu buttons.</summary>
    public GameObject? ui_common;
    /// <summary>Objects whose own panels are shown again on resume.</summary>
    public List<GameObject?> canvasToShow = new();
    public AudioClip? clip;
    public string? reloadScene = "Entry";

    public void Back()
    {
        ShellSound.Single(clip);
        UiPanel.ShowOwn(canvasToShow, true);
        Time.timeScale = 1f;
        UiPanel.Show(ui_common, true);
        UiPanel.Show(gameObject, false);
    }

    public void Replay()
    {
        ShellSound.Single(clip);
        Time.timeScale = 1f;
        UiPanel.Show(gameObject, false);
        SceneManager.LoadScene(reloadScene!);
    }

    public void ToMain()
    {
        ShellSound.Single(clip);
        Time.timeScale = 1f;
        SceneManager.LoadScene("Entry");
    }
}
