using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Western.Grill;

/// <summary>The picture by a stick of what it waits for, by its stage (entries 1 to 8). The two are twins.</summary>
public abstract class TipsStick : Behaviour
{
    public Sprite?[] Sprites = Array.Empty<Sprite?>();

    protected abstract int Stage { get; }
    protected abstract string RefreshName { get; }

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, RefreshName);

    protected override void Start() => Refresh();

    protected void Refresh()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr == null) return;
        int stage = Stage;
        // past the last picture the last one stays
        if (Sprites == null || stage < 0 || stage >= Sprites.Length) return;
        sr!.sprite = Sprites[stage];
    }
}
