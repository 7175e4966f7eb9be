/*
 * Deals picture cards with their loose objects, counts the matches and deals again once the table
 * is solved. Start runs Start_InitCards, which picks a place set from currentStep, lays out the
 * pairs and advances the step. Each matched card then posts Correct; when correctTimes reaches the
 * number of card places, the cards are removed, a cheer plays and the next deal starts. From step
 * 9 on, Deal keeps returning FourCardsPos.
 */
using Quorvane.Foundation.Messaging;

namespace Quorvane.MiniGames.CardMatch;

/// <summary>
/// Card matching: deals picture cards and, elsewhere, their objects in a shuffled order; the child
/// drags each object onto its card. A cleared deal is cheered and a larger one follows, without end.
/// </summary>
public class MatchCardManager : Behaviour
{
    public const string Correct = "MatchCardManager_Correct";
    public const string CardTag = "Finish";

    /// <summary>
    /// The length of the card place array chosen by Deal sets the number of pairs; its object array
    /// needs at least as many places.
    /// </summary>
    public GameObject?[] EightCardsPos = Array.Empty<GameObject?>(), EightObjectsPos = Array.Empty<GameObject?>();
    public GameObject?[] SixCardsPos = Array.Empty<GameObject?>(), SixObjectsPos = Array.Empty<GameObject?>();
    public GameObject?[] FourCardsPos = Array.Empty<GameObject?>(), FourObjectsPos = Array.Empty<GameObject?>();
    public GameObject?[] ThreeCardsPos = Array.Empty<GameObject?>(), ThreeObjectsPos = Array.Empty<GameObject?>();
    public GameObject?[] TwoCardsPos = Array.Empty<GameObject?>(), TwoObjectsPos = Array.Empty<GameObject?>();
    public GameObject?[] OneCardsPos = Array.Empty<GameObject?>(), OneObjectsPos = Array.Empty<GameObject?>();
    /// <summary>The cards, and parallel to them the object that belongs on each.</summary>
    public GameObject?[] CardList = Array.Empty<GameObject?>(), ObjectList = Array.Empty<GameObject?>();
    public AudioClip?[] ClipCheers = Array.Empty<AudioClip?>(), ClipLetsLearnMore = Array.Empty<AudioClip?>();
    public GameObject? ParticleCelebration;
    public int correctTimes;
    /// <summary>
    /// Counts the deals laid out so far and is the key into Deal, so a deal that is refused does
    /// not advance it.
    /// </summary>
    public int currentStep;
    public GameObject?[] CurrentCardPoses = Array.Empty<GameObject?>(), CurrentObjectPoses = Array.Empty<GameObject?>();

    protected override void Awake() => NotificationCenter.DefaultCenter().AddObserver(this, Correct);

    protected override void Start() => StartCoroutine(Start_InitCards());

    /// <summary>The place sets and the size of the pieces of the deal after <paramref name="step"/> deals.</summary>
    (GameObject?[] cards, GameObject?[] objects, float scale) Deal(int step) => step switch
    {
        0 => (TwoCardsPos, TwoObjectsPos, 1f),
        1 or 2 => (ThreeCardsPos, ThreeObjectsPos, 1f),
        3 or 4 => (FourCardsPos, FourObjectsPos, 1f),
        5 or 6 => (SixCardsPos, SixObjectsPos, 0.8f),
        7 or 8 => (EightCardsPos, EightObjectsPos, 0.8f),
        _ => (FourCardsPos, FourObjectsPos, 1f),
    };

    public IEnumerator Start_InitCards()
    {
        var (cards, objects, scale) = Deal(currentStep);
        CurrentCardPoses = cards;
        CurrentObjectPoses = objects;
        int n = cards.Length;
        int pairs = Math.Min(CardList.Length, ObjectList.Length);
        // The draw below needs n different pairs, and both place arrays are indexed up to n - 1,
        // so a deal that cannot be filled stops before anything is placed.
        if (n == 0 || n > pairs || objects.Length < n)
        {
            Log.Error($"MatchCardManager: a deal of {n} pairs needs {n} cards, objects and places; there are {pairs} pairs and {objects.Length} object places");
            yield break;
        }
        var d = RandomUtil.NonRepetitiveRange(0, pairs, n);
        // d holds the distinct pairs in play, r a shuffle of the positions in d. With d = 7, 2, 5
        // and r = 2, 0, 1, the cards are 7, 2, 5 and the objects 5, 7, 2: going through d gives
        // each object its card.
        var r = RandomUtil.NonRepetitiveRange(0, n, n);
        Voice(ClipLetsLearnMore);
        for (int j = 0; j < n; j++)
        {
            yield return new WaitForSeconds(0.3f);
            Place(CardList[d[j]], cards[j], scale);
            Place(ObjectList[d[r[j]]], objects[j], scale);
        }
        currentStep += 1;
    }

    static void Place(GameObject? template, GameObject? at, float scale)
    {
        if (template == null || at == null)
        {
            Log.Warning("MatchCardManager: a card, an object or a place of the deal is missing");
            return;
        }
        var go = Instantiate(template!, at!.transform.position, Quaternion.Identity);
        go.name = go.name.Replace("(Clone)", "", StringComparison.Ordinal);
        // Multiplying keeps the template's own proportions; 0.8 applies to the sets for six and
        // eight.
        go.transform.localScale *= scale;
    }

    static void Voice(AudioClip?[] clips)
    {
        if (clips.Length == 0) return;
        var sm = SoundManager.Current;
        if (sm != null) sm!.PlayLongEffect(clips[Rng.Range(0, clips.Length)]);
    }

    public void MatchCardManager_Correct() => StartCoroutine(Start_MatchCardManager_Correct());

    public IEnumerator Start_MatchCardManager_Correct()
    {
        correctTimes += 1;
        // With three card places, the first two matches end here and the third goes on to clear
        // the table.
        if (correctTimes < CurrentCardPoses.Length) yield break;
        yield return new WaitForSeconds(1f);
        // Matched objects destroy themselves, so the cards are what is left; they are found by
        // tag, and a card without CardTag would stay under the next deal.
        foreach (var card in GameObject.FindGameObjectsWithTag(CardTag)) Destroy(card);
        if (ParticleCelebration != null) Instantiate(ParticleCelebration!);
        Voice(ClipCheers);
        yield return new WaitForSeconds(2f);
        // Without this reset the next deal would count as solved at its first match.
        correctTimes = 0;
        yield return Start_InitCards();
    }
}
