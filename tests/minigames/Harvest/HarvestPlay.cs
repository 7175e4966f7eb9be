using Quorvane.Content;
using Quorvane.MiniGames.Continue;
using Quorvane.MiniGames.Harvest;

namespace Quorvane.MiniGames.Tests.Harvest;

/// <summary>Plays the archery game with the pointer, as a child would.</summary>
internal static class HarvestPlay
{
    public static HarvestingFruitUI Ui => GameObject.Find(HarvestingFruitUI.CanvasName)!.GetComponent<HarvestingFruitUI>()!;
    public static HarvestingFruitManager Manager => HarvestingFruitManager.Instance!;
    public static WatchVideoContinue Dialog => WatchVideoContinue.Instance!;
    public static HarvestingFruitBow Bow => Manager._bow!.GetComponent<HarvestingFruitBow>()!;

    public static void Open(TestWorld w, VideoMode video = VideoMode.Ok)
    {
        ContentCatalog.Register();
        HostBridge.Current.Settings.VideoMode = video;
        w.Load(HarvestingFruitScene.Name);
        w.Step(2);
    }

    /// <summary>Taps a level button (1 to 15).</summary>
    public static void Start(TestWorld w, int level)
    {
        w.Driver.TapOn("LevelButton" + level);
        w.Step(2);
        Assert.True(Manager._Levels[level - 1]!.activeSelf, $"level {level} did not start");
    }

    /// <summary>
    /// Pulls the string so that the arrow leaves at <paramref name="degrees"/> (counter-clockwise
    /// from the right) with <paramref name="power"/>: the finger goes the other way, 20/32 of a
    /// world unit per unit of power. The drag is measured through the bow's own camera.
    /// </summary>
    public static void Shoot(TestWorld w, float degrees, float power, Vector2? from = null, bool wait = true)
    {
        if (wait) WaitNocked(w);
        var aim = GameObject.Find(HarvestingFruitScene.AimCameraName)!.GetComponent<Camera>()!;
        float a = degrees * MathF.PI / 180f;
        var pull = -new Vector2(MathF.Cos(a), MathF.Sin(a)) * (power * 20f / 32f);
        var start = from ?? -pull / 2 + new Vector2(0, -0.5f);
        var s = aim.WorldToScreenPoint(new Vector3(start, 0));
        var e = aim.WorldToScreenPoint(new Vector3(start + pull, 0));
        w.Driver.PressAtView(new Vector2(s.X, s.Y));
        w.Driver.DragToView(new Vector2(e.X, e.Y), 8);
        w.Driver.Release();
    }

    /// <summary>Shoots an arrow straight into the grass: a shot that harvests nothing.</summary>
    public static void Waste(TestWorld w) => Shoot(w, -90f, 9.6f);

    /// <summary>Plays shots one after another, each fruit given the time to reach the basket before the next.</summary>
    public static void Play(TestWorld w, IEnumerable<(float Angle, float Power)> shots)
    {
        foreach (var (angle, power) in shots)
        {
            Shoot(w, angle, power);
            w.Step(75);
        }
    }

    /// <summary>Waits until the bow has an arrow on its string again.</summary>
    public static void WaitNocked(TestWorld w) =>
        Assert.True(w.StepUntil(() => Bow._firePoint!.gameObject.activeSelf, 120), "the bow has no arrow");

    public static IEnumerable<HarvestingFruitArrow> Arrows => EngineObject.FindObjectsOfType<HarvestingFruitArrow>();

    public static bool Shown(GameObject? panel) => panel != null && panel!.activeInHierarchy;
    public static bool WinShown => Shown(Ui._NextUI[0]!.transform.parent!.gameObject);
    public static bool FailShown => Shown(Ui._AgainUI!.transform.parent!.gameObject);
}
