namespace Quorvane.Platform;

/// <summary>
/// Counts the changes that can move, resize, show or hide a UI element or change what a layout
/// makes of it: a rectangle, a child list, an active or enabled flag, a text, a picture, a canvas,
/// a canvas group, a mask or a layout setting. The layouts and the UI's drawing list are rebuilt only
/// when the count has moved since they were last built, so a UI at rest costs no walk and no
/// garbage. A Transform's pose counts only while it was part of the last UI built (it carries that
/// build's stamp): world objects move freely without rebuilding the UI.
/// </summary>
internal static class UiChanges
{
    static int _version = 1;

    /// <summary>Goes up with every change.</summary>
    public static int Version => _version;

    /// <summary>The number of the last UI build; the transforms it walked carry it.</summary>
    public static int Stamp { get; private set; } = 1;

    public static void Mark() => _version++;

    /// <summary>A new UI build begins: the transforms it walks get the new stamp.</summary>
    public static int NextStamp() => ++Stamp;

    /// <summary>Sets a field and counts the change when the value is new.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }
}
