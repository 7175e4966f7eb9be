/*
 * Eases a pencil's scale between the board's resting and active sizes as the pick changes. Start
 * finds the board shared through the static field and captures both sizes on it. OnPencilClick
 * records the pick there and sets new targets, which Update then approaches frame by frame.
 */
namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>A colour the board's lines can take; the current one stands a little bigger.</summary>
public class Pencil : Behaviour
{
    public Color color = Color.White;
    public bool runScale;
    public Vector3 targetScale;
    public Vector3 tempScale;

    public static GameManager? gameManager;
    public static float scaleSpeed = 25f;

    static Pencil() => StaticState.Register(() => gameManager = null);

    protected override void Start()
    {
        if (gameManager == null) gameManager = FindObjectOfType<GameManager>();
        if (gameManager != null) CaptureScales(gameManager!);
    }

    /// <summary>The board takes its resting scale from the first pencil, and the active one a fifth bigger.</summary>
    internal void CaptureScales(GameManager board)
    {
        // Zero means not captured yet, so later pencils leave the sizes alone; the resting size
        // comes first because the active one is computed from it.
        if (board.pencilDefaultScale == Vector3.Zero) board.pencilDefaultScale = transform.localScale;
        if (board.pencilActiveScale == Vector3.Zero) board.pencilActiveScale = board.pencilDefaultScale * 1.2f;
    }

    protected override void Update()
    {
        if (!runScale) return;
        // The clamp keeps a long frame from overshooting: at speed 25, a 0.02 s frame closes half
        // the gap and 0.04 s or more closes it all.
        float k = Math.Clamp(Time.deltaTime * scaleSpeed, 0f, 1f);
        tempScale.X += (targetScale.X - tempScale.X) * k;
        tempScale.Y += (targetScale.Y - tempScale.Y) * k;
        if (MathF.Abs(tempScale.X - targetScale.X) < 1e-3f && MathF.Abs(tempScale.Y - targetScale.Y) < 1e-3f)
        {
            tempScale.X = targetScale.X;
            tempScale.Y = targetScale.Y;
            runScale = false;
        }
        transform.localScale = tempScale;
    }

    public void OnPencilClick(Pencil? pencil)
    {
        if (pencil == null) return;
        pencil!.SetScaleToActive();
        var board = gameManager;
        if (board == null) return;
        board!.currentPencil = pencil;
        // Without the second test, tapping the current pencil again would shrink it.
        if (board.previousPencil != null && board.previousPencil != pencil) board.previousPencil!.SetScaleToDefault();
        board.previousPencil = pencil;
    }

    public void SetScaleToActive() => ScaleTo(gameManager != null ? gameManager!.pencilActiveScale : transform.localScale);

    public void SetScaleToDefault() => ScaleTo(gameManager != null ? gameManager!.pencilDefaultScale : transform.localScale);

    void ScaleTo(Vector3 target)
    {
        targetScale = target;
        // Starting from the scale shown now avoids a jump when the target changes midway.
        tempScale = transform.localScale;
        runScale = true;
    }
}
