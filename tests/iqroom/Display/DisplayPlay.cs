using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.IqRoom.List;

namespace Quorvane.IqRoom.Tests;

/// <summary>A test scene of the room opened at a level, and what a test posts.</summary>
public static class DisplayPlay
{
    /// <summary>Level 1 stands in on the first display, level 2 on the second.</summary>
    public static void OpenLevel(TestWorld w, int level, int coins = 0)
    {
        Quorvane.Content.ContentCatalog.Register();
        HelperXML2.LoadXMLData();
        GameDataPizza.SetIQIndex(level);
        GameDataPizza.SetCoins(coins);
        w.Load(RoomPlay.CurrentTestScene());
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
