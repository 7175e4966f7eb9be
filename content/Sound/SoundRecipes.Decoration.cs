namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void DecorationSounds()
    {
        // glaze squeezed out, the done chime, the candy rack rolling in, the step's bright note
        Alias("squeeze", "glaze", "squeezeglaze");
        Alias("chime", "glazedone", "saucedone");
        Alias("whoosh", "rackin");
        Alias("ding", "decostep");
    }
}
