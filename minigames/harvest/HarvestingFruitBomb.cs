namespace Quorvane.MiniGames.Harvest;

/// <summary>A bomb that an arrow sets off: three rings of push around it, then it is gone.</summary>
public class HarvestingFruitBomb : Behaviour
{
    public const string ArrowTag = "Respawn";

    public GameObject? _texiao;
    bool _exploded;

    protected override void OnCollisionEnter2D(Collision2D collision) => Hit(collision.collider);

    // the arrows of our scenes carry trigger colliders, so their touch comes this way
    protected override void OnTriggerEnter2D(Collider2D other) => Hit(other);

    void Hit(Collider2D other)
    {
        if (_exploded || other == null || other.gameObject.tag != ArrowTag) return;
        _exploded = true;
        if (_texiao != null)
        {
            var boom = Instantiate(_texiao!, transform.position, Quaternion.Identity);
            var ps = boom.GetComponent<ParticleSystem>();
            if (ps != null) ps!.Play();
        }
        AudioManager.Instance.PlayEffect("爆炸", false);
        CollisionPhysics2D(1, 130);
        CollisionPhysics2D(2, 70);
        CollisionPhysics2D(3, 50);
        Destroy(gameObject);
    }

    /// <summary>One ring: every body within the radius (but the arrows) is pushed by −(the bomb's position) × force.</summary>
    public void CollisionPhysics2D(int radius, int force)
    {
        var at = transform.position.XY();
        foreach (var c in Physics2D.OverlapCircleAll(at, radius))
        {
            Log.Info($"HarvestingFruitBomb: {c.gameObject.name} is in the ring of {radius}");
            var body = c.attachedRigidbody;
            if (body == null || c.gameObject.tag == ArrowTag) continue;
            body!.AddForce(-at * force);
        }
    }
}
