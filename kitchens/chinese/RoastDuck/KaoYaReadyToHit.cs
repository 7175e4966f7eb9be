using System.Collections;
using Quorvane.Foundation.DragDrop;
using Quorvane.Foundation.Messaging;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Hints;
using Quorvane.Shell.Hud;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// Four taps roll the filled pancake: each squashes it like springy dough and shows the next
/// picture of the roll; the fourth sparkles, posts <see cref="MethodName"/> and takes the pancake
/// away. The second pancake of the order (<see cref="PieceIndex"/> 2) also scores the whole
/// wrapping by the mean of its four drops into <see cref="GameData2.Piece3Score"/>.
/// </summary>
public class KaoYaReadyToHit : Behaviour
{
    public const string ReadyName = "KaoYaReadyToHit_ReadyToHit";
    public const float PhaseSeconds = 0.11f;

    public GameObject? HitParticle;
    public GameObject? FinishParticle;
    public Vector3 TipPos;
    public string MethodName = "";
    public AudioClip? ClipTouch;
    public AudioClip? StarEffect;
    public GameObject? Wrapper;
    public GameObject? Ingrediant1OnWrapper, Ingrediant2OnWrapper, Ingrediant3OnWrapper;
    public Sprite?[] SpriteSpringRoll = Array.Empty<Sprite?>();
    public int hitTime;
    public bool CanHit = true;
    public int PieceIndex = 1;
    public GameObject? AddScore2;

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, ReadyName);

    protected override void Start()
    {
        var p = transform.position;
        TipPos = new Vector3(p.X, p.Y, -8f);
        float z = HitParticle == null ? 0f : HitParticle!.transform.position.Z;
        if (HitParticle != null) HitParticle!.transform.position = new Vector3(p.X, p.Y, z);
        if (FinishParticle != null) FinishParticle!.transform.position = new Vector3(p.X, p.Y, z);
    }

    public void KaoYaReadyToHit_ReadyToHit()
    {
        if (GameData2.IsTips) NotificationCenter.DefaultCenter().PostNotification(this, nameof(ClickTips.ClickTips_ShowTips), TipPos);
        CanHit = true;
    }

    protected override void Update()
    {
        if (!CanHit || !Input.GetMouseButtonDown(0)) return;
        var p = TouchPick.WorldPoint();
        foreach (var hit in Physics2D.RaycastAll(new Vector2(p.X, p.Y), Vector2.Zero))
        {
            if (hit.collider == null || hit.collider!.gameObject.name != gameObject.name) continue;
            StartCoroutine(Hit());
            return;
        }
    }

    public IEnumerator Hit()
    {
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box!.enabled = false;
        DuckKit.ShowSprite(Ingrediant1OnWrapper, false);
        DuckKit.ShowSprite(Ingrediant2OnWrapper, false);
        DuckKit.ShowSprite(Ingrediant3OnWrapper, false);
        foreach (var _ in StepKit.Squash(transform, PhaseSeconds)) yield return null;
        if (hitTime <= 2)
        {
            if (HitParticle != null)
            {
                DuckKit.PlaySingle(ClipTouch);
                Destroy(Instantiate(HitParticle!), 1f);
            }
            var sr = Wrapper == null ? null : Wrapper!.GetComponent<SpriteRenderer>();
            if (sr != null && hitTime + 1 < SpriteSpringRoll.Length) sr!.sprite = SpriteSpringRoll[hitTime + 1];
        }
        else if (hitTime == 3)
        {
            DuckKit.PlaySingle(StarEffect);
            if (FinishParticle != null) Destroy(Instantiate(FinishParticle!), 2f);
            EndRoll();
        }
        if (box != null) box!.enabled = true;
        hitTime++;
        yield return null;
    }

    void EndRoll()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.PostNotification(this, MethodName);
        if (PieceIndex == 2)
        {
            GameData2.Piece3Score = WrapScore(GameData2.TotalDistance, GameData2.AverageDistance);
            DuckKit.PopScore(AddScore2, GameData2.Piece3Score);
            hub.PostNotification(this, nameof(UI_Heart.UI_Heart_UpdateHeart));
        }
        Destroy(gameObject);
    }

    /// <summary>
    /// The wrapping's score by the mean m of the four drops (a quarter of their sum) against the
    /// full miss A: 5 up to a fifth of A, one less for each further fifth, 0 for m = 0 or beyond A.
    /// </summary>
    public static int WrapScore(float totalDistance, float average)
    {
        float m = totalDistance * 0.25f, a = average;
        if (m <= 0f || m > a) return 0;
        // m <= 0.2 A is 5 m <= A, and so on: whole fifths, with no rounding at the bounds
        float fifths = 5f * m;
        if (fifths <= a) return 5;
        if (fifths <= 2f * a) return 4;
        if (fifths <= 3f * a) return 3;
        if (fifths <= 4f * a) return 2;
        return 1;
    }
}
