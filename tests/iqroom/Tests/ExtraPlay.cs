using Quorvane.Foundation.State;
using Quorvane.IqRoom.Display;

namespace Quorvane.IqRoom.Tests;

/// <summary>Opens a test scene outside the built-in list by its name, on a fresh room, and reads its display.</summary>
public static class ExtraPlay
{
    public static UICommon Ui => EngineObject.FindObjectOfType<UICommon>()!;

    public static void Open(TestWorld w, string scene, int coins = 0)
    {
        GameDataPizza.SetCoins(coins);
        RoomPlay.Open(w, scene);
        w.Step();
    }

    /// <summary>The test is cleared by its display: the first level counted and a coin paid.</summary>
    public static void AssertCleared(int coinsBefore = 0)
    {
        Assert.True(Ui.IsCleared);
        Assert.True(RoomPlay.Active("ClearPanel"));
        Assert.Equal(2, GameDataPizza.GetIQIndex());
        Assert.Equal(coinsBefore + 1, GameDataPizza.GetCoins());
    }

    /// <summary>The answer item, once its refill is done (the display lets it work after 15 s).</summary>
    public static void UseAnswer(TestWorld w)
    {
        w.StepSeconds(15.2f);
        w.Driver.TapOn("AnswerItemButton");
    }

    public static AudioClip? Voice => Quorvane.Foundation.Sound.SoundManager.instance!.efxSourceChannel2!.clip;
}
