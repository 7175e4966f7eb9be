using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Foundation.Motion;

/// <summary>
/// When it first starts: waits 0.8 s, rises to height 8 above the x of <see cref="startPos"/>, jumps
/// across at that height to the x of <see cref="endPos"/> and drops onto <see cref="endPos"/> (local
/// positions, 20 units a second); then plays its clip, spawns its particles and posts its name.
/// </summary>
public class MoveToPos : Behaviour
{
    public const float Delay = 0.8f;
    public const float Speed = 20f;
    public const float Height = 8f;

    public Vector3 startPos;
    public Vector3 endPos;
    public string methodName = "";
    public GameObject? goParticles;
    public AudioClip? clipEffect;
    public Vector3 tempPos1;
    public Vector3 tempPos2;

    protected override void Start()
    {
        tempPos1 = new Vector3(startPos.X, Height, -1f);
        tempPos2 = new Vector3(endPos.X, Height, -1f);
        StartCoroutine(Move());
    }

    IEnumerator Move()
    {
        yield return new WaitForSeconds(Delay);
        while (transform.localPosition != tempPos1)
        {
            transform.localPosition = Vec.MoveTowards(transform.localPosition, tempPos1, Speed * Time.deltaTime);
            yield return null;
        }
        transform.localPosition = tempPos2;
        while (transform.localPosition != endPos)
        {
            transform.localPosition = Vec.MoveTowards(transform.localPosition, endPos, Speed * Time.deltaTime);
            yield return null;
        }
        if (clipEffect is not null) SoundManager.Current?.PlaySingle(clipEffect);
        if (!string.IsNullOrEmpty(methodName))
        {
            // the landing is announced with or without its sparkle
            if (goParticles != null) Instantiate(goParticles!, transform.position, Quaternion.Identity);
            NotificationCenter.DefaultCenter().PostNotification(this, methodName);
        }
    }
}
