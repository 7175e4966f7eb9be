namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>
/// The line-linking board: the child presses a shape, pulls a rubber band with an arrow head and
/// lets go over the shape that belongs with it. A right pair stays joined by a line in the current
/// pencil's colour (and a new pencil is picked); anything else flies back to where it started.
/// When every shape is joined the board plays its finishing sound and posts
/// <see cref="FinishMethodName"/> once.
/// </summary>
public class GameManager : Behaviour
{
    public bool interactable;
    public bool enableDragging;
    /// <summary>The target: the shape last entered (or pressed) during the current press.</summary>
    public Shape? currentShape;
    /// <summary>The shape the current press began on.</summary>
    public Shape? previousShape;
    public Vector3 lastClickPosition;
    public Line? draggingLine;
    /// <summary>Template of a joining line: a <see cref="Line"/>, a two-point line renderer, the tag "Line".</summary>
    public GameObject? linePrefab;
    public Transform? lineArrow;
    public Pencil? currentPencil;
    public Pencil? previousPencil;
    public Vector3 pencilDefaultScale;
    public Vector3 pencilActiveScale;
    public AudioClip? doneSFX;
    public Pencil[] pencils = Array.Empty<Pencil>();
    public int currentLineSortingOrder;
    public Color shapeNormalColor = new(1f, 0f, 0f, 1f);
    public string? FinishMethodName;

    protected override void Start()
    {
        pencils = FindObjectsOfType<Pencil>();
        interactable = true;
        if (currentPencil != null)
        {
            currentPencil!.CaptureScales(this);
            previousPencil = currentPencil;
            currentPencil.SetScaleToActive();
        }
        if (draggingLine != null) currentLineSortingOrder = draggingLine!.lineSortingOrder;
    }

    protected override void Update()
    {
        if (!interactable || !enableDragging) return;
        var cam = Camera.main;
        if (cam == null) return;
        var p = cam!.ScreenToWorldPoint(Input.mousePosition);
        lastClickPosition = new Vector3(p.X, p.Y, 0f);
        if (lineArrow != null)
        {
            SetArrowShown(true);
            lineArrow!.position = lastClickPosition;
        }
        if (draggingLine != null) draggingLine!.SetSecondPoint(lastClickPosition);
    }

    Color PencilColor => currentPencil != null ? currentPencil!.color : Color.White;

    public void OnShapeClickDown(Shape? shape)
    {
        if (shape == null || !interactable) return;
        currentShape = previousShape = shape;
        shape!.shapeClicked = true;
        if (shape.connected)
        {
            currentShape = null;
            return;
        }
        if (draggingLine != null)
        {
            draggingLine!.SetFirstPoint(shape.transform.position);
            draggingLine.isLerping = false;
            draggingLine.SetColor(PencilColor);
        }
        enableDragging = true;
        shape.SetColor(PencilColor);
        SetArrowShown(true);
    }

    public void OnShapeClickEnter(Shape? shape)
    {
        if (shape == null || !interactable) return;
        currentShape = shape;
        if (shape!.connected)
        {
            currentShape = null;
            return;
        }
        shape.SetColor(PencilColor);
    }

    /// <summary>
    /// Leaving a shape un-tints the target unless it is the shape the press began on (which keeps
    /// its colour for the whole drag). The target stays recorded: a finger that leaves a shape and
    /// is lifted over empty board still counts as let go over the shape it last entered.
    /// </summary>
    public void OnShapeClickExit(Shape? shape)
    {
        if (shape == null || !interactable) return;
        if (currentShape != null && !currentShape!.connected && currentShape != previousShape)
            currentShape.SetColor(shapeNormalColor);
    }

    public void OnShapeClickUp(Shape? shape)
    {
        if (shape == null || !interactable) return;
        var target = currentShape;
        var pressed = previousShape;
        if (target != null && pressed != null && target!.partner == pressed && !target.connected && !pressed!.connected)
            Join(pressed!, target);

        // whatever was not joined goes back to normal, and the band flies home; with no target at
        // all (the last shape entered was already joined) the band flies home too
        foreach (var s in new[] { currentShape, previousShape })
        {
            if (s == null) continue;
            if (!s!.connected) s.SetColor(shapeNormalColor);
            s.shapeClicked = false;
        }
        enableDragging = false;
        currentShape = previousShape = null;
        if (draggingLine != null) draggingLine!.isLerping = true;
    }

    void Join(Shape pressed, Shape target)
    {
        Log.Info("New connection between " + pressed.name + " and " + target.name);
        pressed.connected = true;
        target.connected = true;
        var at = Camera.main != null ? Camera.main!.transform.position : Vector3.Zero;
        if (MatchingCompleted())
        {
            Log.Info("Matching Game has been completed");
            if (doneSFX != null) AudioSource.PlayClipAtPoint(doneSFX, at, 1f);
            if (!string.IsNullOrEmpty(FinishMethodName)) NotificationCenter.DefaultCenter().PostNotification(this, FinishMethodName);
        }
        else if (target.clip != null) AudioSource.PlayClipAtPoint(target.clip, at, 1f);

        target.SetCorrectSprites();
        pressed.SetCorrectSprites();

        if (linePrefab != null)
        {
            var go = Instantiate(linePrefab!, Vector3.Zero, Quaternion.Identity);
            go.name = "Line " + pressed.name + " => " + target.name;
            var line = go.GetComponent<Line>();
            if (line != null)
            {
                line!.SetSortingOrder(currentLineSortingOrder);
                line.InitLine();
                line.SetFirstPoint(pressed.transform.position);
                line.SetSecondPoint(target.transform.position);
                line.SetColor(PencilColor);
            }
        }

        if (draggingLine != null)
        {
            draggingLine!.SetSortingOrder(currentLineSortingOrder);
            draggingLine.SetFirstPoint(draggingLine.secondPoint);
        }
        SetArrowShown(false);
        enableDragging = false;
        currentShape = previousShape = null;
        currentLineSortingOrder++;

        if (currentPencil != null) currentPencil!.SetScaleToDefault();
        if (pencils.Length > 0)
        {
            var next = pencils[Rng.Range(0, pencils.Length)];
            currentPencil = previousPencil = next;
            if (next != null) next.SetScaleToActive();
        }
    }

    /// <summary>Whether every shape of the scene is joined (true when there is none).</summary>
    public bool MatchingCompleted()
    {
        foreach (var s in FindObjectsOfType<Shape>())
            if (!s.connected) return false;
        return true;
    }

    /// <summary>Takes every line away and unjoins every shape; pictures already shown stay shown.</summary>
    public void CleanScreen()
    {
        foreach (var line in GameObject.FindGameObjectsWithTag(Line.LineTag)) Destroy(line);
        foreach (var s in FindObjectsOfType<Shape>())
        {
            s.Reset();
            s.SetColor(shapeNormalColor);
        }
        currentShape = previousShape = null;
    }

    public void DisableGameManager() => interactable = false;

    public void EnableGameManager() => interactable = true;

    void SetArrowShown(bool shown)
    {
        if (lineArrow == null) return;
        var sr = lineArrow!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }
}
