namespace Quorvane.Shell.Startup;

/// <summary>The start-up logo: after <see cref="sleepTime"/> seconds it loads <see cref="nextSceneName"/>, if one is set.</summary>
public class Logo : Behaviour
{
    public float sleepTime = 5f;
    public string? nextSceneName;

    /// <summary>The logo only leads on: a refused next scene takes the player home.</summary>
    protected override void Awake() => SceneManager.MarkAsLoadingScene();

    protected override void Start() => Invoke(nameof(LoadScene), sleepTime);

    public void LoadScene()
    {
        if (!string.IsNullOrEmpty(nextSceneName)) SceneManager.LoadScene(nextSceneName);
    }
}
