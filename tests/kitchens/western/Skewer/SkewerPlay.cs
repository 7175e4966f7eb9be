using Quorvane.Content;
using Quorvane.Kitchens.Western.Skewer;

namespace Quorvane.Kitchens.Western.Tests.Skewer;

/// <summary>
/// Plays the skewering grill with the pointer as a child would: "got it" on the card, then taps on
/// the empty wall. An accurate child taps once as each wanted piece comes over the skewer's point
/// and lets the others fly by; a careless one taps all the time. Public for the whole-order road tests.
/// </summary>
public static class SkewerPlay
{
    public const string Scene = "KitchenAddBBQ";
    public const string GrillScene = "KitchenRoastBBQ";
    /// <summary>Where the taps go: the wall left of the skewer, clear of the hearts and the board.</summary>
    public static readonly Vector2 TapAt = new(-5f, 0.5f);
    /// <summary>How far a piece still is from the skewer (sideways) when the accurate child taps.</summary>
    public const float Lead = 0.8f;
    public const int CarelessEvery = 9;

    /// <summary>True once the scene asked for the grill (loaded, or refused because it is not built yet).</summary>
    public static bool Asked(TestWorld w, string scene = GrillScene)
        => SceneManager.GetActiveScene().name == scene || w.Logged($"Scene '{scene}' couldn't be loaded");

    public static void GotIt(TestWorld w)
    {
        Assert.True(w.StepUntil(() => GameObject.Find(SkewerScenes.GotItButton) != null, 30), "no tips card");
        w.Driver.TapOn(SkewerScenes.GotItButton);
    }

    /// <summary>The skewer in play, if any.</summary>
    public static StabHead? Head() => EngineObject.FindObjectsOfType<StabHead>().FirstOrDefault(h => h != null && !h.IsFull);

    /// <summary>A flying wanted piece about to pass over the skewer's point.</summary>
    public static bool WantedPieceComing(StabHead head, ISet<BBQIngrediant> tappedFor)
    {
        var wanted = BBQKinds.Wanted(Foundation.State.GameDataPizza.FlavorID);
        float x = head.transform.position.X;
        foreach (var p in EngineObject.FindObjectsOfType<BBQIngrediant>())
        {
            if (p == null || !p.enabled || tappedFor.Contains(p) || !wanted.Contains(p.OrderNumber)) continue;
            var body = p.GetComponent<Rigidbody2D>()!;
            float dx = x - p.transform.position.X;
            // still coming towards the skewer, and nearly there
            if (MathF.Sign(dx) != MathF.Sign(body.velocity.X) || MathF.Abs(dx) > Lead) continue;
            tappedFor.Add(p);
            return true;
        }
        return false;
    }

    /// <summary>
    /// A wanted piece in flight that is over the skewer now (its picture spans the skewer's x), and
    /// has not been reacted to yet.
    /// </summary>
    public static BBQIngrediant? WantedPieceOverStick(StabHead head, ISet<BBQIngrediant> seen)
    {
        var wanted = BBQKinds.Wanted(Foundation.State.GameDataPizza.FlavorID);
        float x = head.transform.position.X;
        foreach (var p in EngineObject.FindObjectsOfType<BBQIngrediant>())
        {
            if (p == null || !p.enabled || seen.Contains(p) || !wanted.Contains(p.OrderNumber)) continue;
            if (MathF.Abs(p.transform.position.X - x) > SkewerTemplates.PieceUnits / 2) continue;
            seen.Add(p);
            return p;
        }
        return null;
    }

    /// <summary>
    /// A careful child who reacts: sees a wanted piece over the skewer and taps <paramref name="reactionSeconds"/>
    /// later, and lets every other piece fly by. From the scene just loaded to its request for the grill.
    /// </summary>
    public static void PlaySkewerReacting(TestWorld w, float reactionSeconds = 0.25f, int maxSeconds = 120)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        GotIt(w);
        var seen = new HashSet<BBQIngrediant>(ReferenceEqualityComparer.Instance);
        var taps = new Queue<int>();
        int frame = 0, delay = (int)MathF.Round(reactionSeconds * 60);
        bool asked = w.StepUntil(() =>
        {
            frame++;
            var head = Head();
            if (head != null && WantedPieceOverStick(head, seen) != null) taps.Enqueue(frame + delay);
            if (taps.Count > 0 && taps.Peek() <= frame)
            {
                taps.Dequeue();
                w.Driver.Tap(TapAt);
            }
            return Asked(w);
        }, 60 * maxSeconds);
        Assert.True(asked, $"the skewers never led to the grill ({Foundation.State.GameDataPizza.StabTimes} caught)");
    }

    /// <summary>From the scene just loaded to its request for the grill.</summary>
    public static void PlaySkewer(TestWorld w, bool accurate)
    {
        Assert.Equal(Scene, SceneManager.GetActiveScene().name);
        GotIt(w);
        var tappedFor = new HashSet<BBQIngrediant>(ReferenceEqualityComparer.Instance);
        int frame = 0;
        bool asked = w.StepUntil(() =>
        {
            frame++;
            var head = Head();
            if (head == null) return Asked(w);
            bool tap = accurate ? WantedPieceComing(head, tappedFor) : frame % CarelessEvery == 0;
            if (tap) w.Driver.Tap(TapAt);
            return Asked(w);
        }, 60 * 150);
        Assert.True(asked, "the skewers never led to the grill");
    }
}
