using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;
using Quorvane.Kitchens.Western.Oven;

namespace Quorvane.Kitchens.Western.Tests;

/// <summary>Records when a notification arrives (frame time), as the heads-up display would receive it.</summary>
public class HeartProbe : Behaviour
{
    public readonly List<float> times = new();

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, MicrowaveOven.HeartName);

    public void UI_Heart_UpdateHeart() => times.Add(Time.time);
}

/// <summary>The oven scene as the package builds it, with handles on its parts and a probe on the heart.</summary>
public sealed class OvenFixture
{
    public readonly TestWorld w;
    public readonly HeartProbe hearts;
    public float? eatLoadedAt;

    public OvenFixture(TestWorld world, int flavour = 1)
    {
        w = world;
        Quorvane.Content.ContentCatalog.Register();
        Foundation.State.GameDataPizza.FlavorID = flavour;
        w.Load(OvenPlay.Scene);
        hearts = new GameObject("HeartProbe").AddComponent<HeartProbe>();
        SceneManager.sceneLoaded += s => { if (s.name == OvenPlay.EatScene) eatLoadedAt ??= Time.time; };
        w.Step();
    }

    public MicrowaveOven Oven => GameObject.Find("MicrowaveOven")!.GetComponent<MicrowaveOven>()!;
    public OvenKnob Knob => GameObject.Find("OvenKnob")!.GetComponent<OvenKnob>()!;
    public OvenButton Button => GameObject.Find("OvenButton")!.GetComponent<OvenButton>()!;
    public TextMesh Display => GameObject.Find("TimeText")!.GetComponent<TextMesh>()!;
    public int Ticks => w.LogLines.Count(l => l.Text.StartsWith("SecondsSet ", StringComparison.Ordinal));
    public AudioSource Effect => SoundManager.instance!.efxSource!;

    public void WaitForDoor() => Assert.True(w.StepUntil(() => GameObject.Find("OvenTipTime(Clone)") != null, 600), "the door never shut");

    public void TapKnob(int times)
    {
        for (int i = 0; i < times; i++) w.Driver.TapOn("OvenKnob");
    }

    public void TapStart() => w.Driver.TapOn("OvenButton");

    /// <summary>The knob's turn about the screen axis, in degrees as a rotation shows it.</summary>
    public float KnobDegrees => GameObject.Find("OvenKnob")!.transform.eulerAngles.Z;

    public static bool SameTurn(float actual, float expected) => MathF.Abs(Quat.DeltaAngle(actual, expected)) < 0.01f;
}
