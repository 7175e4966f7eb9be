using Quorvane.Content;
using Quorvane.Foundation.State;

namespace Quorvane.Shell.Tests;

/// <summary>Helpers for playing the package's own scenes: the street set up as a player would find it.</summary>
internal static class StreetPlay
{
    public static void RegisterContent() => ContentCatalog.Register();

    /// <summary>Opens the street; a returning player has seen the first-visit sweep already.</summary>
    public static void OpenHome(TestWorld w, bool firstVisit = false, int coins = 0, int gamesPlayed = 0)
    {
        RegisterContent();
        if (!firstVisit) GameDataPizza.SetFirstTimeEnter("n");
        GameDataPizza.SetCoins(coins);
        if (gamesPlayed > 0) Prefs.SetInt("GamePlayTimes", gamesPlayed);
        w.Load(StreetScenes.Home);
    }

    /// <summary>The scene was asked for: it is open, or (not built yet) its load was refused by name.</summary>
    public static bool Requested(TestWorld w, string scene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    public static GameObject[] Walkers() => GameObject.FindGameObjectsWithTag("Player");

    public static Camera Cam => Camera.main!;

    /// <summary>Runs frames until a passer-by is on the street.</summary>
    public static void WaitForWalker(TestWorld w) => Assert.True(w.StepUntil(() => Walkers().Length > 0, 900), "no walker came");
}
