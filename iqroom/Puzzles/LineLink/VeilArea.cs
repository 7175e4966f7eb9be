namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>
/// What both veils do: the first one of its kind keeps its animation controller in the class's
/// field; becoming enabled hides it; "Running" on brings it in and off takes it away.
/// </summary>
public abstract class VeilArea : Behaviour
{
    /// <summary>The controller kept for the kind of veil.</summary>
    protected abstract Animator? Stored { get; set; }

    protected override void Awake()
    {
        if (Stored == null) Stored = GetComponent<Animator>();
    }

    protected override void OnEnable() => Hide();

    public void Show() => Veil.Show(Stored);

    public void Hide() => Veil.Hide(Stored);
}

/// <summary>
/// A veil's controller: one that keeps "Running" as a flag gets it set, one that keeps it as a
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
