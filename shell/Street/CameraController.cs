using Quorvane.Foundation.State;
using Quorvane.Shell.Common;

namespace Quorvane.Shell.Street;

/// <summary>On the first street visit the camera sweeps once along the whole street and back, with the drag off.</summary>
public class CameraController : Behaviour
{
    public float minPosX = -14.3f;
    public float maxPosX = 14.3f;
    /// <summary>Fraction of a sweep leg per second.</summary>
    public float speed = 0.5f;

    protected override void Start()
    {
        if (GameDataPizza.GetFirstTimeEnter() != "y") return;
        StartCoroutine(Sweep());
        GameDataPizza.SetFirstTimeEnter("n");
    }

    /// <summary>Runs the sweep again.</summary>
    public void CameraShowUp() => StartCoroutine(Sweep());

    IEnumerator Sweep()
    {
        var drag = GetComponent<HomeDrag>();
        if (drag != null) drag!.enabled = false;
        yield return Leg(minPosX, maxPosX);
        yield return Leg(maxPosX, minPosX);
        if (drag != null) drag!.enabled = true;
    }

    IEnumerator Leg(float from, float to)
    {
        float t = 0f;
        while (t < 1f)
        {
            t += Time.deltaTime * speed;
            var p = transform.position;
            transform.position = new Vector3(Smooth.Step(from, to, t), p.Y, p.Z);
            yield return null;
        }
    }
}
