using System.Collections;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Cutting;

/// <summary>
/// The knife gesture both knives share: glide to the first cut line, then for each line the player
/// pulls the knife straight down; a pull of <see cref="DistanceMin"/> or more cuts (a slice drops,
/// the food changes its picture, the knife moves to the next line), a shorter one springs back.
/// After the last line the knife glides home and, a second later, the step ends in the way the
/// concrete knife decides. The knife is pressed through any collider whose name says "knife".
/// </summary>
public abstract class CuttingKnife : Behaviour
{
    public const float GlideSpeed = 30f;
    public const float EndDelay = 1f;

    public Vector3[] CutPoses = Array.Empty<Vector3>();
    public GameObject?[] FoodSlice = Array.Empty<GameObject?>();
    public Sprite? Sprite1;
    public Sprite? Sprite2;
    public float DistanceMin = 4f;
    public AudioClip? ClipCut;
    public Vector3 OriginalPos;
    public bool canCut;
    public int currentCutIndex;
    public bool isMouseDown;
    public string? whowasclicked;
    public Vector3 lastMousePosition;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, "Knife_FirstTimeMove");

    protected override void Start() => OriginalPos = transform.position;

    public void Knife_FirstTimeMove() => StartCoroutine(StartFirstTimeMove());

    public IEnumerator StartFirstTimeMove()
    {
        if (CutPoses.Length == 0)
        {
            Log.Error($"{GetType().Name} {gameObject.name}: no cut lines are set, the knife stays where it is");
            yield break;
        }
        while (true)
        {
            transform.position = Vec.MoveTowards(transform.position, CutPoses[0], GlideSpeed * Time.deltaTime);
            if (transform.position == CutPoses[0])
            {
                SetPicture(Sprite2);
                canCut = true;
                yield break;
            }
            yield return null;
        }
    }

    public IEnumerator StartLastTimeMove()
    {
        while (true)
        {
            transform.position = Vec.MoveTowards(transform.position, OriginalPos, GlideSpeed * Time.deltaTime);
            if (transform.position == OriginalPos) break;
            yield return null;
        }
        SetPicture(Sprite1);
        canCut = false;
        yield return new WaitForSeconds(EndDelay);
        Finish();
    }

    protected override void Update()
    {
        if (!canCut) return;

        if (Input.GetMouseButtonDown(0))
        {
            var knife = KnifeUnderTouch();
            // a press beside the knife picks nothing: there is no object to pull
            if (knife is not null)
            {
                isMouseDown = true;
                whowasclicked = knife;
            }
        }

        PressTracker.LetGo(ref isMouseDown, ref lastMousePosition);

        if (isMouseDown)
        {
            var p = TouchPick.WorldPoint();
            if (lastMousePosition != Vector3.Zero)
            {
                float dy = p.Y - lastMousePosition.Y;
                // the knife never goes up: a finger that went up must come back down first
                if (dy > 0) return;
                var held = whowasclicked is null ? null : GameObject.Find(whowasclicked);
                if (held != null) held!.transform.position += new Vector3(0, dy, 0);
            }
            lastMousePosition = p;
            return;
        }

        var line = CutPoses[currentCutIndex];
        float d = Vector3.Distance(line, transform.position);
        WhileResting(d);
        if (d < DistanceMin)
        {
            transform.position = line;
            return;
        }
        Cut();
    }

    void Cut()
    {
        SoundManager.Current?.PlaySingle(ClipCut);
        canCut = false;
        DropSlice(currentCutIndex);
        var hub = NotificationCenter.DefaultCenter();
        if (currentCutIndex >= CutPoses.Length - 1)
        {
            // the last cut leaves two pieces
            DropSlice(currentCutIndex + 1);
            hub.PostNotification(this, "TomatoCut_Cut", currentCutIndex);
            StartCoroutine(StartLastTimeMove());
            return;
        }
        transform.position = CutPoses[currentCutIndex];
        canCut = true;
        hub.PostNotification(this, "TomatoCut_Cut", currentCutIndex);
        currentCutIndex++;
    }

    void DropSlice(int index)
    {
        var template = index < FoodSlice.Length ? FoodSlice[index] : null;
        if (template == null)
        {
            Log.Warning($"{GetType().Name} {gameObject.name}: no slice for cut {index}");
            return;
        }
        var slice = Instantiate(template!);
        slice.name = slice.name.Replace("(Clone)", "");
    }

    /// <summary>The name of the first object under the touch whose name says "knife", in any case; null when none.</summary>
    static string? KnifeUnderTouch()
    {
        var p = TouchPick.WorldPoint();
        foreach (var hit in Physics2D.RaycastAll(new Vector2(p.X, p.Y), Vector2.Zero))
        {
            var go = hit.collider != null ? hit.collider.gameObject : null;
            if (go != null && go!.name.ToLowerInvariant().Contains("knife")) return go.name;
        }
        return null;
    }

    void SetPicture(Sprite? sprite)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr!.sprite = sprite;
    }

    /// <summary>Each frame the knife rests, with its distance from the current line.</summary>
    protected virtual void WhileResting(float distance) { }

    /// <summary>The end of the step, a second after the knife is back home.</summary>
    protected abstract void Finish();
}
