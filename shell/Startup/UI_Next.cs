using Quorvane.Foundation.Messaging;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>The next button that ends the steps of a kitchen; its panel starts hidden and is shown by "UI_Next_Show".</summary>
public class UI_Next : Behaviour
{
    public string? NextScene = "SpringRollFried";

    protected override void Start()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "UI_Next_Show");
        hub.AddObserver(this, "UI_Next_Hide");
    }

    public void UI_Next_Show() => UiPanel.Show(gameObject, true);

    public void UI_Next_Hide() => UiPanel.Show(gameObject, false);

    /// <summary>
    /// Loads the next scene at normal speed: a next button pressed while paused must not open the
    /// next kitchen frozen.
    /// </summary>
    public void GoNext()
    {
        Time.timeScale = 1f;
        SceneManager.LoadScene(NextScene!);
    }
}
