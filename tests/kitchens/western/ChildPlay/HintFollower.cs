using System.Text;
using Quorvane.Foundation.Hints;
using Quorvane.Kitchens.Western.Oven;

namespace Quorvane.Kitchens.Western.Tests.ChildPlay;

/// <summary>
/// A child playing for the first time, who knows nothing of how the game is made and does only
/// what the screen shows. It watches the hints: the sliding hand (every place it is seen, frame by
/// frame, while it is shown: the finger is down along the whole way it goes, slides that follow on
/// without a pause being one gesture), the tap circle and the oven's pointing hands. About a second
/// after a hint has been shown it does the same with the pointer, at a child's speed, and again
/// whenever the hint comes again. Where nothing is hinted it taps only what is plainly offered
/// (names it is given: a shop, a menu card, the cook button, the coins), and on the street it
/// swipes along to look for its shop. A child who sees nothing to do for
/// <see cref="StuckSeconds"/>, or has played longer than its budget, makes the test fail with what
/// was on the screen.
/// </summary>
public sealed class HintFollower
{
    /// <summary>How long after a hint has been shown the child does what it showed.</summary>
    public float ReactionSeconds { get; set; } = 1f;
    /// <summary>
    /// Scenes whose hint says when to tap (a circle that comes as the moment comes), with how soon
    /// after it shows the child taps there: a child answers a light that comes on faster than it
    /// copies a gesture.
    /// </summary>
    public Dictionary<string, float> QuickReactions { get; } = new();
    /// <summary>How fast the finger moves across the 1280x720 window.</summary>
    public const float PixelsPerSecond = 500f;
    /// <summary>The shortest press a child makes, on a tap and before a drag sets off.</summary>
    public const float HoldSeconds = 0.15f;
    /// <summary>A hand still on one place this long is holding there, not just passing.</summary>
    public const float StaySeconds = 0.2f;
    /// <summary>How long the child looks at a screen with no hint before trying something offered.</summary>
    public const float LookAroundSeconds = 2f;
    public const float StuckSeconds = 10f;
    /// <summary>A hand hidden this long has ended its gesture; shorter gaps join slides.</summary>
    const float ChainGapSeconds = 0.25f;
    /// <summary>A hand that moves farther than this in one frame has begun another showing.</summary>
    const float JumpPixels = 40f;
    /// <summary>A tap hint that stays on this long after the child's tap asks again.</summary>
    const float TapRepeatSeconds = 2f;

    static int Frames(float seconds) => (int)MathF.Ceiling(seconds / TestWorld.FrameTime);

    readonly TestWorld _w;
    readonly int _start;
    readonly List<string> _diary = new();
    readonly List<(string Scene, float At)> _opened = new();

    /// <summary>What a child would tap on its own in a scene when nothing is hinted there, by name, first first.</summary>
    public List<(string Scene, string Name)> Offers { get; } = new();

    /// <summary>Adds things a child taps unbidden in that scene.</summary>
    public HintFollower Offer(string scene, params string[] names)
    {
        foreach (var n in names) Offers.Add((scene, n));
        return this;
    }
    /// <summary>The shop the child wants: on the street it swipes until the shop is in view.</summary>
    public string? StreetShop { get; set; }
    public string StreetScene { get; set; } = "Home";
    public float BudgetSeconds { get; set; } = 180f;

    // the hand being watched: its places on the screen since it showed
    List<Vector2>? _trace;
    // frames the hand stayed on each place of the trace: where it stays, the finger stays down
    List<int> _traceStays = new();
    int _hiddenFrames;
    // the last gesture shown whole, and the frame it ended
    List<Vector2>? _gesture;
    List<int> _gestureStays = new();
    int _gestureEnd;
    // where the hand was last seen, and whether it was already on its way when the child looked
    Vector2? _handAt;
    bool _handHalfSeen;
    // the tap hint being watched: where, and since when
    Vector2? _tapAt;
    int _tapSince;
    int? _tapHalfSeenSince;
    int _lastHint, _lastAct, _lastProgress;
    string _scene = "";
    bool _lookRight = true;

    public HintFollower(TestWorld w)
    {
        _w = w;
        _start = Time.frameCount;
        _lastHint = _lastAct = _lastProgress = _start;
    }

    int Now => Time.frameCount;
    public float Seconds => (Now - _start) * TestWorld.FrameTime;
    public IReadOnlyList<string> Diary => _diary;

    /// <summary>Each scene played so far, with the game seconds the child spent in it.</summary>
    public IEnumerable<(string Scene, float Seconds)> Scenes
        => _opened.Select((o, i) => (o.Scene, (i + 1 < _opened.Count ? _opened[i + 1].At : Seconds) - o.At));
    static string Scene => SceneManager.GetActiveScene().name;

    void Note(string what) => _diary.Add($"{Seconds,6:0.0}s {Scene}: {what}");

    /// <summary>Plays until <paramref name="done"/> holds; fails when stuck or over the budget.</summary>
    public void PlayUntil(Func<bool> done)
    {
        while (!done())
        {
            if (Seconds > BudgetSeconds) Fail($"still playing after {BudgetSeconds} s");
            if (Scene != _scene)
            {
                _scene = Scene;
                _opened.Add((_scene, Seconds));
                Note("opened");
                Forget();
                _lastProgress = _lastHint = _lastAct = Now;
            }
            Look();
            if (!Act())
            {
                if (Now - _lastProgress > Frames(StuckSeconds)) Fail($"nothing shown to do for {StuckSeconds} s");
                _w.Step();
            }
        }
    }

    void Forget()
    {
        _trace = null;
        _gesture = null;
        _tapAt = null;
        _handAt = null;
        _hiddenFrames = 0;
    }

    static bool Shown(SpriteRenderer? r) => r != null && r!.enabled && r.gameObject.activeInHierarchy;

    Vector2 View(Vector3 world) => _w.Driver.ToScreen(world.XY());

    static bool InView(Vector2 view, float margin = 0f)
        => view.X >= margin && view.X <= Screen.width - margin && view.Y >= margin && view.Y <= Screen.height - margin;

    static DragTips? ShownHand() => EngineObject.FindObjectsOfType<DragTips>().FirstOrDefault(d => Shown(d.GetComponent<SpriteRenderer>()));

    /// <summary>What the child sees of the hints this frame.</summary>
    void Look()
    {
        var hand = ShownHand();
        if (hand != null)
        {
            var at = View(hand.transform.position);
            bool jumped = _handAt is { } last && Vector2.Distance(last, at) > JumpPixels;
            _handAt = at;
            _hiddenFrames = 0;
            // a hand already on its way when the child looked up shows only the end of its gesture
            if (_handHalfSeen && !jumped) return;
            _handHalfSeen = false;
            if (_trace == null || jumped)
            {
                _trace = new List<Vector2> { at };
                _traceStays = new List<int> { 0 };
            }
            else if (_trace[^1] != at)
            {
                _trace.Add(at);
                _traceStays.Add(0);
            }
            else _traceStays[^1]++;
            _lastHint = _lastProgress = Now;
        }
        else if (++_hiddenFrames >= Frames(ChainGapSeconds))
        {
            _handAt = null;
            _handHalfSeen = false;
            if (_trace != null && _trace.Count > 1)
            {
                _gesture = _trace;
                _gestureStays = _traceStays;
                _gestureEnd = Now - _hiddenFrames;
            }
            _trace = null;
        }
        LookForTap();
    }

    /// <summary>Where a tap hint shows now: the tap circle, one of the oven's hands (its fingertip is at the tip's own place), or the fryer switch's ring.</summary>
    Vector2? ShownTap()
    {
        var circle = EngineObject.FindObjectsOfType<ClickTips>().FirstOrDefault(c => Shown(c.GetComponent<SpriteRenderer>()));
        if (circle != null) return View(circle.transform.position);
        var oven = EngineObject.FindObjectsOfType<OvenTip>().FirstOrDefault(t => t.GetComponentsInChildren<SpriteRenderer>().Any(Shown));
        if (oven != null) return View(oven.transform.position);
        // the fryer's switch hint: its pulsing ring is on the switch
        var fry = EngineObject.FindObjectsOfType<Quorvane.Kitchens.Western.Donut.FryTip>().FirstOrDefault(t => t.GetComponentsInChildren<SpriteRenderer>().Any(Shown));
        return fry != null ? View((fry.transform.Find("Ring") ?? fry.transform).position) : null;
    }

    void LookForTap()
    {
        if (ShownTap() is not { } p)
        {
            _tapHalfSeenSince = null;
            return;
        }
        // a tap hint still shown from before the child's last move is the one it has just followed,
        // unless it stays on a good while
        if (_tapHalfSeenSince is { } since && Now - since < Frames(TapRepeatSeconds)) return;
        _tapHalfSeenSince = null;
        if (_tapAt is not { } was || Vector2.Distance(was, p) > JumpPixels)
        {
            _tapAt = p;
            _tapSince = Now;
        }
        _lastHint = _lastProgress = Now;
    }

    /// <summary>Does one thing if it is time to (its frames run inside); false when it only waits.</summary>
    bool Act()
    {
        int reaction = Frames(QuickReactions.TryGetValue(Scene, out var quick) ? quick : ReactionSeconds);
        bool gestureDue = _gesture != null && Now - _gestureEnd >= reaction;
        bool tapDue = _tapAt != null && Now - _tapSince >= reaction;
        if (gestureDue && (!tapDue || _gestureEnd <= _tapSince))
        {
            var g = _gesture!;
            Note($"drags as the hand showed, {g.Count} places from {Px(g[0])} to {Px(g[^1])}");
            Drag(g, _gestureStays);
            Done();
            return true;
        }
        if (tapDue)
        {
            var at = _tapAt!.Value;
            Note($"taps where the hint showed, at {Px(at)}");
            Tap(at);
            Done();
            return true;
        }
        if (_trace != null || _gesture != null || _tapAt != null) return false;
        int look = Frames(LookAroundSeconds);
        if (Now - _lastHint < look || Now - _lastAct < look) return false;
        foreach (var (scene, name) in Offers)
        {
            if (scene != Scene || OfferedAt(name) is not { } at) continue;
            Note($"taps {name}, plainly offered");
            Tap(at);
            Done();
            return true;
        }
        if (Scene == StreetScene && StreetShop != null && OfferedAt(StreetShop) == null)
        {
            // looks along the street: swipes on one way until the street stops at its end, then the other
            bool right = _lookRight;
            var from = new Vector2(right ? Screen.width * 0.8f : Screen.width * 0.2f, Screen.height * 0.9f);
            var to = from + new Vector2(right ? -Screen.width * 0.6f : Screen.width * 0.6f, 0);
            Note($"swipes the street to look for {StreetShop}");
            var before = Camera.main?.transform.position;
            Drag(new List<Vector2> { from, to });
            _w.Step(Frames(0.5f));
            if (Camera.main?.transform.position == before) _lookRight = !right;
            Done();
            return true;
        }
        return false;
    }

    void Done()
    {
        Forget();
        _handHalfSeen = ShownHand() != null;
        _tapHalfSeenSince = ShownTap() != null ? Now : null;
        _lastAct = _lastProgress = Now;
    }

    static string Px(Vector2 v) => $"({v.X:0},{v.Y:0})";

    /// <summary>Where the named thing is on the screen, if a child can see it there now.</summary>
    Vector2? OfferedAt(string name)
    {
        var go = GameObject.Find(name);
        if (go == null) return null;
        if (go!.GetComponentInParent<Canvas>() != null)
        {
            for (var t = go.transform; t != null; t = t.parent)
                if (t.GetComponent<Canvas>() is { enabled: false }) return null;
            var v = RectTransformUtility.ViewCenterOf(go);
            return InView(v) ? v : null;
        }
        if (!go.GetComponentsInChildren<SpriteRenderer>().Any(Shown)) return null;
        var at = View(go.transform.position);
        return InView(at, 40f) ? at : null;
    }

    InputState Pointer => _w.Engine.Input;

    void Tap(Vector2 at)
    {
        Pointer.SetPointer(at);
        Pointer.SetButton(0, true);
        _w.Step(Frames(HoldSeconds));
        Pointer.SetButton(0, false);
        _w.Step();
    }

    /// <summary>
    /// Presses on the first place, holds a moment, goes along the places at a child's speed, staying
    /// down where the hand stayed a while (<paramref name="stays"/>, in frames), and lets go at the last.
    /// </summary>
    void Drag(IReadOnlyList<Vector2> way, IReadOnlyList<int>? stays = null)
    {
        Pointer.SetPointer(way[0]);
        Pointer.SetButton(0, true);
        _w.Step(Frames(HoldSeconds));
        float step = PixelsPerSecond * TestWorld.FrameTime;
        var at = way[0];
        for (int i = 1; i < way.Count; i++)
        {
            var to = way[i];
            while (Vector2.Distance(at, to) > step)
            {
                at += Vector2.Normalize(to - at) * step;
                Pointer.SetPointer(at);
                _w.Step();
            }
            at = to;
            if (stays != null && i < stays.Count && stays[i] >= Frames(StaySeconds))
            {
                Pointer.SetPointer(at);
                _w.Step(stays[i]);
            }
        }
        Pointer.SetPointer(at);
        _w.Step();
        Pointer.SetButton(0, false);
        _w.Step();
    }

    void Fail(string why)
    {
        var text = new StringBuilder();
        text.AppendLine($"The child got stuck in {Scene} after {Seconds:0.0} s: {why}.");
        text.AppendLine("On the screen: " + OnScreen());
        text.AppendLine("What it did last:");
        foreach (var line in _diary.TakeLast(20)) text.AppendLine("  " + line);
        Assert.Fail(text.ToString());
    }

    /// <summary>The pictures in view and the buttons on shown canvases, by name.</summary>
    string OnScreen()
    {
        var seen = EngineObject.FindObjectsOfType<SpriteRenderer>()
            .Where(r => Shown(r) && InView(View(r.transform.position)))
            .Select(r => r.gameObject.name);
        var buttons = EngineObject.FindObjectsOfType<Button>()
            .Where(b => b.gameObject.activeInHierarchy && b.GetComponentInParent<Canvas>() is { enabled: true })
            .Select(b => "[" + b.gameObject.name + "]");
        return string.Join(", ", seen.Concat(buttons).Distinct().Take(60));
    }
}
