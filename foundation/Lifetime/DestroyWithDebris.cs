namespace Quorvane.Foundation.Lifetime;

/// <summary>
/// When it starts: lets its children go free (unless <see cref="destroyChildren"/>), plays up to two
/// clips once at its position as free-standing sounds (the effects switch does not silence them)
/// and removes its object <see cref="delay"/> seconds later.
/// </summary>
/// <remarks>
/// The push of <see cref="pushChildAmount"/> is meant for children with bodies of 3D physics; the
/// game's world is 2D only, so no child carries such a body and none is pushed.
/// </remarks>
public class DestroyWithDebris : Behaviour
{
    public AudioClip? destroySound;
    public AudioClip? destroySoundTwo;
    public float delay;
    public bool destroyChildren;
    public float pushChildAmount;

    protected override void Start()
    {
        if (!destroyChildren) transform.DetachChildren();
        var at = transform.position;
        if (destroySound is not null) AudioSource.PlayClipAtPoint(destroySound, at);
        if (destroySoundTwo is not null) AudioSource.PlayClipAtPoint(destroySoundTwo, at);
        Destroy(gameObject, delay);
    }
}
