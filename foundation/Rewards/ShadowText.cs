namespace Quorvane.Foundation.Rewards;

/// <summary>Keeps a shadow label reading what its label reads.</summary>
public sealed class ShadowText : Behaviour
{
    public TextMesh? source, target;

    protected override void LateUpdate()
    {
        if (source != null && target != null && target.text != source.text) target.text = source.text;
    }
}
