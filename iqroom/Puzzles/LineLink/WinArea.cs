namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The veil the board can show over a finished game.</summary>
public class WinArea : VeilArea
{
    public static Animator? WinAreaAnimator;

    static WinArea() => StaticState.Register(() => WinAreaAnimator = null);

    protected override Animator? Stored { get => WinAreaAnimator; set => WinAreaAnimator = value; }
}
