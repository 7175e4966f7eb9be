using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Tests;

/// <summary>A test scene of the room opened at a level, and what a test posts.</summary>
public static class DisplayPlay
{
    /// <summary>The current level's own test scene.</summary>
    public static void OpenLevel(TestWorld w, int level, int coins = 0) => Open(w, level, coins, null);

    /// <summary>The stand-in test on the first display (or the second) at a level, whose limit the display reads.</summary>
    public static void OpenStandIn(TestWorld w, int level, bool first, int coins = 0)
        => Open(w, level, coins, first ? Quorvane.Content.IqRoomStandInScene.NameA : Quorvane.Content.IqRoomStandInScene.NameB);

    static void Open(TestWorld w, int level, int coins, string? scene)
    {
        Quorvane.Content.ContentCatalog.Register();
        HelperXML2.LoadXMLData();
        GameDataPizza.SetIQIndex(level);
        GameDataPizza.SetCoins(coins);
        w.Load(scene ?? RoomPlay.CurrentTestScene());
        w.Step();
    }

    /// <summary>The stand-in test solved by its button.</summary>
    public static void Solve(TestWorld w) => w.Driver.TapOn("StandInSolve");

    /// <summary>Counts the posts of "GameManagerA11_LookAtAnswer" (a test that shows its answer listens for it).</summary>
    public sealed class AnswerEar : Behaviour
    {
        public int heard;
        public void GameManagerA11_LookAtAnswer() => heard++;

        public static AnswerEar Listen()
        {
            var ear = new GameObject("AnswerEar").AddComponent<AnswerEar>();
            NotificationCenter.DefaultCenter().AddObserver(ear, "GameManagerA11_LookAtAnswer");
            return ear;
        }
    }

    public static void PostWin() => NotificationCenter.DefaultCenter().PostNotification(null, "WinTheGame");
}
