namespace Quorvane.IqRoom.Puzzles.MemoryPicture;

/// <summary>Jolts the object it sits on (the camera) for a moment, then puts it back where it stood at the start.</summary>
public class ShakeCamera : Behaviour
{
    public float shakeTimer;
    public float shakeAmount;
    public Vector3 originalPos;

    protected override void Start() => originalPos = transform.position;

    public void StartShake(float shakePwr, float shakeDur)
    {
        shakeTimer = shakeDur;
        shakeAmount = shakePwr;
        StartCoroutine(BackHome());
    }

    IEnumerator BackHome()
    {
        yield return new WaitForSeconds(shakeTimer);
        // the frame counts of the wait and of the jolts can differ by one: the last jolt comes first
        while (shakeTimer >= 0) yield return null;
        transform.position = originalPos;
    }

    protected override void Update()
    {
        if (shakeTimer < 0) return;
        var jolt = Rng.insideUnitCircle * shakeAmount;
        var p = transform.position;
        transform.position = new Vector3(p.X + jolt.X, p.Y + jolt.Y, p.Z);
        shakeTimer -= Time.deltaTime;
    }
}
