namespace Quorvane.Kitchens.Western.Donut;

/// <summary>A stage tool grows out of nothing with a little bounce and a pop, so a child sees what came.</summary>
public class ToolPopIn : Behaviour
{
    public float Seconds = 0.35f;
    public float StartScale = 0.2f;
    public AudioClip? ClipAppear;

    protected override void Start()
    {
        var full = transform.localScale;
        transform.localScale = full * StartScale;
        transform.TweenScale(full, Seconds).SetEase(Ease.OutBack);
        if (ClipAppear is not null) Quorvane.Foundation.Sound.SoundManager.Current?.PlaySingle2(ClipAppear);
    }
}
