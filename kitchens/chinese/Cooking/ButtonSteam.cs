namespace Quorvane.Kitchens.Chinese.Cooking;

/// <summary>The steamer's stop button: the fire and the steam stop, the food stops steaming and the lid opens.</summary>
public class ButtonSteam : StopButton
{
    public GameObject? ParticleSmoke;
    public string StrBaoZi1 = "BaoZi1", StrBaoZi2 = "BaoZi2";
    public Animator? animator;
    public GameObject? BaoZi1, BaoZi2;

    protected override void Start()
    {
        animator = GetComponentInParent<Animator>();
        BaoZi1 = GameObject.Find(StrBaoZi1);
        BaoZi2 = GameObject.Find(StrBaoZi2);
    }

    protected override void StopOthers()
    {
        StopParticles(ParticleSmoke);
        foreach (var food in new[] { BaoZi1, BaoZi2 })
        {
            var steam = food == null ? null : food!.GetComponent<Steam>();
            if (steam != null) steam!.StopSteam();
        }
        if (animator != null) animator!.SetTrigger("SteamerOpen");
    }
}
