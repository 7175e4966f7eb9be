namespace Quorvane.Shell.Street;

/// <summary>Shows the renderers below this object exactly while this object's own sprite is shown (a price tag's coin and number).</summary>
public sealed class ShowWithSprite : Behaviour
{
    protected override void LateUpdate()
    {
        var own = GetComponent<SpriteRenderer>();
        if (own == null) return;
        bool shown = own!.enabled;
        foreach (var r in GetComponentsInChildren<Renderer>(true))
            if (r != own) r.enabled = shown;
    }
}
