using Quorvane.Foundation.State;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// A burger layer on the decorating tray: while dragged it shows its dragging picture at its
/// dragging size; placed near its target it records its choice and stars (cheese earns none).
/// </summary>
public class DragIngrediant : DecorPiece
{
    public Sprite? DragingSprite;
    /// <summary>Cheese earns no stars.</summary>
    public bool isCheese;

    protected override bool HasFourthStep => false;

    protected override void LookDragged()
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && DragingSprite is not null) sr!.sprite = DragingSprite;
        transform.localScale = new Vector3(OriginalSizeFloat, OriginalSizeFloat, OriginalSizeFloat);
        ShowTarget(true);
    }

    public override void SetChoices()
    {
        Log.Info("SetChoices() " + StepType.ToString(System.Globalization.CultureInfo.InvariantCulture));
        base.SetChoices();
        // the burger board and the burger on the table read the burger holder's layers
        switch (StepType)
        {
            case 1: GameDataBurger.Step1Choice = Choise; break;
            case 2: GameDataBurger.Step2Choice = Choise; break;
            case 3: GameDataBurger.Step3Choice = Choise; break;
        }
    }

    public override void CaculateStars(float d)
    {
        if (isCheese) return;
        base.CaculateStars(d);
        // the burger board scores from its own holder
        GameDataBurger.Step2Score += GetStars(d);
    }
}
