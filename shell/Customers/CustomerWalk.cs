namespace Quorvane.Shell.Customers;

/// <summary>The smooth walk both customer walks share: x eases from start to end over 1/speed seconds.</summary>
public static class CustomerWalk
{
    public const float ArriveDistance = 0.1f;

    /// <summary>Advances t by one frame and places <paramref name="t"/>'s object; returns the new progress.</summary>
    public static float Advance(Transform tr, float t, float startX, float endX, float speed)
    {
        t += Time.deltaTime * speed;
        float u = Math.Clamp(t, 0f, 1f);
        float s = 3f * u * u - 2f * u * u * u;
        var p = tr.position;
        tr.position = new Vector3(startX * (1f - s) + endX * s, p.Y, p.Z);
        return t;
    }

    public static bool Arrived(Transform tr, float endX)
    {
        var p = tr.position;
        return Vector3.Distance(p, new Vector3(endX, p.Y, p.Z)) < ArriveDistance;
    }
}
