namespace Quorvane.Shell.Street;

/// <summary>The nearest of a list of objects to a point, by 3D distance; the first one wins a tie.</summary>
internal static class Nearest
{
    public static GameObject? Of(IList<GameObject?>? objects, Vector3 from)
    {
        GameObject? best = null;
        float bestDistance = float.PositiveInfinity;
        if (objects is null) return null;
        foreach (var go in objects)
        {
            if (go == null) continue;
            float d = Vector3.Distance(go!.transform.position, from);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = go;
            }
        }
        return best;
    }
}
