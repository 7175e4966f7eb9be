using System.Collections;
using Quorvane.Kitchens.Western.Tools;

namespace Quorvane.Kitchens.Western.Sprinkle;

/// <summary>
/// A candy ball from the bottle: it falls until it is inside the box of the donut's polygon
/// collider, then, a moment later (so it sinks in a little), stops being simulated and sticks to
/// the donut, riding along wherever the donut goes. A ball that misses the donut is removed once
/// it has fallen out of the picture.
/// </summary>
public class DropingBall : Behaviour
{
    public const float StickDelayMin = 0.05f, StickDelayMax = 0.3f;

    /// <summary>Name of the donut object, which carries a polygon collider.</summary>
    public string DonutName = "";
    public GameObject? Donut;
    /// <summary>The ball has touched the donut.</summary>
    public bool Invoked;

    PolygonCollider2D? _donutShape;

    protected override void Start()
    {
        Donut = GameObject.Find(DonutName);
        if (Donut != null) _donutShape = Donut!.GetComponent<PolygonCollider2D>();
        // without a donut to land on the ball just falls; say so once instead of failing every frame
        if (_donutShape == null) Log.Warning($"DropingBall {gameObject.name}: no donut \"{DonutName}\" with a polygon collider");
    }

    protected override void Update()
    {
        if (Invoked) return;
        if (BelowView.Past(transform.position))
        {
            Destroy(gameObject);
            return;
        }
        if (_donutShape == null) return;
        if (!_donutShape!.bounds.Contains(transform.position)) return;
        Invoked = true;
        StartCoroutine(DelayTrigger());
    }

    public IEnumerator DelayTrigger()
    {
        yield return new WaitForSeconds(Rng.Range(StickDelayMin, StickDelayMax));
        if (Donut == null) yield break;
        var body = GetComponent<Rigidbody2D>();
        if (body != null)
        {
            body!.bodyType = RigidbodyType2D.Kinematic;
            body.simulated = false;
        }
        transform.SetParent(Donut!.transform, true);
    }
}
