/*
 * Keeps a visible flag and drives two animators, the dialog's own and the veil's, which Start
 * looks up when unassigned.
 */
namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>The yes/no dialog of the clear button; it comes in over the white veil.</summary>
public class ConfirmDialog : Behaviour
{
    public Animator? animator;
    public bool visible;
    public Animator? whiteAreaAnimator;

    protected override void Start()
    {
        if (animator == null) animator = GetComponent<Animator>();
        if (whiteAreaAnimator == null)
        {
            // Find sees only active objects, so a veil inactive now leaves the field null.
            var veil = GameObject.Find("WhiteArea");
            if (veil != null) whiteAreaAnimator = veil!.GetComponent<Animator>();
        }
    }

    public void Show()
    {
        visible = true;
        Veil.Show(whiteAreaAnimator);
        if (animator == null) return;
        animator!.SetBool("Off", false);
        animator.SetTrigger("On");
    }

    public void Hide()
    {
        visible = false;
        Veil.Hide(whiteAreaAnimator);
        if (animator == null) return;
        // On is cleared before Off is raised, so an On still pending from Show does not compete.
        animator!.SetBool("On", false);
        animator.SetTrigger("Off");
    }
}
