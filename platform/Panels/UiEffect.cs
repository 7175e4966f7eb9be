namespace Quorvane.Platform;

/// <summary>
/// One named burst of the interface particle player: how many pieces fly out, of which picture
/// (a sprite name for <c>Resources.Load&lt;Sprite&gt;("Sprite/NAME")</c>; a soft dot when empty or
/// missing), how large (canvas units, or world units times 1/100 for bursts in the world), how far
/// they fly and for how long (real seconds), and their colours.
/// </summary>
public sealed record UiEffect(string Name, string Picture, int Count, float Size, float Distance, float Lifetime, Color[] Colors)
{
    public Color ColorAt(int i) => Colors.Length == 0 ? Color.White : Colors[i % Colors.Length];
}
