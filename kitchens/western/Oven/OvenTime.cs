using System.Globalization;

namespace Quorvane.Kitchens.Western.Oven;

/// <summary>The oven's time display: whole minutes and seconds, two digits each ("03:00").</summary>
public static class OvenTime
{
    public static string Format(float seconds)
    {
        // the count never shows below zero, even for a time that is not a whole number of seconds
        int total = seconds > 0f ? (int)seconds : 0;
        return (total / 60).ToString("00", CultureInfo.InvariantCulture) + ":" + (total % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    /// <summary>Writes the time on the display's text mesh; a display without one is reported in the log.</summary>
    public static TextMesh? Show(GameObject? display, float seconds, Color? color = null)
    {
        var mesh = display == null ? null : display!.GetComponent<TextMesh>();
        if (mesh == null)
        {
            Log.Warning("The oven's time display has no text mesh: the time is not shown.");
            return null;
        }
        mesh!.text = Format(seconds);
        if (color is { } c) mesh.color = c;
        return mesh;
    }
}
