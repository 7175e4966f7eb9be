namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// Puts a built-up food under the piece the customer is fed, in place of the piece's own picture,
/// so it goes wherever the piece is dragged and is eaten with it.
/// </summary>
public class ServeOnPiece : Behaviour
{
    public string PieceName = "Piece1";

    protected override void Awake()
    {
        var piece = GameObject.Find(PieceName);
        if (piece == null)
        {
            Log.Warning($"ServeOnPiece {gameObject.name}: no piece \"{PieceName}\" to serve on");
            return;
        }
        var look = piece!.GetComponent<SpriteRenderer>();
        if (look != null) look!.enabled = false;
        transform.SetParent(piece.transform, false);
        transform.localPosition = Vector3.Zero;
    }
}
