namespace Quorvane.IqRoom.Puzzles.LineLink;

/// <summary>
/// A two-point line of the board: the rubber band the child pulls (with its arrow head pointing
/// away from where it started) and each line that joins a pair. A refused band flies back to its
/// first point and collapses there.
/// </summary>
public class Line : Behaviour
{
    public const string LineTag = "Line";
    /// <summary>How close (world units) the flying end comes to its start before it collapses.</summary>
    public const float HomeDistance = 0.1f;

    public Color lineColor = Color.White;
    public Material? lineMaterial;
    public Texture2D? lineTexture;
    public Vector3 firstPoint;
    public Vector3 secondPoint;
    public LineRenderer? lineRenderer;
    public float lineWidth = 0.22f;
    public int lineSortingOrder;
    public float firstPointZPosition = 1f;
    public float secondPointZPosition = 1f;
    public float lerpSpeed = 5f;
    public bool isLerping;
    public Transform? lineArrow;
    public Vector3 lineArrowEulerAngles;
    public Vector3 direction;

    protected override void Start() => InitLine();

    protected override void Update()
    {
        if (lineArrow != null)
        {
            direction = firstPoint - lineArrow!.position;
            lineArrowEulerAngles = lineArrow.eulerAngles;
            lineArrowEulerAngles.Z = MathF.Atan2(direction.X, -direction.Y) * 57.29578f;
            lineArrow.eulerAngles = lineArrowEulerAngles;
        }
        if (isLerping) LerpToFirstPoint();
    }

    public void InitLine()
    {
        if (lineRenderer == null)
        {
            lineRenderer = GetComponent<LineRenderer>();
            if (lineRenderer != null) lineRenderer!.positionCount = 2;
        }
        if (lineMaterial == null)
        {
            lineMaterial = new Material("GUI/Text Shader");
            if (lineTexture != null) lineMaterial.mainTexture = lineTexture;
        }
        if (lineRenderer == null) return;
        lineRenderer!.sortingOrder = lineSortingOrder;
        lineRenderer.material = lineMaterial;
        lineRenderer.startWidth = lineRenderer.endWidth = lineWidth;
        SetColor(lineColor);
    }

    public void SetFirstPoint(Vector3 point)
    {
        firstPoint = new Vector3(point.X, point.Y, firstPointZPosition);
        RefreshFirstPoint();
    }

    public void SetSecondPoint(Vector3 point)
    {
        secondPoint = new Vector3(point.X, point.Y, secondPointZPosition);
        RefreshSecondPoint();
    }

    public void RefreshFirstPoint()
    {
        if (lineRenderer != null) lineRenderer!.SetPosition(0, firstPoint);
    }

    public void RefreshSecondPoint()
    {
        if (lineRenderer != null) lineRenderer!.SetPosition(1, secondPoint);
    }

    public void SetColor(Color color)
    {
        if (lineRenderer == null) return;
        if (lineMaterial != null) lineMaterial!.color = color;
        lineRenderer!.startColor = lineRenderer.endColor = color;
        lineColor = color;
        if (lineArrow != null)
        {
            var sr = lineArrow!.GetComponent<SpriteRenderer>();
            if (sr != null) sr!.color = color;
        }
    }

    public void SetSortingOrder(int lineSortingOrder)
    {
        this.lineSortingOrder = lineSortingOrder;
        if (lineRenderer != null) lineRenderer!.sortingOrder = lineSortingOrder;
    }

    /// <summary>
    /// Moves the loose end towards the first point; once it is home the band collapses there and
    /// stops flying, with or without an arrow head.
    /// </summary>
    public void LerpToFirstPoint()
    {
        float k = Math.Clamp(lerpSpeed * Time.deltaTime, 0f, 1f);
        secondPoint.X += (firstPoint.X - secondPoint.X) * k;
        secondPoint.Y += (firstPoint.Y - secondPoint.Y) * k;
        if (lineArrow != null) lineArrow!.position = secondPoint;
        if (Vector2.Distance(secondPoint.XY(), firstPoint.XY()) <= HomeDistance)
        {
            if (lineArrow != null)
            {
                var sr = lineArrow!.GetComponent<SpriteRenderer>();
                if (sr != null) sr!.enabled = false;
            }
            isLerping = false;
            secondPoint = firstPoint;
        }
        RefreshSecondPoint();
    }

    public void Reset()
    {
        SetFirstPoint(Vector3.Zero);
        SetSecondPoint(Vector3.Zero);
        isLerping = false;
        if (lineArrow != null)
        {
            lineArrow!.position = Vector3.Zero;
            var sr = lineArrow.GetComponent<SpriteRenderer>();
            if (sr != null) sr!.enabled = false;
        }
    }
}
