/*
 * Freezes a mini-game through the global time scale and swaps the pause panel with the pause
 * button. Pause sets the scale to 0; Continue, Replay and Return each set it back to 1.
 */
using Quorvane.Foundation.Singletons;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>The pause panel of the mini-games.</summary>
public class GameUI : Singleton<GameUI>
{
    public GameObject? objUI;
    public GameObject? objPauseButton;

    public void Pause()
    {
        ShellSound.Effect("Level1Button");
        Time.timeScale = 0f;
        SetActive(objUI, true);
        SetActive(objPauseButton, false);
    }

    public void Continue()
    {
        ShellSound.Effect("Level2Button");
        Time.timeScale = 1f;
        SetActive(objUI, false);
        SetActive(objPauseButton, true);
    }

    public void Replay()
    {
        ShellSound.Effect("Level2Button");
        // The time scale outlives a scene load, so without this the reloaded scene would start
        // frozen.
        Time.timeScale = 1f;
        SceneManager.LoadScene(SceneManager.GetActiveScene().name);
        SetActive(objUI, false);
    }

    public void Return(string sceneName)
    {
        ShellSound.Effect("Level2Button");
        Time.timeScale = 1f;
        SceneManager.LoadScene(sceneName);
        SetActive(objUI, false);
    }

    /// <summary>
    /// An unassigned or destroyed object is skipped, so a scene may lack either one.
    /// </summary>
    static void SetActive(GameObject? go, bool active)
    {
        if (go != null) go!.SetActive(active);
    }
}
