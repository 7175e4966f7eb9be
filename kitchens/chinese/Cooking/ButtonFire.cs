namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>The fryer's stop button: the fire and the bubbles stop and the glow round the pan goes out.</summary>
public class ButtonFire : StopButton
{
    public GameObject? ParticleBubble;
    public GameObject? Halo;

    protected override void StopOthers() => StopParticles(ParticleBubble);

    protected override void AfterTap()
    {
        var a = Halo == null ? null : Halo!.GetComponent<Animator>();
        if (a != null) a!.enabled = false;
    }
}
