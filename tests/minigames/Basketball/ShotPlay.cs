using Quorvane.Content;
using Quorvane.MiniGames.Basketball;
using Quorvane.MiniGames.Continue;

namespace Quorvane.MiniGames.Tests.Basketball;

/// <summary>Plays the basketball game with the pointer: it taps at the moment a kick would carry the ball to a chosen point.</summary>
public static class ShotPlay
{
    public static ShotGameManager Manager => ShotGameManager.Instance!;
    public static ShotGameBasketball Ball => ShotGameBasketball.Find()!;
    public static NormalProgress Clock => NormalProgress.Instance!;
    public static WatchVideoContinue Dialog => WatchVideoContinue.Instance!;

    /// <summary>How the ball falls: the world's gravity and the extra push of about 10 a frame, per unit of mass.</summary>
    const float Gravity = 9.81f + 12f;

    public static void Open(TestWorld w, VideoMode video = VideoMode.Ok)
    {
        ContentCatalog.Register();
        HostBridge.Current.Settings.VideoMode = video;
        w.Load(ShotGameScene.Name);
        w.Step(3);
    }

    public enum Aim { Swish, Bank, Rim }

    /// <summary>The point the ball must pass, falling, for a kind of basket into the newest hoop.</summary>
    public static Vector2 Target(Aim aim)
    {
        var ring = Manager._Basket!.transform.position.XY();
        float side = Manager.X;
        return aim switch
        {
            Aim.Swish => ring + new Vector2(0.05f * side, 0.35f),
            // high on the board: it bounces off it and drops into the ring
            Aim.Bank => ring + new Vector2(0.75f * side, 1.1f),
            // on the near tip of the rim
            _ => ring + new Vector2(-(ShotGameTemplates.RingInner / 2f - 0.2f) * side, 0.75f),
        };
    }

    /// <summary>Where a kick given now carries the ball when it comes down through the height of a point (null: it never gets that high).</summary>
    public static float? LandingX(Vector2 at, float y)
    {
        var ball = Ball;
        float m = ball._ballrb!.mass;
        var v = new Vector2(ball._ballXForce, ball._ballYForce) * Time.fixedDeltaTime / m;
        float dy = y - at.Y;
        float disc = v.Y * v.Y - 2f * Gravity * dy;
        if (disc < 0f) return null;
        // a kick that would knock the ball against the top of the view is no good
        if (at.Y + v.Y * v.Y / (2f * Gravity) > 4.3f) return null;
        float t = (v.Y + MathF.Sqrt(disc)) / Gravity;
        return at.X + v.X * t;
    }

    /// <summary>Plays until one basket is scored at the chosen point: taps when a kick would hit it, and keeps the ball hopping toward it meanwhile.</summary>
    public static bool Score(TestWorld w, Aim aim, int maxFrames = 60 * 12)
    {
        int before = Manager._mark;
        var hoop = Manager._Basket;
        int sinceTap = 99;
        for (int f = 0; f < maxFrames; f++)
        {
            if (Manager._mark != before || Manager._Basket != hoop) return true;
            var ball = Ball;
            var p = ball.transform.position.XY();
            var target = Target(aim);
            var land = LandingX(p, target.Y);
            bool onLine = land is float x && MathF.Abs(x - target.X) < 0.06f && (aim == Aim.Rim || ClearsTip(p, target));
            bool resting = p.Y < -4.1f && sinceTap > 20;
            if (ball._isballStart && (onLine && sinceTap > 3 || resting && !Coming(p, target)))
            {
                w.Driver.Tap(p + new Vector2(0, 1.5f));
                sinceTap = 0;
                f++;
                continue;
            }
            sinceTap++;
            w.Step();
        }
        return Manager._mark != before || Manager._Basket != hoop;
    }

    /// <summary>A kick given now carries the ball over the near tip of the rim, not into it from below.</summary>
    static bool ClearsTip(Vector2 at, Vector2 target)
    {
        var ball = Ball;
        var ring = Manager._Basket!.transform.position.XY();
        float side = Manager.X;
        float tipX = ring.X - (ShotGameTemplates.RingInner / 2f + 0.06f) * side, tipY = ring.Y + 0.33f;
        var v = new Vector2(ball._ballXForce, ball._ballYForce) * Time.fixedDeltaTime / ball._ballrb!.mass;
        if (v.X == 0f) return false;
        // from a little before the tip to the tip itself the ball must be well above it
        for (float dx = -0.6f; dx <= 0.01f; dx += 0.1f)
        {
            float t = (tipX + dx * MathF.Sign(v.X) - at.X) / v.X;
            if (t < 0f) return false;
            float y = at.Y + v.Y * t - Gravity * t * t / 2f;
            if (y < tipY + 0.62f) return false;
        }
        return true;
    }

    /// <summary>The ball is behind the point and a kick from a little farther on will reach it.</summary>
    static bool Coming(Vector2 p, Vector2 target)
    {
        var land = LandingX(p, target.Y);
        if (land is not float x) return false;
        float dir = MathF.Sign(Ball._ballXForce);
        return (target.X - x) * dir > 0f && (target.X - x) * dir < 1.2f && MathF.Abs(Ball._ballrb!.velocity.X) > 0.5f;
    }

    /// <summary>Taps once above the ball: one kick.</summary>
    public static void Kick(TestWorld w) => w.Driver.Tap(Ball.transform.position.XY() + new Vector2(0, 1.5f));

    /// <summary>Waits without tapping until the game is over (the ball has fallen while time was up).</summary>
    public static bool WaitForGameOver(TestWorld w, int maxFrames = 60 * 20)
        => w.StepUntil(() => Manager._watchvideocontinue > 0, maxFrames);

    /// <summary>Waits until the newest hoop has slid in to its place.</summary>
    public static bool HoopIn(TestWorld w)
        => w.StepUntil(() => Manager._Basket != null && MathF.Abs(Manager._Basket!.transform.parent!.parent!.position.X - 5f * Manager.X) < 0.01f, 200);

    /// <summary>
    /// Sets the ball where a shot would bring it, with its speed (a fixture: where a kick has sent it).
    /// Waits one physics step so the ball is there before the test goes on.
    /// </summary>
    public static void Place(TestWorld w, Vector2 at, Vector2 velocity)
    {
        var ball = Ball;
        ball.transform.position = new Vector3(at, 0);
        ball._ballrb!.velocity = velocity;
        ball._ballrb.angularVelocity = 0f;
    }

    /// <summary>Drops the ball from above into the newest ring, touching nothing on the way: a swish.</summary>
    public static void DropIn(TestWorld w)
    {
        var ring = Manager._Basket!.transform.position.XY();
        Place(w, ring + new Vector2(0, 1.3f), new Vector2(0, -1f));
    }

    /// <summary>Sends the ball against the newest backboard, high, so it falls back into the ring: a bank shot.</summary>
    public static void OffTheBoard(TestWorld w)
    {
        var ring = Manager._Basket!.transform.position.XY();
        Place(w, ring + new Vector2(0.1f * Manager.X, 1.4f), new Vector2(3f * Manager.X, 0.5f));
    }

    /// <summary>Drops the ball onto the near tip of the rim so that it rolls in: a plain basket.</summary>
    public static void OffTheRim(TestWorld w)
    {
        var ring = Manager._Basket!.transform.position.XY();
        Place(w, ring + new Vector2(-0.45f * Manager.X, 1.6f), new Vector2(0, -1f));
    }

    /// <summary>Runs frames until the hoop in play has been scored (a new one comes), or the limit.</summary>
    public static bool UntilBasket(TestWorld w, int maxFrames = 120)
    {
        var hoop = Manager._Basket;
        return w.StepUntil(() => Manager._Basket != hoop, maxFrames);
    }

    public static bool Shown(GameObject? go) => go != null && go!.activeInHierarchy;
}
