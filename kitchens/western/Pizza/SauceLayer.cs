using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Pizza;

/// <summary>The sauce spread over the dough: hidden until the spray has burst, then it fades in.</summary>
public class SauceLayer : Behaviour
{
    public float FadeSeconds = 0.6f;

    protected override void Awake()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = sr.color with { A = 0f };
        NotificationCenter.DefaultCenter().AddObserver(this, "AfterSpray_Freaze");
    }

    public void AfterSpray_Freaze()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.TweenFade(1f, FadeSeconds);
    }
}
