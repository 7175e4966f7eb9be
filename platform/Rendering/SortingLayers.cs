namespace Quorvane.Platform;

/// <summary>Sorting layers in drawing order ("Default" first unless content says otherwise).</summary>
public static class SortingLayers
{
    static readonly List<string> Order = new() { "Default" };

    /// <summary>Sets the drawing order of the layers, back to front.</summary>
    public static void Define(params string[] layers)
    {
        lock (Order)
        {
            Order.Clear();
            Order.AddRange(layers);
            if (!Order.Contains("Default")) Order.Insert(0, "Default");
        }
    }

    /// <summary>The position of a layer; an unknown layer sorts with "Default".</summary>
    public static int IndexOf(string? name)
    {
        lock (Order)
        {
            int i = name is null ? -1 : Order.IndexOf(name);
            return i >= 0 ? i : Order.IndexOf("Default");
        }
    }

    public static IReadOnlyList<string> Layers { get { lock (Order) return Order.ToArray(); } }
}
