using Quorvane.Foundation.Messaging;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The sauce brush of the wrapping table: picked by any piece tag ("Ingrediant"), it comes dry and
/// takes sauce when the bowl says so ("SauseBrush_EnableSause"); only then does the pancake's
/// "SauseBrush_Enter" / "SauseBrush_Leave" let it paint.
/// </summary>
public class SauseBrush : SpotBrush
{
    public const string PickTag = "Ingrediant";
    public const string EnableName = "SauseBrush_EnableSause";

    public enum BrushStage { BrushSauce = 0, BrushWrapper = 1 }

    public BrushStage _brushStage = BrushStage.BrushSauce;
    /// <summary>The sauce drawn on the brush, hidden while it is dry.</summary>
    public GameObject? SauseOnBrush;

    public SauseBrush() => NextMethod = "KaoYaStageManager_Next";

    protected override bool Picks(Collider2D pressed) => DuckKit.TagHas(pressed, PickTag);

    protected override void Awake()
    {
        base.Awake();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(SauseBrush_Enter));
        hub.AddObserver(this, nameof(SauseBrush_Leave));
        hub.AddObserver(this, EnableName);
        hub.AddObserver(this, nameof(SauseBrush_DisableSause));
    }

    public void SauseBrush_Enter()
    {
        if (_brushStage == BrushStage.BrushWrapper) isCollided = true;
    }

    public void SauseBrush_Leave()
    {
        if (_brushStage == BrushStage.BrushWrapper) isCollided = false;
    }

    public void SauseBrush_EnableSause()
    {
        if (_brushStage != BrushStage.BrushSauce) return;
        ShowSauce(true);
        _brushStage = BrushStage.BrushWrapper;
    }

    public void SauseBrush_DisableSause() => ShowSauce(false);

    void ShowSauce(bool shown)
    {
        if (SauseOnBrush == null) return;
        var sr = SauseOnBrush!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }
}
