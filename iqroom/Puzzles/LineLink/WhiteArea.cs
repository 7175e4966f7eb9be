namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The white veil behind the confirm dialog.</summary>
public class WhiteArea : Behaviour
{
    public static Animator? WhiteAreaAnimator;

    static WhiteArea() => StaticState.Register(() => WhiteAreaAnimator = null);

    protected override void Awake()
    {
        if (WhiteAreaAnimator == null) WhiteAreaAnimator = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public void Show() => Veil.Show(WhiteAreaAnimator);

    public void Hide() => Veil.Hide(WhiteAreaAnimator);
}

/// <summary>
/// What both veils do with their animation controller: "Running" on brings the veil in and off
/// takes it away. A controller that keeps "Running" as a flag gets it set; one that keeps it as a
/// trigger gets it fired.
/// </summary>
internal static class Veil
{
    public static void Show(Animator? a)
    {
        if (a == null) return;
        var p = a!.runtimeAnimatorController?.FindParameter("Running");
        if (p != null && p.type == AnimatorControllerParameterType.Bool) a.SetBool("Running", true);
        else a.SetTrigger("Running");
    }

    public static void Hide(Animator? a)
    {
        if (a != null) a!.SetBool("Running", false);
    }
}
