namespace Quorvane.Platform;

/// <summary>
/// Game state kept in static fields (the data holders, single instances) registers how to put
/// itself back to its start values; a fresh world (a test) calls them all.
/// </summary>
public static class StaticState
{
    static readonly List<Action> Resets = new();

    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    public static void ResetAll()
    {
        Action[] all;
        lock (Resets) all = Resets.ToArray();
        foreach (var r in all)
        {
            try { r(); }
            catch (Exception ex) { Log.Exception(ex, "resetting static state"); }
        }
    }
}
