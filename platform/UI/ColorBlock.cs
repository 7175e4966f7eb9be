namespace Quorvane.Platform;

/// <summary>The tints of a button or toggle in each state, a factor on all of them and how long a change fades (real seconds).</summary>
[Serializable]
public struct ColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.White,
        highlightedColor = new Color(0.9608f, 0.9608f, 0.9608f, 1f),
        pressedColor = new Color(0.7843f, 0.7843f, 0.7843f, 1f),
        selectedColor = new Color(0.9608f, 0.9608f, 0.9608f, 1f),
        disabledColor = new Color(0.7843f, 0.7843f, 0.7843f, 0.502f),
        colorMultiplier = 1f,
        fadeDuration = 0.1f,
    };
}
