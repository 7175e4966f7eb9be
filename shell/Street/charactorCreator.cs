namespace Quorvane.Shell.Street;

/// <summary>
/// Sends passers-by across the street: after a random wait one walker of its template enters at one
/// end, crosses at a random speed and is removed 0.5 beyond the other end; then the next wait
/// begins. Draws come from the engine's shared generator, seeded once when the game starts.
/// </summary>
public class charactorCreator : Behaviour
{
    /// <summary>The walker template's rigid body; the template carries a <see cref="walkingCharactor"/>.</summary>
    public Rigidbody2D? backgroundProp;
    public float leftSpawnPosX, rightSpawnPosX;
    public float minSpawnPosY, maxSpawnPosY;
    public float minTimeBetweenSpawns, maxTimeBetweenSpawns;
    public float minSpeed, maxSpeed;
    /// <summary>Inverts which half of the direction draw walks left.</summary>
    public bool preferLeft;

    /// <summary>The walker on the street now, if any.</summary>
    public Rigidbody2D? current;

    protected override void Start() => StartCoroutine(Spawn());

    /// <summary>Whether a draw of 0 to 99 sends the walker left.</summary>
    public static bool FacesLeft(int draw, bool preferLeft) => preferLeft ? draw % 2 == 1 : draw % 2 == 0;

    IEnumerator Spawn()
    {
        yield return new WaitForSeconds(Rng.Range(minTimeBetweenSpawns, maxTimeBetweenSpawns));
        if (!isActiveAndEnabled) yield break;
        if (backgroundProp == null)
        {
            Log.Warning($"charactorCreator '{name}': no walker template");
            yield break;
        }
        bool left = FacesLeft(Rng.Range(0, 100), preferLeft);
        var walking = backgroundProp!.GetComponent<walkingCharactor>();
        if (walking != null) walking!.facingLeft = left;

        var at = new Vector3(left ? rightSpawnPosX : leftSpawnPosX, Rng.Range(minSpawnPosY, maxSpawnPosY), backgroundProp.transform.position.Z);
        var copy = Instantiate(backgroundProp, at, Quaternion.Identity);
        if (!left)
        {
            var s = copy.transform.localScale;
            copy.transform.localScale = new Vector3(-s.X, s.Y, s.Z);
        }
        float speed = Rng.Range(minSpeed, maxSpeed);
        copy.velocity = new Vector2(left ? -speed : speed, 0f);
        current = copy;

        while (copy)
        {
            float x = copy.transform.position.X;
            if ((left && x < leftSpawnPosX - 0.5f) || (!left && x > rightSpawnPosX + 0.5f))
            {
                Destroy(copy.gameObject);
                if (isActiveAndEnabled) StartCoroutine(Spawn());
                yield break;
            }
            yield return null;
        }
    }
}
