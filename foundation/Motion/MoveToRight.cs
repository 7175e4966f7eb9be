using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Motion;

/// <summary>
/// When it starts, sends its object's rigid body off to the right at 40 units a second, plays its
/// clip, spawns its particles and posts its name. Nothing here stops the object afterwards.
/// </summary>
public class MoveToRight : Behaviour
{
    public const float Speed = 40f;

    public string methodName = "";
    public GameObject? goParticles;
    public AudioClip? clipEffect;

    protected override void Start() => StartCoroutine(Go());

    IEnumerator Go()
    {
        var body = GetComponent<Rigidbody2D>();
        if (body != null) body!.velocity = new Vector2(Speed, 0f);
        else Log.Warning($"MoveToRight on '{gameObject.name}' has no Rigidbody2D to move");
        if (clipEffect is not null) SoundManager.Current?.PlaySingle(clipEffect);
        if (!string.IsNullOrEmpty(methodName))
        {
            if (goParticles != null) Instantiate(goParticles!, transform.position, Quaternion.Identity);
            NotificationCenter.DefaultCenter().PostNotification(this, methodName);
        }
        yield break;
    }
}
