namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// A sandwich layer on the decorating tray: four step types; while dragged it leans back by
/// <see cref="DragingAngle"/> about the x axis, and a placed piece keeps the lean.
/// </summary>
public class DragIngrediant2 : DecorPiece
{
    public float DragingAngle = 40f;

    protected override bool HasFourthStep => true;

    protected override void LookDragged()
    {
        ShowTarget(true);
        transform.rotation = Quat.Euler(DragingAngle, 0f, 0f);
        transform.localScale = new Vector3(OriginalSizeFloat, OriginalSizeFloat, OriginalSizeFloat);
    }

    protected override void GoHome()
    {
        base.GoHome();
        transform.rotation = Quaternion.Identity;
    }
}
