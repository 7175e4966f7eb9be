using System.Collections;

namespace Quorvane.Foundation.Motion;

/// <summary>Fades its sprite out over <see cref="FadeOutTime"/> seconds, then destroys the object; with no time, at once.</summary>
public class FadeOut : Behaviour
{
    public float FadeOutTime;

    protected override void Start()
    {
        if (FadeOutTime <= 0f)
        {
            SetAlpha(0f);
            Destroy(gameObject);
            return;
        }
        StartCoroutine(Fade());
    }

    IEnumerator Fade()
    {
        float elapsed = 0f;
        while (elapsed <= FadeOutTime)
        {
            elapsed += Time.deltaTime;
            SetAlpha(Math.Clamp(1f - elapsed / FadeOutTime, 0f, 1f));
            yield return null;
        }
        Destroy(gameObject);
    }

    void SetAlpha(float alpha)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = new Color(1f, 1f, 1f, alpha);
    }
}
