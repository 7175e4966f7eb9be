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
            if (miss.Length() < 0.08f) break;
            // slow down near the spot: the ninja runs on a little after the finger
            finger += Vector2.Normalize(miss) * Math.Clamp(miss.Length() * 0.2f, 0.01f, 0.12f);
            w.Driver.DragTo(finger, 1);
        }
        // a still finger holds the ninja where it is
        w.Step(10);
        w.Driver.Release();
        w.Step(40);
    }

    /// <summary>
    /// Plays a robot level as a careful child: every few frames it drags the ninja toward the spot on
    /// its line farthest from where the robots will be, until the level ends.
    /// </summary>
    public static void DodgeRobots(TestWorld w, int maxFrames)
    {
        var robots = EngineObject.FindObjectsOfType<DodgeGameEnemy1>();
        float y = Player!.transform.position.Y;
        var finger = Player.transform.position.XY();
        w.Driver.Press(finger);
        for (int f = 0; f < maxFrames && Ui._isStart; f++)
        {
            float best = 0, bestScore = float.NegativeInfinity;
            for (float x = -4.2f; x <= 4.21f; x += 0.2f)
            {
                float score = float.PositiveInfinity;
                foreach (var r in robots)
                {
                    if (r == null) continue;
                    float ahead = r.transform.position.X + r._moveXspeed * 0.35f;
                    score = MathF.Min(score, MathF.Min(MathF.Abs(x - ahead), MathF.Abs(x - r.transform.position.X)));
                }
                if (score > bestScore) { bestScore = score; best = x; }
            }
            var miss = new Vector2(best, y) - Player!.transform.position.XY();
            if (miss.Length() > 0.1f) finger += Vector2.Normalize(miss) * Math.Clamp(miss.Length() * 0.25f, 0.01f, 0.15f);
            w.Driver.DragTo(finger, 1);
        }
        w.Driver.Release();
    }

    public static bool PanelShown(GameObject? panel) => panel != null && panel!.activeInHierarchy;

    public static int Count(TestWorld w, string text) => w.LogLines.Count(l => l.Text == text);
}
