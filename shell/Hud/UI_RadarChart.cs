using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Hud;

/// <summary>
/// The kitchen's welcome: on the very first visit its own panel waits for the close button;
/// otherwise (and after closing) a row of panels comes up one by one.
/// </summary>
public class UI_RadarChart : Behaviour
{
    public const float PanelGap = 0.3f;

    public Canvas?[] CvsNeedToShow = Array.Empty<Canvas?>();
    public AudioClip? ClipTitle;

    protected override void Start()
    {
        if (GameDataPizza.GetFirstTimeEnter() == "y")
        {
            UiPanel.Show(gameObject, true);
            return;
        }
        StartCoroutine(Start_ShowOneByOne());
    }

    public void CloseChart()
    {
        UiPanel.Show(gameObject, false);
        StartCoroutine(Start_ShowOneByOne());
    }

    public IEnumerator Start_ShowOneByOne()
    {
        Log.Info("Start_ShowOneByOne");
        ShellSound.Single2(ClipTitle);
        foreach (var canvas in CvsNeedToShow ?? Array.Empty<Canvas?>())
        {
            yield return new WaitForSeconds(PanelGap);
            if (canvas != null) canvas!.enabled = true;
        }
    }
}
