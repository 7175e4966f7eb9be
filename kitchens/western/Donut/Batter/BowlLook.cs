using Quorvane.Kitchens.Western.Sprinkle;

namespace Quorvane.Kitchens.Western.Donut;

/// <summary>
/// What lies in the mixing bowl as the batter comes together: the egg once it has broken, the
/// flour as it is poured, a dusting that thickens with each puff of powder, and the smooth batter
/// that takes over while the mixer works. Stages are the sequencer's.
/// </summary>
public class BowlLook : Behaviour
{
    public Donut1Manager? manager;
    public SpriteRenderer? Yolk, Flour, Powder, Batter;
    /// <summary>The stage index of each tool in the sequencer's list.</summary>
    public int EggStage = 0, FlourStage = 1, PowderStage = 2, BlenderStage = 3;
    /// <summary>Seconds a new layer takes to fade in; the flour builds up over the pour instead.</summary>
    public float FadeSeconds = 0.35f, PourSeconds = 1.5f;

    float _yolk, _flour, _powder, _batter;

    protected override void Start() => Apply(0f);

    protected override void LateUpdate() => Apply(Time.deltaTime);

    void Apply(float dt)
    {
        if (manager == null) return;
        int stage = manager!.CurrentStage;
        float step = FadeSeconds > 0f ? dt / FadeSeconds : 1f;

        float powderGoal = stage > PowderStage ? 1f : 0f;
        if (stage == PowderStage)
        {
            var shaker = FindObjectOfType<BakingPowder>();
            if (shaker != null && shaker!.MaxSprayCount > 0) powderGoal = Math.Clamp(shaker.sprayCount / (float)shaker.MaxSprayCount, 0f, 1f);
        }
        float flourGoal = stage > FlourStage ? 1f : 0f;
        float flourStep = step;
        if (stage == FlourStage)
        {
            var bag = FindObjectOfType<FlourBag>();
            var powder = bag == null || bag!.ParticlePowder == null ? null : bag.ParticlePowder!.GetComponent<ParticleSystem>();
            if (powder != null && powder!.isPlaying)
            {
                flourGoal = 1f;
                flourStep = PourSeconds > 0f ? dt / PourSeconds : 1f;
            }
        }
        float batterGoal = stage > BlenderStage ? 1f : 0f;
        if (stage == BlenderStage)
        {
            var mixer = FindObjectOfType<Blender>();
            if (mixer != null) batterGoal = mixer!.Progress;
        }

        _yolk = Toward(_yolk, stage > EggStage ? 1f : 0f, step);
        _flour = Toward(_flour, flourGoal, flourStep);
        _powder = Toward(_powder, powderGoal, step);
        // the mixer's progress shows at once: it is the child's measure of how long to go on
        _batter = stage >= BlenderStage ? batterGoal : 0f;

        // the batter covers what went in as it smooths
        float under = 1f - _batter;
        Show(Yolk, _yolk * under);
        Show(Flour, _flour * under);
        Show(Powder, _powder * under);
        Show(Batter, _batter);
    }

    static float Toward(float value, float goal, float step) => value < goal ? Math.Min(goal, value + step) : goal;

    static void Show(SpriteRenderer? sr, float alpha)
    {
        if (sr == null) return;
        sr!.enabled = alpha > 0.001f;
        var c = sr.color;
        sr.color = new Color(c.R, c.G, c.B, alpha);
    }
}
