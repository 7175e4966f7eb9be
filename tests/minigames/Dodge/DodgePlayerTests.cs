/*
 * Tests how the ninja answers the pointer and how the spawn orders are drawn. Dragging is tried on
 * the robot and bomb levels, where the ninja must come to rest inside fixed bounds. Shooting is
 * tried on the target level, where a press sends a laser away from the finger through the ninja.
 * The last tests call IndexRandomNum directly and need a TestWorld but no open scene.
 */
using Quorvane.MiniGames.Dodge;

namespace Quorvane.MiniGames.Tests.Dodge;

/// <summary>The ninja's controls: the drag bounds of the two running kinds and the laser of the third.</summary>
public class DodgePlayerTests
{
    /// <summary>Level button, where the finger drags the ninja, and where it must end up.</summary>
    public static TheoryData<int, float, float, float, float> Bounds() => new()
    {
        { 1, 7f, -3.25f, 4.4f, -3.25f },
        { 1, -7f, 0f, -4.4f, -3.25f },
        { 2, -7f, -4.6f, -4.4f, -2.4f },
        { 2, 6.5f, 3.5f, 4.4f, 1.7f },
    };

    [Theory]
    [MemberData(nameof(Bounds))]
    public void ANinjaDraggedPastItsBoundsIsPulledBackInside(int level, float toX, float toY, float endX, float endY)
    {
        // The expected ends are the bounds themselves. On level 1 the ninja keeps to its line at y
        // = -3.25 even when dragged up to 0, while on level 2 it may stand between y = -2.4 and
        // 1.7. Both kinds stop at x = 4.4 on either side.
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Ui._watchVideoContinue = false;
        DodgePlay.Start(w, level);
        // a quick swipe past the edge, let go at once
        var from = DodgePlay.Player!.transform.position.XY();
        w.Driver.Press(from);
        w.Driver.DragTo(from + (new Vector2(toX, toY) - from) * 0.4f, 8);
        w.Driver.Release();
        w.Step(45);
        var at = DodgePlay.Player!.transform.localPosition;
        Assert.Equal(endX, at.X, 2);
        Assert.Equal(endY, at.Y, 2);
    }

    static LineRenderer? Line() => EngineObject.FindObjectOfType<LineRenderer>();

    [Fact]
    public void AShotAtNothingDrawsTheLaserToTheEdgeOfTheViewAndNotToTheNinjasOwnEdge()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 3);
        // the camera's little bump at the start is over
        w.Step(20);
        var from = DodgePlay.Player!.transform.position.XY();
        // up and to the right, where no target stands yet
        w.Driver.Press(from + new Vector2(-1f, -1f));
        var line = Line();
        Assert.NotNull(line);
        var ends = line!.WorldPositions();
        Assert.Equal(from, ends[0].XY());
        var half = Camera.main!.HalfExtents;
        var end = ends[1].XY();
        // A diagonal ray leaves the view through the side or the top, whichever is nearer, so
        // reaching one of the two is enough.
        Assert.True(MathF.Abs(end.X - half.X) < 0.01f || MathF.Abs(end.Y - half.Y) < 0.01f, $"the laser ends at {end}");
        Assert.Equal(end.X - from.X, end.Y - from.Y, 3);
        Assert.Null(EngineObject.FindObjectOfType<ParticleSystem>());
        w.Driver.Release();
        // the line lives a tenth of a second
        w.Step(10);
        Assert.Null(Line());
    }

    [Fact]
    public void APressAboveTheNinjaFiresNothing()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 3);
        w.Driver.Tap(DodgePlay.Player!.transform.position.XY() + new Vector2(0.5f, 2f));
        // The laser exists as soon as a valid press is handled, as the test above shows, so no
        // waiting is needed to see that none was drawn.
        Assert.Null(Line());
    }

    [Fact]
    public void AHitTargetPlaysItsHitAndIsGone()
    {
        using var w = new TestWorld();
        DodgePlay.Open(w);
        DodgePlay.Start(w, 3);
        var enemys = GameObject.Find("Enemys")!;
        Assert.True(w.StepUntil(() => enemys.transform.childCount == 4, 200));
        var target = enemys.transform.GetChild(1).GetComponent<DodgeGameEnemy3>()!;
        DodgePlay.ShootAt(w, target.transform.position.XY());
        // The hit is not the end of the target: it stays in the scene, not yet marked _isDes,
        // while its Hit animation plays.
        Assert.False(target._isDes);
        Assert.Equal("Hit", target._enemyDB!.AnimationName);
        // The laser may stop short of the target's centre, hence the allowance of 0.7 units.
        Assert.Equal(target.transform.position.XY(), Line()!.WorldPositions()[1].XY(), new Vector2Near(0.7f));
        w.Step(40);
        // The local variable still holds its reference, so this relies on the engine's own
        // equality, by which a destroyed object equals null. Assert.Null would not do the same.
        Assert.True(target == null);
        Assert.Equal(3, enemys.transform.childCount);
    }

    sealed class Vector2Near(float within) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= within;
        /// <summary>
        /// Nearness gives no consistent groups to hash by, so one shared value keeps equal points
        /// from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(42)]
    [InlineData(777)]
    public void TheSpawnOrdersAreShufflesWithoutRepeats(int seed)
    {
        using var w = new TestWorld(seed);
        for (int i = 0; i < 50; i++)
        {
            var three = IndexRandomNum.GetRandom(3);
            // GetRandom(3) fills only the first three of its five places, with 0, 1 and 2 in some
            // order, and leaves the rest at zero. GetRandom5 fills all six of its own.
            Assert.Equal(5, three.Length);
            Assert.Equal(new[] { 0, 1, 2 }, three.Take(3).Order());
            Assert.Equal(new[] { 0, 0 }, three.Skip(3));
            var six = IndexRandomNum.GetRandom5(6);
            Assert.Equal(Enumerable.Range(0, 6), six.Order());
        }
        // draws from a larger range stay distinct and in range
        var wide = IndexRandomNum.GetRandom5(9);
        Assert.Equal(6, wide.Distinct().Count());
        Assert.All(wide, v => Assert.InRange(v, 0, 8));
    }

    [Fact]
    public void TooSmallARangeIsLoggedNotLoopedOn()
    {
        using var w = new TestWorld();
        // Six distinct numbers cannot come from a range of four, so the result is six zeros and a
        // log line.
        Assert.Equal(new int[6], IndexRandomNum.GetRandom5(4));
        Assert.True(w.Logged("IndexRandomNum"));
    }
}
