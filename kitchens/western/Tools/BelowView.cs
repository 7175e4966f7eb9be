namespace Quorvane.Kitchens.Western.Tools;

/// <summary>
/// Whether a falling piece has dropped out of the picture: below the bottom of the main camera's
/// view by more than a margin, so a piece is gone only once nothing of it can be seen.
/// </summary>
public static class BelowView
{
    public const float Margin = 1.5f;

    public static bool Past(Vector3 position, float margin = Margin)
    {
        var cam = Camera.main;
        if (cam == null) return false;
        return position.Y < cam!.transform.position.Y - cam.orthographicSize - margin;
    }
}
