using Quorvane.Content;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>A bare grill: a camera, one skewer of the package standing at rest, and pieces put where a test wants them.</summary>
public sealed class SkewerFixture
{
    public readonly TestWorld W;
    public readonly StabHead Head;

    public SkewerFixture(TestWorld w, int step = 1)
    {
        W = w;
        Quorvane.Content.ContentCatalog.Register();
        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.transform.position = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>().orthographicSize = 5f;
        var stick = Templates.Instantiate(step == 2 ? SkewerTemplates.Stick2 : SkewerTemplates.Stick1)!;
        Head = stick.GetComponent<StabHead>()!;
        Head.Step = step;
        w.Step();
    }

    /// <summary>A piece of that kind hanging still in the air (no gravity) at a point.</summary>
    public BBQIngrediant Hover(int kind, Vector2 at)
    {
        var go = Templates.Instantiate(SkewerTemplates.TemplateOf(kind), new Vector3(at, 0), Quaternion.Identity)!;
        go.GetComponent<Rigidbody2D>()!.gravityScale = 0f;
        return go.GetComponent<BBQIngrediant>()!;
    }

    /// <summary>Where a piece right over the skewer's point waits for a thrust.</summary>
    public Vector2 OverTip => Head.transform.position.XY() + new Vector2(0, SkewerTemplates.TipHeight + 1.6f);

    /// <summary>Tells the skewer directly that a piece ran into it, as the piece does.</summary>
    public void Hit(BBQIngrediant piece)
    {
        piece.gameObject.tag = BBQIngrediant.CaughtTag;
        NotificationCenter.DefaultCenter().PostNotification(piece, StabHead.EnterName, piece.gameObject);
    }

    public void Tap() => W.Driver.Tap(SkewerPlay.TapAt);
}
