using Quorvane.Content;
using Quorvane.MiniGames.Continue;
using Quorvane.MiniGames.Dodge;

namespace Quorvane.MiniGames.Tests.Dodge;

/// <summary>Plays the dodge game with the pointer, as a child would.</summary>
internal static class DodgePlay
{
    public static DodgeGameUI Ui => DodgeGameUI.Find()!;
    public static WatchVideoContinue Dialog => WatchVideoContinue.Instance!;

    public static void Open(TestWorld w, VideoMode video = VideoMode.Ok)
    {
        ContentCatalog.Register();
        HostBridge.Current.Settings.VideoMode = video;
        w.Load(DodgeGameScene.Name);
        w.Step(2);
    }

    /// <summary>Taps a level button (1 to 9) and waits through the versus intro and the ready prompt.</summary>
    public static void Start(TestWorld w, int level)
    {
        w.Driver.TapOn("Level" + level);
        Assert.True(w.StepUntil(() => Ui._isStart, 400), $"level {level} did not start");
    }

    public static GameObject? Player => GameObject.Find("Player");
    public static DodgeGamePlayer PlayerActor => Player!.GetComponent<DodgeGamePlayer>()!;

    /// <summary>The laser: a press below the ninja sends the ray the other way, at the point.</summary>
    public static void ShootAt(TestWorld w, Vector2 target)
    {
        var from = Player!.transform.position.XY();
        var d = Vector2.Normalize(target - from);
        w.Driver.Tap(from - d * 1.5f);
    }

    /// <summary>Drags the ninja by the finger until it stands near a point.</summary>
    public static void DragPlayerTo(TestWorld w, Vector2 to)
    {
        var finger = Player!.transform.position.XY();
        w.Driver.Press(finger);
        for (int i = 0; i < 120; i++)
        {
            var miss = to - Player!.transform.position.XY();
            if (miss.Length() < 0.15f) break;
            var step = miss.Length() > 0.12f ? Vector2.Normalize(miss) * 0.12f : miss;
            finger += step;
            w.Driver.DragTo(finger, 1);
        }
        w.Driver.Release();
        w.Step(40);
    }

    public static bool PanelShown(GameObject? panel) => panel != null && panel!.activeInHierarchy;

    public static int Count(TestWorld w, string text) => w.LogLines.Count(l => l.Text == text);
}
