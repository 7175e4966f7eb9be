using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.Steps;

/// <summary>
/// The blender: once the piece has landed in it, it runs, sprays the chopped food into the bowl in
/// three timed steps while the piece shrinks and the bowl fills, and posts <see cref="MethodName"/>.
/// </summary>
public class BlenderVegetable : Behaviour
{
    public const float LandWait = 0.5f, ChopWait = 1.2f;

    public GameObject? particleOutlet;
    public string vegetableName = "";
    public string bowlName = "";
    public string MethodName = "";
    public Material? vegetableMaterial;
    public AudioClip? clipBlend, clipLand;
    public GameObject? goVegetable, goBowl;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(BlenderVegetable_StartBlend));
        hub.AddObserver(this, nameof(BlenderVegetable_WhoToBlend));
    }

    protected override void Start()
    {
        goVegetable = GameObject.Find(vegetableName);
        goBowl = GameObject.Find(bowlName);
        var ps = StepKit.ParticlesOf(particleOutlet);
        if (ps != null && vegetableMaterial != null) ps!.material = vegetableMaterial;
    }

    public void BlenderVegetable_WhoToBlend(Notification n)
    {
        if (n.data is string s) vegetableName = s;
    }

    public void BlenderVegetable_StartBlend() => StartCoroutine(starBlend());

    public IEnumerator starBlend()
    {
        // a piece whose name the blender learnt only after its first frame is found now
        if (goVegetable == null) goVegetable = GameObject.Find(vegetableName);
        var veg = goVegetable == null ? null : goVegetable!.GetComponent<Vegetable>();
        var bowl = goBowl == null ? null : goBowl!.GetComponent<BlenderBowl>();
        var ps = StepKit.ParticlesOf(particleOutlet);

        StepKit.Single(clipLand);
        yield return new WaitForSeconds(LandWait);
        StepKit.Single(clipBlend);
        if (ps != null) ps!.Play();
        yield return new WaitForSeconds(ChopWait);
        if (veg != null) veg!.ChangeSprite(1);
        if (bowl != null) bowl!.ChangeSprite(1);
        yield return new WaitForSeconds(ChopWait);
        if (veg != null) veg!.ChangeSprite(2);
        if (bowl != null) bowl!.ChangeSprite(2);
        yield return new WaitForSeconds(ChopWait);
        if (bowl != null) bowl!.ChangeSprite(3);
        if (goVegetable != null) Destroy(goVegetable!);
        else Log.Warning($"BlenderVegetable {gameObject.name}: no \"{vegetableName}\" to blend");
        if (ps != null) ps!.Stop();
        NotificationCenter.DefaultCenter().PostNotification(this, MethodName);
    }
}
