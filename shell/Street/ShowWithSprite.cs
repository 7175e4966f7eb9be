namespace Quorvane.Shell.Street;

/// <summary>Shows the renderers below this object exactly while this object's own sprite is shown (a price tag's coin and number).</summary>
public sealed class ShowWithSprite : Behaviour
{
    // kept from frame to frame: this runs every frame for every price tag of the street
    readonly List<Renderer> _below = new();

    protected override void LateUpdate()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own == null) return;
        bool shown = own!.enabled;
        GetComponentsInChildren(true, _below);
        foreach (var r in _below)
            if (r != own) r.enabled = shown;
        _below.Clear();
    }
}
