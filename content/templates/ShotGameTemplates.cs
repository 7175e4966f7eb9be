using Quorvane.Content.Art;
using Quorvane.MiniGames.Basketball;

namespace Quorvane.Content;

/// <summary>The hoop of the basketball game: a backboard on a pole, the ring with its net in front of it.</summary>
public static class ShotGameTemplates
{
    public const string Hoop = "ShotGameHoop";

    /// <summary>Where the ring sits on the board: toward the middle of the court and a little below its centre.</summary>
    public static readonly Vector2 RingOnBoard = new(-1.0f, -0.55f);
    public const float RingInner = 1.25f;

    [Template(Hoop)]
    static GameObject Build()
    {
        var root = new GameObject(Hoop);
        // the pole runs from the board into the pillar at the side
        var pole = SceneKit.Picture("Pole", "square", new Vector3(0.9f, -0.35f, 0.2f), 1f, root.transform, 21);
        pole.transform.localScale = new Vector3(1.7f, 0.16f, 1);
        pole.color = Color.FromHex("#6B7A8F");
        var cable = root.AddComponent<LineRenderer>();
        cable.startWidth = cable.endWidth = 0.05f;
        cable.startColor = cable.endColor = Color.FromHex("#4A3428");
        cable.sortingOrder = 21;
        cable.positionCount = 2;

        var board = SceneKit.Picture(ShotGameManager.BoardName, "shot_backboard", Vector3.Zero, 2.3f, root.transform, 22).gameObject;
        board.tag = ShotGameBasketball.BackboardTag;
        var boardBox = board.AddComponent<BoxCollider2D>();
        boardBox.size = new Vector2(0.3f, 2.3f);
        var cableTop = GameObject.Create("CableTop", new Vector3(0, 1.1f, 0), board.transform);
        var cableEnd = GameObject.Create("CableEnd", new Vector3(1.8f, 2.2f, 0), root.transform);
        var keep = root.AddComponent<NewBehaviourScript>();
        (keep.f, keep.f1) = (cableTop, cableEnd);

        var ring = SceneKit.Picture(ShotGameManager.RingName, "shot_ring", new Vector3(RingOnBoard.X, RingOnBoard.Y, -0.2f), 1.1f, board.transform, 25).gameObject;
        ring.tag = ShotGameBasketball.BasketTag;
        // the scoring gate, just below the rim: a ball falling through it is a basket
        var gate = ring.AddComponent<BoxCollider2D>();
        gate.isTrigger = true;
        gate.size = new Vector2(RingInner - 0.25f, 0.22f);
        gate.offset = new Vector2(0, 0.12f);
        // the rim's front tip, the solid part a ball can bounce off
        var tip = ring.AddComponent<BoxCollider2D>();
        tip.size = new Vector2(0.16f, 0.16f);
        tip.offset = new Vector2(-RingInner / 2f - 0.06f, 0.33f);
        return root;
    }
}
