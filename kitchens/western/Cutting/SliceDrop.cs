using System.Collections;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>A slice just cut off: it tips away from the food and comes to rest a little aside, so the cut shows.</summary>
public class SliceDrop : Behaviour
{
    public Vector3 Offset = new(0.5f, 0, 0);
    public float Tilt = -8f;
    public float Seconds = 0.25f;

    protected override void Start() => StartCoroutine(Fall());

    public IEnumerator Fall()
    {
        var from = transform.localPosition;
        var to = from + Offset;
        float z0 = transform.localEulerAngles.Z;
        for (float t = 0; ; )
        {
            t += Time.deltaTime;
            float f = Seconds > 0 ? Math.Clamp(t / Seconds, 0f, 1f) : 1f;
            // a small hop as it tips over
            float hop = 0.18f * MathF.Sin(f * MathF.PI);
            transform.localPosition = Vector3.Lerp(from, to, f) + new Vector3(0, hop, 0);
            transform.localEulerAngles = new Vector3(0, 0, z0 + Tilt * f);
            if (f >= 1f) yield break;
            yield return null;
        }
    }
}
