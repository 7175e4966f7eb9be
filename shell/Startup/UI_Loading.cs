using Quorvane.Foundation.Messaging;

namespace Quorvane.Shell.Startup;

/// <summary>
/// A timed loading screen: 2.2 s after it starts it loads <see cref="nextScene"/>. Each
/// "UI_Loading_LoadFinish" (posted by the database seeders of the scene) starts one more wait of
/// the same length; the first wait to end loads the scene.
/// </summary>
public class UI_Loading : Behaviour
{
    public const float WaitSeconds = 2.2f;

    public string? nextScene;
    public string? SendLoadMethodName = "AdmobInterstitial_Load";

    protected override void Awake()
    {
        // a loading screen offers no way on of its own: a refused next scene takes the player home
        SceneManager.MarkAsLoadingScene();
        NotificationCenter.DefaultCenter().AddObserver(this, "UI_Loading_LoadFinish");
    }

    protected override void Start()
    {
        if (!string.IsNullOrEmpty(SendLoadMethodName))
            NotificationCenter.DefaultCenter().PostNotification(this, SendLoadMethodName);
        StartCoroutine(WaitAndLoad());
    }

    public void UI_Loading_LoadFinish() => StartCoroutine(WaitAndLoad());

    /// <summary>Kept for the buttons of older loading scenes; it does nothing.</summary>
    public void SushiGround() { }

    IEnumerator WaitAndLoad()
    {
        yield return new WaitForSeconds(WaitSeconds);
        SceneManager.LoadScene(nextScene!);
    }
}
