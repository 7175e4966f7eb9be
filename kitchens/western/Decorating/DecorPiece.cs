using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Shell.Hud;

namespace Quorvane.Kitchens.Western.Decorating;

/// <summary>
/// What the two decorating pieces share: picked by a press on a collider whose tag contains
/// "Ingrediant" (recorded by name in every piece), dragged by the finger's movement at its own z,
/// scored by how near to its step's target point it is let go, and either placed on the assembly
/// or sent home.
/// </summary>
public abstract class DecorPiece : Behaviour
{
    public const string PieceTag = "Ingrediant";
    public const string DisableName = "DragIngrediant_DisableMe";

    /// <summary>Home position, in the parent's space, that the piece jumps back to.</summary>
    public Vector3 OriginalPosition;
    public float OriginalSizeFloat = 1f;
    /// <summary>Where the piece belongs; its picture shows only while the piece is dragged.</summary>
    public GameObject? TargetPoint;
    /// <summary>The assembly a placed piece becomes part of.</summary>
    public GameObject? BurgerDecorating;
    public int StepType;
    public int Choise;
    public string NextStepMethod = "DecorationBoard_UpdateStep";
    public float MinDistance = 0.5f;

    public Vector3 originalSize;
    public Sprite? originalSprite;
    public bool isMouseDown;
    public Vector3 lastMousePosition;
    public string? whowasclicked;
    public int lastStar;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, DisableName);

    protected override void Start()
    {
        originalSize = transform.localScale;
        var sr = GetComponent<SpriteRenderer>();
        originalSprite = sr == null ? null : sr!.sprite;
    }

    /// <summary>Stars for a drop at distance <paramref name="d"/> from the target.</summary>
    public int GetStars(float d) => Stars(d, MinDistance);

    public static int Stars(float d, float minDistance)
    {
        // a drop right on the mark is the best drop there is, not the worst
        if (d <= 0f) return 5;
        if (d <= 0.2f * minDistance) return 5;
        if (d <= 0.4f * minDistance) return 4;
        return 3;
    }

    protected override void Update()
    {
        // a press on the pause button or a panel is no press on the board
        if (!PressTracker.Track(gameObject, ref isMouseDown, ref whowasclicked, ref lastMousePosition, out _, TouchPick.PieceUnderTouch, hudBlocks: true))
            return;

        if (isMouseDown)
        {
            if (PressTracker.Follow(ref lastMousePosition, out _) is Vector3 step)
            {
                var moved = transform.position + step;
                transform.position = new Vector3(moved.X, moved.Y, transform.position.Z);
            }
            Dragging();
            return;
        }

        ShowTarget(false);
        float d = DistanceToTarget();
        if (d > MinDistance)
        {
            if (transform.localPosition != OriginalPosition) GoHome();
            lastStar = 0;
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Stars.UI_Stars_HideCanvas));
            return;
        }
        Place(d);
    }

    void Dragging()
    {
        LookDragged();
        int stars = GetStars(DistanceToTarget());
        if (stars != lastStar)
        {
            NotificationCenter.DefaultCenter().PostNotification(this, nameof(UI_Stars.UI_Stars_UpdateStar), stars);
            lastStar = stars;
        }
    }

    /// <summary>The look while dragged: shows the target, sets the size (and whatever the variant adds).</summary>
    protected abstract void LookDragged();

    /// <summary>Back on the tray with the resting look.</summary>
    protected virtual void GoHome()
    {
        transform.localPosition = OriginalPosition;
        transform.localScale = originalSize;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null && originalSprite is not null) sr!.sprite = originalSprite;
    }

    void Place(float d)
    {
        SetChoices();
        CaculateStars(d);
        lastStar = 0;
        if (BurgerDecorating != null) transform.SetParent(BurgerDecorating!.transform, true);
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, nameof(UI_Stars.UI_Stars_HideCanvas));
        if (!string.IsNullOrEmpty(NextStepMethod)) hub.PostNotification(this, NextStepMethod);
        hub.PostNotification(this, DisableName, StepType);
        enabled = false;
    }

    public virtual void SetChoices()
    {
        switch (StepType)
        {
            case 1: GameDataPizza.Step1Choice = Choise; break;
            case 2: GameDataPizza.Step2Choice = Choise; break;
            case 3: GameDataPizza.Step3Choice = Choise; break;
            case 4 when HasFourthStep: GameDataPizza.Step4Choice = Choise; break;
        }
    }

    /// <summary>Whether step type 4 is one of this variant's steps.</summary>
    protected abstract bool HasFourthStep { get; }

    public virtual void CaculateStars(float d)
    {
        int stars = GetStars(d);
        GameDataPizza.PizzaStep2Score += stars;
        Log.Info("GameDataPizza.Step2Score " + GameDataPizza.PizzaStep2Score.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void DragIngrediant_DisableMe(Notification n)
    {
        if (n.data is int step && step == StepType) enabled = false;
    }

    protected void ShowTarget(bool shown)
    {
        if (TargetPoint == null) return;
        var sr = TargetPoint!.GetComponent<SpriteRenderer>();
        if (sr != null) sr!.enabled = shown;
    }

    // measured in the view's plane: the layers sit at different depths
    float DistanceToTarget()
    {
        if (TargetPoint == null) return float.MaxValue;
        var a = transform.position;
        var b = TargetPoint!.transform.position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
    }

    /// <summary>The touch point in the world, z = 0.</summary>
    public static Vector3 WorldPoint() => PressTracker.Pointer;
}
