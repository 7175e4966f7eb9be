namespace Quorvane.Content.Sound;

internal static partial class SoundRecipes
{
    static partial void DecoratingSounds()
    {
        // a layer laid on the sandwich, and the finished sandwich's sparkle
        Alias("pop", "layerplaced");
        Alias("sparkle", "decorspark");
    }
}
