namespace Quorvane.Shell.Hud;

/// <summary>Small helpers the heads-up widgets share: their canvas, safe array reads and the sound channels.</summary>
internal static class HudPanel
{
    /// <summary>The canvas on the object or the nearest one above it (the timer sits inside its canvas).</summary>
    public static Canvas? Above(GameObject? go)
    {
        if (go == null) return null;
        return go!.GetComponentInParent<Canvas>(true);
    }

    public static void ShowAbove(GameObject? go, bool shown)
    {
        var c = Above(go);
        if (c != null) c!.enabled = shown;
    }

    /// <summary>The entry at i, or null when the array is missing or too short.</summary>
    public static T? At<T>(T[]? items, int i) where T : class
        => items is not null && i >= 0 && i < items.Length ? items[i] : null;

    /// <summary>
    /// An index pulled into 0 … count−1, with one warning naming who asked; a caller with an
    /// empty array gets −1.
    /// </summary>
    public static int Clamp(string who, string what, int index, int count)
    {
        if (count <= 0)
        {
            Log.Warning($"{who}: no {what} to show for {index}");
            return -1;
        }
        if (index >= 0 && index < count) return index;
        int c = Math.Clamp(index, 0, count - 1);
        Log.Warning($"{who}: {what} {index} is outside 0..{count - 1}, using {c}");
        return c;
    }

    public static void Single(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle(clip);
    }

    public static void Single2(AudioClip? clip)
    {
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlaySingle2(clip);
    }
}
