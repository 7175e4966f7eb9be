namespace Quorvane.Kitchens.Western.Grill;

/// <summary>
/// Shows whether a grill tool can be used yet: while its tool component is switched off (the
/// sticks are still roasting) its picture is greyed and faint; once a stick asks for it, it is
/// drawn in full colour. The brush or shaker does nothing before that, so it must not look ready.
/// </summary>
public class ToolAwakeLook : Behaviour
{
    public static readonly Color Asleep = new(0.62f, 0.62f, 0.62f, 0.7f);

    /// <summary>The tool component whose switch the look follows.</summary>
    public Behaviour? Tool;

    SpriteRenderer? _look;

    protected override void Awake()
    {
        _look = GetComponent<SpriteRenderer>();
        Show();
    }

    protected override void LateUpdate() => Show();

    void Show()
    {
        if (_look == null || Tool == null) return;
        _look!.color = Tool!.enabled ? Color.White : Asleep;
    }
}
