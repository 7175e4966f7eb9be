namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void RoastDuckSounds()
    {
        // the oven's fire, the brush coming and going, the fork's turn; the blade, the countdown
        // beeps and the burst of slices; the wrapping's plates and rolls; the eating
        Alias("fire", "kaoyafire");
        Alias("appear", "kaoyaappear");
        Alias("brush", "kaoyabrush");
        Alias("chime", "kaoyadone");
        Alias("sparkle", "kaoyaturn");
        Alias("whoosh", "kaoyaslice");
        Alias("beep", "kaoyabeep");
        Alias("pop", "kaoyaburst");
        Alias("splash", "kaoyasplat");
        Alias("softpop", "kaoyaplace");
        Alias("squeeze", "kaoyaroll");
        Alias("star", "kaoyarolled");
        Alias("munch", "kaoyaeat");
    }
}
