/*
 * Plays the card matching scene with the pointer and checks the order and timing of its deals,
 * what a drop does, and the button home. Open loads the scene, WaitForDeal waits until a deal lies
 * out complete, and MatchAll clears it by dragging pieces onto the cards with the same ObjectName.
 * Cards and pieces come and go during play, so the helpers search the scene afresh on each call
 * instead of keeping lists. One test builds a small scene of its own to give the manager too few
 * cards.
 */
using Quorvane.Foundation.Sound;
using Quorvane.Content;
using Quorvane.MiniGames.CardMatch;

namespace Quorvane.MiniGames.Tests.CardMatch;

/// <summary>Card matching played with the pointer: deals of every size matched by dragging, wrong drops, the way home.</summary>
public class CardMatchTests
{
    static MatchCardManager Open(TestWorld w)
    {
        ContentCatalog.Register();
        w.Load(CardMatchScene.Name);
        return EngineObject.FindObjectOfType<MatchCardManager>()!;
    }

    static MatchCard[] Cards() => EngineObject.FindObjectsOfType<MatchCard>();
    static MatchObject[] Pieces() => EngineObject.FindObjectsOfType<MatchObject>();

    /// <summary>Waits until the deal of n pairs lies out.</summary>
    static void WaitForDeal(TestWorld w, int n)
        => Assert.True(w.StepUntil(() => Cards().Length == n && Pieces().Length == n, 60 * 6), $"no deal of {n} pairs (cards {Cards().Length}, pieces {Pieces().Length})");

    /// <summary>
    /// Null when there is no sound manager or no clip has been set, so tests can compare it before
    /// and after an action.
    /// </summary>
    static AudioClip? LongEffect() => SoundManager.Current?.efxSourceLong?.clip;

    /// <summary>
    /// The driver is given a name, not the object, so the pieces of one deal need different names
    /// for the right one to be dragged.
    /// </summary>
    static void DragOnto(TestWorld w, GameObject piece, Vector2 to) => w.Driver.DragObjectTo(piece.name, to, 8);

    /// <summary>Matches every card of the deal by dragging each object onto its card.</summary>
    static void MatchAll(TestWorld w)
    {
        // The cards are listed once, since they stay while the deal is being matched. The pieces
        // are looked up again for each card, because every match removes one.
        foreach (var card in Cards())
        {
            var piece = Pieces().First(p => p.ObjectName == card.ObjectName);
            DragOnto(w, piece.gameObject, card.transform.position.XY());
            w.Step(2);
            // A destroyed engine object compares equal to null, so this holds once the card has
            // taken the piece. The two frames before it give the removal time to happen.
            Assert.True(piece == null, $"{card.ObjectName} was not taken by its card");
            Assert.True(card.MatchCardText!.activeSelf);
        }
    }

    [Fact]
    public void DealsGrowFromTwoPairsToEightAndThenStayAtFour()
    {
        using var w = new TestWorld();
        var m = Open(w);
        var sizes = new List<(int pairs, float scale)>();
        // The sizes in the order they are dealt: 3, 4, 6 and 8 pairs come twice each, and the
        // tenth deal falls back to 4. Deals of 6 and 8 are drawn at scale 0.8.
        foreach (int n in new[] { 2, 3, 3, 4, 4, 6, 6, 8, 8, 4 })
        {
            WaitForDeal(w, n);
            w.Step(2);
            sizes.Add((Cards().Length, Cards()[0].transform.localScale.X));
            // all the deal's objects are on screen
            Assert.All(Pieces(), p => Assert.InRange(p.transform.position.Y, -4.5f, 4.5f));
            MatchAll(w);
            // Matched cards stay for about a second before they are cleared, so 80 frames (1.33 s)
            // are enough.
            Assert.True(w.StepUntil(() => Cards().Length == 0, 80));
        }
        Assert.Equal(new[] { (2, 1f), (3, 1f), (3, 1f), (4, 1f), (4, 1f), (6, 0.8f), (6, 0.8f), (8, 0.8f), (8, 0.8f), (4, 1f) }, sizes);
        Assert.Equal(10, m.currentStep);
    }

    [Fact]
    public void TheFirstDealLaysOutItsPairsAPartAndTheNextComesTwoSecondsAfterTheCheer()
    {
        using var w = new TestWorld();
        Open(w);
        // The readings at 0.25, 0.35 and 0.65 seconds bracket the rhythm: the first pair comes at
        // about 0.3 seconds and the second about 0.3 seconds later.
        w.StepSeconds(0.25f);
        Assert.Empty(Cards());
        w.StepSeconds(0.1f);
        Assert.Single(Cards());
        w.StepSeconds(0.3f);
        Assert.Equal(2, Cards().Length);
        MatchAll(w);
        // The matched cards are still there after 0.9 seconds and gone after 1.1, so they are
        // cleared at about 1 second, with the party effect present by then.
        w.StepSeconds(0.9f);
        Assert.Equal(2, Cards().Length);
        w.StepSeconds(0.2f);
        Assert.Empty(Cards());
        Assert.NotNull(GameObject.Find(CardMatchEffects.Party + "(Clone)"));
        // From the clearing at about 1.0 the pause of 2 seconds and the 0.3 before a first card
        // add up to 3.3, and 1.1 + 2.2 reaches just that. Only one card is out by then.
        w.StepSeconds(2.2f);
        Assert.Single(Cards());
    }

    /// <summary>Where a wrong drop lands: on another card, on the empty floor, or over its card and off again.</summary>
    public static TheoryData<string> WrongDrops() => new() { "other card", "floor", "over and off" };

    [Theory]
    [MemberData(nameof(WrongDrops))]
    public void AWrongDropGoesBackHomeWithADisapprovingSound(string how)
    {
        using var w = new TestWorld();
        Open(w);
        WaitForDeal(w, 2);
        w.Step(5);
        var piece = Pieces()[0];
        var home = piece.transform.position;
        var own = Cards().First(c => c.ObjectName == piece.ObjectName);
        // With two pairs there is exactly one card that does not belong to the piece.
        var other = Cards().First(c => c.ObjectName != piece.ObjectName);
        switch (how)
        {
            case "other card": DragOnto(w, piece.gameObject, other.transform.position.XY()); break;
            case "floor": DragOnto(w, piece.gameObject, new Vector2(0, -1f)); break;
            default:
                // Pressed, moved and released by hand, because the pointer must pass over the
                // right card and leave it before letting go. Only the place of release may count.
                w.Driver.PressOn(piece.name);
                w.Step();
                w.Driver.DragTo(own.transform.position.XY(), 8);
                w.Driver.DragTo(new Vector2(0, -1f), 8);
                w.Driver.Release();
                break;
        }
        w.Step();
        // Compared exactly: one frame after the release the piece must be back on its starting
        // point, not on its way there.
        Assert.Equal(home, piece.transform.position);
        Assert.Contains(LongEffect(), piece.ClipsWrong);
        Assert.False(own.MatchCardText!.activeSelf);
        Assert.Equal(2, Cards().Length);
    }

    [Fact]
    public void APressWithoutAMoveLeavesThePieceWhereItIsAndSilent()
    {
        using var w = new TestWorld();
        Open(w);
        WaitForDeal(w, 2);
        w.Step(5);
        var piece = Pieces()[0];
        var home = piece.transform.position;
        // The clip may already be set or may be null, so the test asks only that the press leaves
        // it unchanged.
        var before = LongEffect();
        w.Driver.TapOn(piece.name);
        w.Step(3);
        Assert.Equal(home, piece.transform.position);
        Assert.Equal(before, LongEffect());
    }

    [Fact]
    public void ADealLargerThanTheCardListIsRefusedWithALogLine()
    {
        using var w = new TestWorld();
        ContentCatalog.Register();
        SceneRegistry.Register("CardMatchTest.Short", () =>
        {
            var m = new GameObject("MatchCardManager").AddComponent<MatchCardManager>();
            m.TwoCardsPos = new GameObject?[] { new GameObject("A"), new GameObject("B") };
            m.TwoObjectsPos = new GameObject?[] { new GameObject("C"), new GameObject("D") };
            // One card and one object for the two places above. The first deal is of two pairs, so
            // it cannot be filled.
            m.CardList = new[] { Templates.Get(CardMatchTemplates.CardName("Apple")) };
            m.ObjectList = new[] { Templates.Get(CardMatchTemplates.ObjectName("Apple")) };
        });
        w.Load("CardMatchTest.Short");
        // A full second, well past the 0.3 seconds after which a first card would otherwise
        // appear.
        w.Step(60);
        Assert.True(w.Logged("MatchCardManager: a deal of 2 pairs needs 2 cards"));
        Assert.Empty(Cards());
        // The shortage must be noticed before the lists are read, not surface as an exception from
        // an index out of range.
        Assert.DoesNotContain(w.LogLines, l => l.Level == LogLevel.Error && l.Text.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void TheHouseButtonLeadsBackToTheStreet()
    {
        using var w = new TestWorld();
        Open(w);
        w.Step(5);
        w.Driver.TapOn("HomeButton");
        w.Step(2);
        Assert.Equal("Home", SceneManager.GetActiveScene().name);
    }
}
