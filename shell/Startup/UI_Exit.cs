using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>The older exit dialog: shown (and time frozen) while the back key is held.</summary>
public class UI_Exit : Behaviour
{
    /// <summary>The object holding the exit dialog's panel.</summary>
    public GameObject? ui_Exit;

    protected override void Update()
    {
        if (!Input.GetKey(KeyCode.Escape)) return;
        Time.timeScale = 0f;
        UiPanel.Show(ui_Exit, true);
    }

    public void Back()
    {
        Time.timeScale = 1f;
        UiPanel.Show(gameObject, false);
    }

    public void ExitGame()
    {
        Time.timeScale = 1f;
        Application.Quit();
    }
}
