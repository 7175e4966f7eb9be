using System.Collections;
using Quorvane.Foundation.Messaging;
using Quorvane.Kitchens.Chinese.Steps;

namespace Quorvane.Kitchens.Chinese.RoastDuck;

/// <summary>
/// The oil brush of the oven, made from the template "OilBrush". It squashes in when it comes
/// (and cannot be grabbed meanwhile), is picked by a collider whose name has "Brush" in it, and
/// paints oil while the duck says its tip is over it ("Brush_Enter" / "Brush_Leave"). A brush left
/// alone for <see cref="GiveUpSeconds"/> finishes by itself, so the oven never waits for ever;
/// the clock has run on meanwhile, and the time score shows it.
/// </summary>
public class Brush : SpotBrush
{
    public const string PickWord = "Brush";
    public const float SquashSeconds = 0.6f;

    public bool HasStartAnimation = true;
    /// <summary>Seconds without being held after which the brush does its work by itself.</summary>
    public float GiveUpSeconds = 15f;
    public float idleSeconds;

    public Brush() => NextMethod = StoveManager.NextName;

    protected override bool Picks(Collider2D pressed) => DuckKit.NameHas(pressed, PickWord);

    protected override void Awake()
    {
        base.Awake();
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, nameof(Brush_Enter));
        hub.AddObserver(this, nameof(Brush_Leave));
    }

    protected override void Start()
    {
        if (HasStartAnimation) StartCoroutine(Squash());
    }

    public void Brush_Enter() => isCollided = true;

    public void Brush_Leave() => isCollided = false;

    protected override void Update()
    {
        base.Update();
        if (Finished) return;
        idleSeconds = isMouseDown && whowasclicked == gameObject.name ? 0f : idleSeconds + Time.deltaTime;
        if (idleSeconds > GiveUpSeconds)
        {
            Log.Info($"Brush {gameObject.name}: left alone for {GiveUpSeconds} s, the brushing ends by itself");
            Finish();
        }
    }

    /// <summary>Squash to 1.2 × 0.8 and back; the brush's own polygon collider is off meanwhile.</summary>
    public IEnumerator Squash()
    {
        var shape = GetComponent<PolygonCollider2D>();
        if (shape != null) shape!.enabled = false;
        foreach (var _ in StepKit.Squash(transform, SquashSeconds, 1.2f, 0.8f)) yield return null;
        if (shape != null) shape!.enabled = true;
    }
}
