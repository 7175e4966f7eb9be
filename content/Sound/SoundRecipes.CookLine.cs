namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void CookLineSounds()
    {
        // the frying pan's sounds, by what they are in the cook line
        Alias("sizzle", "fry");
        Alias("click", "stoveclick");
        Alias("pour", "oilpour", "shake");
    }
}
