using Quorvane.Content.Art;
using Quorvane.Shell.Eating;

namespace Quorvane.Content;

/// <summary>
/// The order bubble the hot-pot kitchen hangs over its customer: a speech bubble holding the raw
/// food, a plus and the broth, all hidden until the kitchen posts "floatingDialog_ShowOrder". Its
/// animator pops the bubble in on "StartFloat" and calls the show at the end of the pop; "Normal"
/// puts it back to rest.
/// </summary>
public static class OrderBubbleTemplates
{
    public const string Name = "floatingDialog";
    /// <summary>How long the bubble takes to pop in before the order starts to show.</summary>
    public const float FloatSeconds = 0.4f;
    public const float BubbleWidth = 4.2f, PieceSize = 1.1f, PieceGap = 1.15f, PieceY = 0.32f;

    [Template(Name)]
    static GameObject Make()
    {
        var root = new GameObject(Name);
        var bubble = root.AddComponent<SpriteRenderer>();
        bubble.sprite = ArtCatalog.ForWorldSize("order_bubble", BubbleWidth);
        bubble.sortingOrder = 60;
        bubble.enabled = false;

        var dialog = root.AddComponent<floatingDialog>();
        dialog.FloatingOrder = Piece(root, "FloatingOrder", new Vector3(-PieceGap, PieceY, -0.1f), null);
        // the food comes at its catalogue size (about 1.5 to 2 units): brought down to fit the bubble
        dialog.FloatingOrder.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        dialog.FloatingPlus = Piece(root, "FloatingPlus", new Vector3(0f, PieceY, -0.1f), "plus", 0.6f);
        dialog.FloatingFlavor = Piece(root, "FloatingFlavor", new Vector3(PieceGap, PieceY, -0.1f), null);
        dialog.Sprites = new Sprite?[] { ArtCatalog.ForWorldSize("menu_broth_spicy", PieceSize), ArtCatalog.ForWorldSize("menu_broth_mild", PieceSize) };
        dialog.MethodName = "HotPotManager_CreateFood";
        dialog.DelaySeconds = 0.3f;

        var ctrl = new AnimatorController(Name);
        ctrl.AddTrigger("StartFloat");
        ctrl.AddTrigger("Normal");
        var rest = ctrl.AddState("Normal", new AnimationClip("Normal", 0.1f, loop: true).Scale("", (0f, 1f)));
        var pop = new AnimationClip("Float", FloatSeconds)
            .Scale("", (0f, 0.2f), (FloatSeconds * 0.7f, 1.12f), (FloatSeconds, 1f))
            .Event(FloatSeconds, nameof(floatingDialog.StartShowOrder));
        var floating = ctrl.AddState("Float", pop);
        // while the order shows the bubble breathes gently
        var hold = ctrl.AddState("Floating", new AnimationClip("Floating", 1.2f, loop: true).Scale("", (0f, 1f), (0.6f, 1.04f), (1.2f, 1f)));
        floating.AddTransition(hold.name).hasExitTime = true;
        ctrl.AddAnyStateTransition("Float").When("StartFloat");
        ctrl.AddAnyStateTransition("Normal").When("Normal");
        ctrl.defaultState = rest.name;
        root.AddComponent<Animator>().runtimeAnimatorController = ctrl;
        return root;
    }

    static GameObject Piece(GameObject root, string name, Vector3 at, string? art, float size = PieceSize)
    {
        var go = GameObject.Create(name, at, root.transform);
        var sr = go.AddComponent<SpriteRenderer>();
        if (art is not null) sr.sprite = ArtCatalog.ForWorldSize(art, size);
        sr.sortingOrder = 61;
        sr.enabled = false;
        return go;
    }
}
