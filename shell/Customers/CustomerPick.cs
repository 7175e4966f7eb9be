namespace Quorvane.Shell.Customers;

/// <summary>
/// Picks a customer figure out of a creator's template array. The street hands over the index of the
/// walker that went in; an index the array does not cover is clamped into it (and logged), so the
/// order goes on with a customer instead of stalling without one.
/// </summary>
public static class CustomerPick
{
    public static GameObject? Entry(GameObject?[]? templates, int index, string owner)
    {
        if (templates is null || templates.Length == 0)
        {
            Log.Warning($"{owner}: no customer templates");
            return null;
        }
        if (index < 0 || index >= templates.Length)
        {
            int clamped = Math.Clamp(index, 0, templates.Length - 1);
            Log.Warning($"{owner}: customer index {index} outside 0..{templates.Length - 1}, using {clamped}");
            index = clamped;
        }
        var t = templates[index];
        if (t == null) Log.Warning($"{owner}: no customer template at {index}");
        return t;
    }
}
