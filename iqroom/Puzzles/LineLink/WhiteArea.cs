namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The white veil behind the confirm dialog.</summary>
public class WhiteArea : VeilArea
{
    public static Animator? WhiteAreaAnimator;

    static WhiteArea() => StaticState.Register(() => WhiteAreaAnimator = null);

    protected override Animator? Stored { get => WhiteAreaAnimator; set => WhiteAreaAnimator = value; }
}
