using Quorvane.Foundation.Singletons;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Startup;

/// <summary>
/// The exit dialog that lives for the whole run: the back key shows it (again on every press, it
/// does not toggle); a copy placed in a later scene removes itself.
/// </summary>
public class UI_ExitGame : Singleton<UI_ExitGame>
{
    /// <summary>The dialog, activated and deactivated as a whole.</summary>
    public GameObject? objExitUI;

    protected override void Awake()
    {
        if (Instance.gameObject != gameObject)
        {
            Destroy(gameObject);
            return;
        }
        DontDestroyOnLoad(gameObject);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape)) Show();
    }

    public void Show()
    {
        ShellSound.Effect("按钮");
        if (objExitUI != null) objExitUI!.SetActive(true);
    }

    public void Close()
    {
        ShellSound.Effect("按钮");
        if (objExitUI != null) objExitUI!.SetActive(false);
    }

    public void ExitGame() => Application.Quit();
}
