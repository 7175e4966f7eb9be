namespace Quorvane.IqRoom.Puzzles.Common;

/// <summary>
/// The squash of a tapped picture: its collider off, it grows wider and lower by a share, eases
/// back to its own size, and its collider comes back on. Each half lasts the given time and eases
/// out (each frame it moves a growing share of the way that is left).
/// </summary>
public static class IQSquash
{
    public static IEnumerator Run(GameObject go, float time, float strength)
    {
        var collider = go.GetComponent<Collider2D>();
        if (collider != null) collider!.enabled = false;
        var t = go.transform;
        var start = t.localScale;
        yield return Half(t, new Vector2(start.X * (1 + strength), start.Y * (1 - strength)), start.Z, time);
        yield return Half(t, new Vector2(start.X, start.Y), start.Z, time);
        if (collider != null) collider!.enabled = true;
    }

    static IEnumerator Half(Transform t, Vector2 target, float z, float time)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += Time.deltaTime;
            float k = time > 0 ? Math.Clamp(elapsed / time, 0f, 1f) : 1f;
            var s = t.localScale;
            t.localScale = new Vector3(s.X + (target.X - s.X) * k, s.Y + (target.Y - s.Y) * k, z);
            if (elapsed > time) yield break;
            yield return null;
        }
    }
}
