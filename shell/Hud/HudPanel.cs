using Quorvane.Foundation.State;

namespace Quorvane.Shell.Hud;

/// <summary>Small helpers the heads-up widgets share: their canvas, safe array reads and the cooking bars.</summary>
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
    public static T? At<T>(T[]? items, int i) where T : class?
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

    /// <summary>
    /// One frame of a frying or boiling bar: its delay runs out first; then, while the bar is not
    /// full, the frying time grows and the bar shows its share <paramref name="r"/>. False on
    /// frames where the bar did not move.
    /// </summary>
    public static bool FillCookingBar(ref float delaySecond, Image? bar, out float r)
    {
        r = 0f;
        if (delaySecond >= 0f)
        {
            delaySecond -= Time.deltaTime;
            return false;
        }
        if (bar == null || bar!.fillAmount < 0f || bar.fillAmount >= 1f) return false;
        GameData2.FriedTimePass += Time.deltaTime;
        r = GameData2.FriedTimePass / GameData2.TotalFriedTime;
        bar.fillAmount = r;
        return true;
    }
}
