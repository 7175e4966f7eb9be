using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>The play button of the title screen: a click, then the home street.</summary>
public class UI_Play : Behaviour
{
    public AudioClip? clipClick;

    public void Play()
    {
        ShellSound.Single(clipClick);
        SceneManager.LoadScene("Home");
    }
}
