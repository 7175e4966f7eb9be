namespace Quorvane.Platform;

/// <summary>The sprites a button or toggle shows in each state instead of its own (none keeps its own).</summary>
[Serializable]
public struct SpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
