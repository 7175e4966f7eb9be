/*
 * Runs the sorting game as a chain of coroutine passes, one per stage, each starting the next as
 * its last act. A pass emits items from random templates until count reaches the stage's quota;
 * count rises through the Correct notification, which FruitDropping posts when an item lands in
 * its basket. Step selects both the quota and the interval, and leftover items are found for
 * clearing by their tag.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.MiniGames.FruitSort;

/// <summary>
/// Fruit sorting: drops fruits and vegetables one after another, a stage's interval apart; when a
/// stage's quota of correct drops is reached it celebrates, clears the field and starts the next of
/// five stages, which repeat without end.
/// </summary>
public class CategoryObjectEmiter : Behaviour
{
    public const string Correct = "CategoryObjectEmiter_Correct", CreateOneByOne = "CategoryObjectEmiter_CreateOneByOne";
    public const string ItemTag = "Ingrediant";

    public GameObject?[] CategoryObjects = Array.Empty<GameObject?>();
    public float[] Intervals = Array.Empty<float>();
    public int[] Counts = Array.Empty<int>();
    public GameObject? ParticleCelebrate;
    public AudioClip?[] ClipsLetsLearnMore = Array.Empty<AudioClip?>();
    public GameObject? CountDown;
    public int count;
    public int Step;

    long _lastTicks;

    protected override void Awake()
    {
        var hub = NotificationCenter.DefaultCenter();
        hub.AddObserver(this, Correct);
        hub.AddObserver(this, CreateOneByOne);
    }

    protected override void Start() => StartCoroutine(Start_CreateOneByOne());

    public void CategoryObjectEmiter_Correct() => count += 1;

    public void CategoryObjectEmiter_CreateOneByOne() => StartCoroutine(Start_CreateOneByOne());

    /// <summary>
    /// A Step past the end gives a quota of 0, which ends the emitting loop at once; a missing
    /// interval falls back to 1 second.
    /// </summary>
    int Quota => Step < Counts.Length ? Counts[Step] : 0;
    float Interval => Step < Intervals.Length ? Intervals[Step] : 1f;

    public IEnumerator Start_CreateOneByOne()
    {
        if (ClipsLetsLearnMore.Length > 0 && SoundManager.Current is { } sm) sm.PlayLongEffect(ClipsLetsLearnMore[Rng.Range(0, ClipsLetsLearnMore.Length)]);
        if (CountDown != null) Instantiate(CountDown!, transform.position, Quaternion.Identity);
        yield return new WaitForSeconds(0.8f);
        if (Counts.Length == 0 || CategoryObjects.Length == 0)
        {
            Log.Error("CategoryObjectEmiter: there are no stages or no items to drop");
            yield break;
        }
        // The quota is tested only after a wait and an emit, so when the last correct drop falls
        // within a wait, one more item still appears before the stage ends.
        while (count < Quota)
        {
            yield return new WaitForSeconds(Interval);
            Emit();
        }
        Step = (Step + 1) % Counts.Length;
        // Reset before the celebration second, so a correct drop made during it counts toward the
        // next stage.
        count = 0;
        if (ParticleCelebrate != null) Instantiate(ParticleCelebrate!, transform.position, Quaternion.Identity);
        yield return new WaitForSeconds(1f);
        foreach (var item in GameObject.FindGameObjectsWithTag(ItemTag)) Destroy(item);
        StartCoroutine(Start_CreateOneByOne());
    }

    void Emit()
    {
        var template = CategoryObjects[Rng.Range(0, CategoryObjects.Length)];
        if (template == null) return;
        var item = Instantiate(template!, template.transform.position, template.transform.rotation);
        // the time in ticks makes every name unique; two items within one tick still differ
        long ticks = Math.Max(DateTime.Now.Ticks, _lastTicks + 1);
        // With a last value of 1000 and a clock still at 1000, this item gets 1001.
        _lastTicks = ticks;
        item.name += ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
