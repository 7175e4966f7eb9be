namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>Shows one layer's picture for a stored choice.</summary>
internal static class ReadySprite
{
    public static void Show(GameObject? layer, Sprite?[]? sprites, int choice)
    {
        if (layer == null) return;
        var sr = layer!.GetComponent<SpriteRenderer>();
        if (sr == null) return;
        // a choice the scene has no picture for leaves the layer as it was built
        if (sprites is null || choice < 0 || choice >= sprites.Length || sprites[choice] is null)
        {
            Log.Warning($"ReadySprite: no picture for choice {choice} on {layer.name}");
            return;
        }
        sr!.sprite = sprites[choice];
    }
}
