namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The veil the board can show over a finished game.</summary>
public class WinArea : Behaviour
{
    public static Animator? WinAreaAnimator;

    static WinArea() => StaticState.Register(() => WinAreaAnimator = null);

    protected override void Awake()
    {
        if (WinAreaAnimator == null) WinAreaAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public void Show() => Veil.Show(WinAreaAnimator);

    public void Hide() => Veil.Hide(WinAreaAnimator);
}
