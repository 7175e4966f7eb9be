using Quorvane.Content.Sound;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Donut;

namespace Quorvane.Kitchens.Western.Tests.Donut.Fryer;

/// <summary>Counts the posts of the shaping and frying kitchen, as their observers would receive them.</summary>
public class FryerProbe : Behaviour
{
    public int StageLoads, Starts, Ends, Hearts;
    /// <summary>The first step score seen when the heart was asked to fill.</summary>
    public int ScoreAtHeart = -1;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, Donut2Manager.LoadStageName);
        hub.AddObserver(this, DonutMachineButton.StartName);
        hub.AddObserver(this, DonutMachineButton.EndName);
        hub.AddObserver(this, "UI_Heart_UpdateHeart");
    }

    public void Donut2Manager_LoadStage() => StageLoads++;
    public void DonutFryMachine_Start() => Starts++;
    public void DonutFryMachine_End() => Ends++;

    public void UI_Heart_UpdateHeart()
    {
        Hearts++;
        if (ScoreAtHeart < 0) ScoreAtHeart = Foundation.State.GameDataPizza.PizzaStep1Score;
    }
}

/// <summary>Marks the copies of a bench's templates so they can be counted.</summary>
public class TipMark : Behaviour { }
public class WinMark : Behaviour { }

internal static class Bench
{
    public static void Camera()
    {
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
    }
}

/// <summary>
/// A shaping table built by hand: rings (a hit box two units wide with the dough picture on a child
/// at a given scale), a needle whose own point is its tip, one more piece tagged "Ingrediant" and
/// a probe. Call <c>w.Step()</c> once to start them.
/// </summary>
public sealed class ShapingBench
{
    public readonly TestWorld w;
    public readonly Needle needle;
    public readonly List<GameObject> rings = new();
    public readonly GameObject crumbs;
    public readonly FryerProbe probe;
    public readonly SoundManager sound;

    public ShapingBench(TestWorld world, Vector2 needleAt, params (float x, float y, float scale)[] ringLayout)
    {
        w = world;
        Quorvane.Content.ContentCatalog.Register();
        Bench.Camera();
        sound = SoundManager.Place();
        probe = new GameObject("Probe").AddComponent<FryerProbe>();
        for (int i = 0; i < ringLayout.Length; i++)
        {
            var (x, y, scale) = ringLayout[i];
            var ring = GameObject.Create("Ring" + (i + 1), new Vector3(x, y, 0));
            ring.tag = Needle.RingTag;
            ring.AddComponent<BoxCollider2D>().size = new Vector2(2, 2);
            var dough = GameObject.Create("Dough", Vector3.Zero, ring.transform);
            dough.AddComponent<SpriteRenderer>();
            dough.transform.localScale = new Vector3(scale, scale, scale);
            rings.Add(ring);
        }
        crumbs = new GameObject("Crumbs") { tag = Needle.PieceTag };

        var go = GameObject.Create("Needle", new Vector3(needleAt, -1));
        go.tag = Needle.PieceTag;
        go.AddComponent<BoxCollider2D>().size = new Vector2(1, 1);
        var tip = GameObject.Create("NeedlePoint", Vector3.Zero, go.transform);
        needle = go.AddComponent<Needle>();
        needle.NeedlePoint = tip;
        needle.ClipBuu = SoundCatalog.Effect("doughpuff");
    }

    public float Size(int ring) => rings[ring].transform.Find("Dough")!.localScale.X;
    public float Tilt => needle.transform.eulerAngles.Z;
    public int Logs(string start) => w.LogLines.Count(l => l.Text.StartsWith(start, StringComparison.Ordinal));
}

/// <summary>
/// A fryer built by hand: the switch first (so its taps are seen before the fryer's own frame
/// in the same frame), then the fryer with its bar, two golden looks, bubbles and counted hint and
/// success templates.
/// </summary>
public sealed class FryBench
{
    public const string TipTemplate = "FryBenchTip", WinTemplate = "FryBenchWin";
    public static readonly Vector2 SwitchAt = new(5, -1);

    public readonly TestWorld w;
    public readonly DonutFryMachine machine;
    public readonly DonutMachineButton button;
    public readonly FryerProbe probe;
    public readonly SoundManager sound;
    public readonly Canvas canvas;
    public readonly Image bar;
    public readonly SpriteRenderer look1, look2;
    public readonly ParticleSystem bubbles;

    public FryBench(TestWorld world)
    {
        w = world;
        Quorvane.Content.ContentCatalog.Register();
        TemplateRegistry.Register(TipTemplate, () => { var t = new GameObject(TipTemplate); t.AddComponent<TipMark>(); return t; });
        TemplateRegistry.Register(WinTemplate, () => { var t = new GameObject(WinTemplate); t.AddComponent<WinMark>(); return t; });
        Bench.Camera();
        sound = SoundManager.Place();
        probe = new GameObject("Probe").AddComponent<FryerProbe>();

        var sw = GameObject.Create("FryButton", new Vector3(SwitchAt, -1));
        sw.AddComponent<SpriteRenderer>();
        sw.AddComponent<CircleCollider2D>().radius = 0.8f;
        button = sw.AddComponent<DonutMachineButton>();
        button.SpriteYellow = Content.Art.ArtCatalog.Get("fry_switch_yellow", 64);
        button.SpriteGreen = Content.Art.ArtCatalog.Get("fry_switch_green", 64);

        var cgo = new GameObject("CvsTime");
        cgo.AddComponent<RectTransform>();
        canvas = cgo.AddComponent<Canvas>();
        canvas.enabled = false;
        var bgo = new GameObject("Bar");
        bgo.transform.SetParent(cgo.transform, false);
        bgo.AddComponent<RectTransform>();
        bar = bgo.AddComponent<Image>();
        bar.type = ImageType.Filled;
        bar.fillAmount = 0f;

        look1 = new GameObject("Look1").AddComponent<SpriteRenderer>();
        look2 = new GameObject("Look2").AddComponent<SpriteRenderer>();
        look1.color = look2.color = new Color(1, 1, 1, 0);
        bubbles = new GameObject("Bubbles").AddComponent<ParticleSystem>();
        var main = bubbles.main;
        main.loop = true;
        main.playOnAwake = false;

        var fgo = GameObject.Create("Fryer", new Vector3(-1, 0, 0));
        machine = fgo.AddComponent<DonutFryMachine>();
        machine.ClipFry = SoundCatalog.Effect("deepfry");
        machine.ClipWin = SoundCatalog.Effect("fryready");
        machine.ParticleSystems = new List<ParticleSystem> { bubbles };
        machine.TipsTurnItOn = Templates.Get(TipTemplate);
        machine.ParticleRight = Templates.Get(WinTemplate);
        machine.TfButton = sw;
        machine.Sprite1 = look1;
        machine.Sprite2 = look2;
        machine.ImagePercentage = bar;
        machine.CvsTime = canvas;
        w.Step();
    }

    public int Tips => EngineObject.FindObjectsOfType<TipMark>().Count(t => t.IsAlive);
    public int Wins => EngineObject.FindObjectsOfType<WinMark>().Count(t => t.IsAlive);
    public void TapSwitch() => w.Driver.Tap(SwitchAt);
    public Sprite? SwitchSprite => button.GetComponent<SpriteRenderer>()!.sprite;

    /// <summary>True once the kitchen asked for the decoration scene (loaded, or refused because it is not built yet).</summary>
    public static bool AskedForDecoration(TestWorld w)
        => SceneManager.GetActiveScene().name == DonutFryMachine.NextScene || w.Logged($"Scene '{DonutFryMachine.NextScene}' couldn't be loaded");
}
