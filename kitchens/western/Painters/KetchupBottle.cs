using System.Collections;
using Quorvane.Foundation.State;
using Quorvane.Foundation.Sound;

namespace Quorvane.Kitchens.Western.Painters;

/// <summary>
/// The ketchup bottle of the decorating board: it slides into the scene, then works as the mustard
/// bottle does (see <see cref="SauceBottleBase"/>), picked by a collider whose name has "Ketchup" in
/// it. It finds its finished picture and its target point by name when it starts, and records its
/// sauce for the order being made: the burger's third layer, or the sandwich's fourth choice,
/// in the same holder as the mustard, which the sandwich board scores and its meal shows.
/// </summary>
public class KetchupBottle : SauceBottleBase
{
    public const string Word = "Ketchup";
    public const float SpotDepth = -1.1f;
    public const float SlideDelay = 0.8f, SlideSpeed = 30f;

    /// <summary>Name of the finished picture.</summary>
    public string StrKetchupFinish = "";
    /// <summary>Name of the point on the food to aim at.</summary>
    public string StrTargetPoint = "";
    /// <summary>Where it slides to, in its parent's space.</summary>
    public Vector3 DestPos;
    /// <summary>Played on arrival.</summary>
    public AudioClip? ClipEffect;
    public bool IsMoveIntoScenes = true;
    public GameObject? KetchupFinish;

    protected override string PickWord => Word;
    protected override float SpotZ => SpotDepth;
    protected override GameObject? FinishedPicture => KetchupFinish;
    // a missing target point was reported when the bottle started
    protected override string? MissingWarning() => SauseBottlePoint == null ? $"KetchupBottle {gameObject.name}: no nozzle" : null;

    protected override void Start()
    {
        if (IsMoveIntoScenes) StartCoroutine(MoveToPosition());
        else transform.localPosition = DestPos;
        if (HasStartAnimation) StartCoroutine(StartAnimation());
        KetchupFinish = string.IsNullOrEmpty(StrKetchupFinish) ? null : GameObject.Find(StrKetchupFinish);
        TargetPoint = string.IsNullOrEmpty(StrTargetPoint) ? null : GameObject.Find(StrTargetPoint);
        // names that match nothing are a scene fault: report them once instead of failing later
        if (KetchupFinish == null) Log.Warning($"KetchupBottle {gameObject.name}: no finished picture \"{StrKetchupFinish}\"");
        if (TargetPoint == null) Log.Warning($"KetchupBottle {gameObject.name}: no target point \"{StrTargetPoint}\"");
        var sr = GetComponent<SpriteRenderer>();
        originalSprite = sr == null ? null : sr!.sprite;
    }

    public IEnumerator MoveToPosition()
    {
        yield return new WaitForSeconds(SlideDelay);
        while (true)
        {
            if (transform.localPosition == DestPos)
            {
                var sm = SoundManager.Current;
                if (sm != null) sm!.PlayChannel2(ClipEffect);
                yield break;
            }
            transform.localPosition = Vec.MoveTowards(transform.localPosition, DestPos, SlideSpeed * Time.deltaTime);
            yield return null;
        }
    }

    protected override void RecordChoice()
    {
        if (GameDataBurger.CurrentRestaurantIndex == 2) GameDataBurger.Step3Choice = Choise;
        else GameDataPizza.Step4Choice = Choise;
    }
}
