using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Motion;

/// <summary>
/// A plate that slides in from where it was created to <see cref="EnterPos"/> on "EnterExit_Enter"
/// (then dust, a whip and <see cref="EnterMethodName"/>), and on "EnterExit_Exit" slides back and is
/// destroyed. Each slide is a straight line over <see cref="MoveTime"/> seconds.
/// </summary>
public class EnterExit : Behaviour
{
    public Vector3 EnterPos;
    public float MoveTime = 0.5f;
    public GameObject? ParticleDust;
    public string EnterMethodName = "FoodDrag_EnableDrag";
    public Vector3 originalPos;
    public AudioClip? clipWhip;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, "EnterExit_Enter");
        hub.AddObserver(this, "EnterExit_Exit");
        originalPos = transform.position;
    }

    public void EnterExit_Enter() => StartCoroutine(SlideIn());

    public void EnterExit_Exit() => StartCoroutine(SlideOut());

    IEnumerator Slide(Vector3 from, Vector3 to)
    {
        float elapsed = 0f;
        while (elapsed <= MoveTime)
        {
            elapsed += Time.deltaTime;
            float f = MoveTime > 0f ? Math.Clamp(elapsed / MoveTime, 0f, 1f) : 1f;
            transform.position = Vector3.Lerp(from, to, f);
            yield return null;
        }
    }

    IEnumerator SlideIn()
    {
        yield return Slide(originalPos, EnterPos);
        if (string.IsNullOrEmpty(EnterMethodName)) yield break;
        if (ParticleDust != null)
        {
            var p = transform.position;
            var dust = Instantiate(ParticleDust!, new Vector3(p.X - 2f, p.Y, -9f), Quaternion.Identity);
            dust.transform.Rotate(0f, -90f, 0f);
            if (clipWhip is not null) SoundManager.Current?.PlaySingle(clipWhip);
        }
        NotificationCenter.DefaultCenter().PostNotification(this, EnterMethodName);
    }

    IEnumerator SlideOut()
    {
        yield return Slide(EnterPos, originalPos);
        Destroy(gameObject);
    }
}
