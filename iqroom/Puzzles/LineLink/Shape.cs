namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>
/// One shape of the line-linking board. It accepts one partner; its child "BG" is tinted to show
/// its state and its child "Image" holds the picture, shown in full colour once joined when the
/// shape is an answer shape. The pointer handlers pass the press, enter, exit and release on to the
/// board.
/// </summary>
public class Shape : Behaviour
{
    public bool IsAnswerShape;
    public Shape? partner;
    public AudioClip? clip;
    public bool connected;
    public bool shapeClicked;

    public static GameManager? gameManager;

    static Shape() => StaticState.Register(() => gameManager = null);

    protected override void Start()
    {
        connected = false;
        if (gameManager == null) gameManager = FindObjectOfType<GameManager>();
    }

    public void OnShapeClickDownEvent(Shape? shape)
    {
        Log.Info("触发gameManager.OnShapeClickDownEvent (shape)");
        if (gameManager != null) gameManager!.OnShapeClickDown(shape);
    }

    public void OnShapeClickEnterEvent(Shape? shape)
    {
        Log.Info("触发gameManager.OnShapeClickEnter (shape)");
        if (gameManager != null) gameManager!.OnShapeClickEnter(shape);
    }

    public void OnShapeClickExitEvent(Shape? shape)
    {
        if (gameManager != null) gameManager!.OnShapeClickExit(shape);
    }

    public void OnShapeClickUpEvent(Shape? shape)
    {
        if (gameManager != null) gameManager!.OnShapeClickUp(shape);
    }

    public void Reset()
    {
        connected = false;
        shapeClicked = false;
    }

    public void SetColor(Color color) => Tint("BG", color);

    public void SetCorrectSprites()
    {
        if (IsAnswerShape) Tint("Image", Color.White);
    }

    void Tint(string child, Color color)
    {
        var t = transform.Find(child);
        if (t == null) return;
        var sr = t!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.color = color;
        var g = t.GetComponent<Graphic>();
        if (g != null) g!.color = color;
    }
}
