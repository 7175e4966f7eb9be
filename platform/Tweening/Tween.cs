namespace Quorvane.Platform;

/// <summary>
/// Something that changes over time in the animation step of each frame: a value tween
/// (<see cref="Tweener"/>) or a timeline of them (<see cref="Sequence"/>). Made by the shortcut
/// methods (<c>transform.TweenMove(target, seconds)</c>) or <see cref="Tweens"/>, set up with the
/// fluent settings (SetDelay, SetLoops, SetEase, OnComplete...), and controlled with Kill,
/// Complete, Pause and Play. A tween plays at once, after its delay, and is killed when it ends;
/// it is killed too when its target (an engine object) is destroyed. Errors in callbacks are
/// logged and the frame goes on.
/// </summary>
public abstract class Tween
{
    // ---- settings (through the fluent methods) ----
    internal TweenSystem? system;
    internal Sequence? sequenceParent;
    internal float delay;
    internal int loops = 1;
    internal LoopType loopType = LoopType.Restart;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Ease ease = Ease.Unset;
    internal float easeOvershoot = float.NaN, easePeriod;
    internal Func<float, float>? customEase;
    internal Action? onStart, onPlay, onPause, onUpdate, onStepComplete, onComplete, onKill, onRewind;

    // ---- state ----
    internal bool killed, started, completed, backwards;
    internal bool playing = true;
    internal double delayElapsed;
    /// <summary>Time played past the delay, over all loops.</summary>
    internal double position;

    /// <summary>What the tween animates (a transform, a renderer, a material...); kill by it with TweenKill.</summary>
    public object? target { get; internal set; }

    /// <summary>A free tag to find the tween by (Tweens.Kill(id) matches it too).</summary>
    public object? id { get; internal set; }

    /// <summary>Multiplies the time the tween receives; 0 holds it still.</summary>
    public float timeScale { get; set; } = 1f;

    internal Tween() { }

    // ---- queries ----

    /// <summary>Not killed yet (a finished tween is killed unless SetAutoKill(false)).</summary>
    public bool IsActive() => !killed;

    /// <summary>Active, not paused and not finished.</summary>
    public bool IsPlaying() => !killed && playing && !completed;

    public bool IsComplete() => completed;

    /// <summary>Inside a sequence (it is then driven by that sequence, not on its own).</summary>
    public bool IsNested => sequenceParent is not null;

    /// <summary>The delay before the first play, in seconds.</summary>
    public float Delay() => delay;

    /// <summary>Cycles, -1 for endless.</summary>
    public int Loops() => loops;

    /// <summary>One cycle's length, or all of them (infinity for endless loops).</summary>
    public float Duration(bool includeLoops = true)
    {
        double d = CycleDuration;
        if (!includeLoops) return (float)d;
        return loops < 0 ? float.PositiveInfinity : (float)(d * loops);
    }

    /// <summary>Seconds played past the delay: in the current cycle, or over all of them.</summary>
    public float Elapsed(bool includeLoops = true)
    {
        if (includeLoops) return (float)position;
        double d = CycleDuration;
        if (d <= 0) return 0f;
        if (completed) return (float)d;
        return (float)(position - Math.Floor(position / d) * d);
    }

    /// <summary>Elapsed as a fraction 0..1 of the duration (of the current cycle, or of all of them).</summary>
    public float ElapsedPercentage(bool includeLoops = true)
    {
        float d = Duration(includeLoops);
        if (float.IsInfinity(d)) d = Duration(false);
        return d > 0 ? Math.Clamp(Elapsed(includeLoops) / d, 0f, 1f) : (completed ? 1f : 0f);
    }

    public int CompletedLoops()
    {
        double d = CycleDuration;
        if (completed) return loops;
        if (d <= 0) return 0;
        return (int)Math.Floor(position / d);
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public YieldInstruction WaitForCompletion() => new WaitUntil(() => killed || completed);

    /// <summary>A routine wait that ends when the tween is killed.</summary>
    public YieldInstruction WaitForKill() => new WaitUntil(() => killed);

    // ---- control ----

    /// <summary>
    /// Stops the tween for good (OnKill). With <paramref name="complete"/> it first jumps to its end
    /// as <see cref="Complete"/> does (OnComplete fires; a sequence's inner callbacks do not).
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (sequenceParent is not null)
        {
            // a nested tween belongs to its sequence; killing it only stops it from being drawn
            killed = true;
            return;
        }
        if (complete) Complete();
        if (killed) return;
        KillNow();
    }

    internal void KillNow()
    {
        if (killed) return;
        killed = true;
        playing = false;
        OnKilled();
        Fire(onKill, "OnKill");
    }

    internal virtual void OnKilled() { }

    /// <summary>
    /// Jumps to the end (firing OnComplete). Endless loops have no end: nothing happens. A sequence
    /// skips the callbacks placed inside it unless <paramref name="withCallbacks"/> is set.
    /// </summary>
    public void Complete(bool withCallbacks = false)
    {
        if (killed || sequenceParent is not null || loops < 0) return;
        delayElapsed = delay;
        backwards = false;
        suppressCallbacks = !withCallbacks;
        try { Render(TotalDuration); }
        finally { suppressCallbacks = false; }
    }

    /// <summary>True while a sequence jumps to its end without the callbacks placed inside it.</summary>
    internal bool suppressCallbacks;

    internal void PauseCore()
    {
        if (killed || !playing) return;
        playing = false;
        Fire(onPause, "OnPause");
    }

    internal void PlayCore()
    {
        if (killed || playing) return;
        playing = true;
        Fire(onPlay, "OnPlay");
    }

    public void TogglePause()
    {
        if (playing) PauseCore(); else PlayCore();
    }

    /// <summary>Plays forwards from where it is (after PlayBackwards, or to play a finished tween kept by SetAutoKill(false)).</summary>
    public void PlayForward()
    {
        if (killed) return;
        backwards = false;
        if (completed && position >= TotalDuration) return;
        PlayCore();
    }

    /// <summary>Plays backwards towards the start; stops there (OnRewind).</summary>
    public void PlayBackwards()
    {
        if (killed) return;
        backwards = true;
        PlayCore();
    }

    /// <summary>Back to the start and playing again (with its delay unless told otherwise).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed || sequenceParent is not null) return;
        delayElapsed = includeDelay ? 0f : delay;
        backwards = false;
        completed = false;
        if (started) Render(0, jumpBack: true);
        PlayCore();
    }

    /// <summary>Back to the start and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (killed || sequenceParent is not null) return;
        delayElapsed = includeDelay ? 0f : delay;
        completed = false;
        if (started) Render(0, jumpBack: true);
        if (killed) return;
        playing = false;
        Fire(onRewind, "OnRewind");
    }

    /// <summary>Jumps to a time past the delay (over all loops), then plays or stays paused.</summary>
    public void Goto(float to, bool andPlay = false)
    {
        if (killed || sequenceParent is not null) return;
        delayElapsed = delay;
        double t = Math.Max(0, to);
        if (t < position) completed = false;
        Render(t, jumpBack: t < position);
        if (killed) return;
        if (andPlay) PlayCore(); else playing = false;
    }

    // ---- the clock ----

    /// <summary>One cycle in seconds.</summary>
    internal abstract double CycleDuration { get; }

    internal double TotalDuration => loops < 0 ? double.PositiveInfinity : CycleDuration * loops;

    /// <summary>Delay plus every cycle: the room it takes in a sequence (an endless tween counts once there).</summary>
    internal double Span => delay + CycleDuration * Math.Max(1, loops);

    /// <summary>The target is an engine object that has been destroyed.</summary>
    internal bool TargetGone => target is EngineObject e && !e.IsAlive;

    /// <summary>Advances a tween that plays on its own by its share of the frame.</summary>
    internal void Tick(float dt)
    {
        if (killed || !playing) return;
        if (TargetGone) { KillNow(); return; }
        float ts = timeScale;
        dt *= ts > 0 && float.IsFinite(ts) ? ts : 0f;
        if (backwards)
        {
            double to = position - dt;
            if (to <= 0)
            {
                Render(0);
                if (killed) return;
                playing = false;
                Fire(onRewind, "OnRewind");
                return;
            }
            Render(to);
            return;
        }
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            double rest = delayElapsed - delay;
            delayElapsed = delay;
            Render(position + rest);
            return;
        }
        Render(position + dt);
    }

    /// <summary>Moves to a time past the delay, drawing the tween there and firing what was crossed.</summary>
    internal void Render(double to, bool jumpBack = false)
    {
        if (killed) return;
        double d = CycleDuration;
        bool endless = loops < 0;
        double total = endless ? double.PositiveInfinity : d * loops;
        if (to < 0 || double.IsNaN(to)) to = 0;
        bool finishing = !endless && to >= total;
        if (finishing) to = total;
        double from = position;
        bool forward = to >= from;
        if (to < total) completed = false;

        int fromLoop = LoopAt(from, d, total), toLoop = LoopAt(to, d, total);
        double toLocal = LocalAt(to, toLoop, d, finishing);
        double fromLocal = LocalAt(from, fromLoop, d, !endless && from >= total);
        position = to;

        if (!started)
        {
            started = true;
            fromLoop = 0;
            fromLocal = 0;
            Startup();
            if (killed) return;
            Fire(onStart, "OnStart");
            if (killed) return;
        }

        Apply(toLoop, toLocal, fromLoop, fromLocal, forward && !jumpBack, jumpBack);
        if (killed) return;
        Fire(onUpdate, "OnUpdate");
        if (killed) return;

        if (forward && !jumpBack)
        {
            int crossed = (finishing && !completed ? (loops) : toLoop) - fromLoop;
            if (d <= 0 && !finishing) crossed = 0;
            for (int i = 0; i < crossed; i++)
            {
                Fire(onStepComplete, "OnStepComplete");
                if (killed) return;
            }
        }

        if (finishing && !completed)
        {
            completed = true;
            Fire(onComplete, "OnComplete");
            if (killed) return;
            if (sequenceParent is null)
            {
                if (autoKill) KillNow();
                else playing = false;
            }
        }
    }

    static int LoopAt(double p, double d, double total)
    {
        if (d <= 0) return 0;
        if (p >= total) return (int)Math.Max(0, Math.Round(total / d) - 1);
        double l = Math.Floor(p / d);
        return l > int.MaxValue - 1 ? int.MaxValue - 1 : (int)l;
    }

    static double LocalAt(double p, int loop, double d, bool atEnd)
    {
        if (d <= 0) return 0;
        if (atEnd) return d;
        return Math.Clamp(p - loop * d, 0, d);
    }

    /// <summary>Called once, when the tween first plays (after its delay): start values are read here.</summary>
    internal virtual void Startup() { }

    /// <summary>
    /// Shows the tween at a time inside a cycle. <paramref name="forward"/> is false when time went
    /// back (yoyo in a sequence, backwards play); <paramref name="jumpBack"/> for Restart, Rewind and Goto.
    /// </summary>
    internal abstract void Apply(int loop, double local, int fromLoop, double fromLocal, bool forward, bool jumpBack);

    /// <summary>The eased progress of a cycle (time fraction in, progress out).</summary>
    internal float EaseAt(float u)
    {
        if (customEase is not null)
        {
            try { return customEase(Math.Clamp(u, 0f, 1f)); }
            catch (Exception ex)
            {
                Log.Exception(ex, "tween ease function");
                customEase = null;
            }
        }
        var e = ease == Ease.Unset ? (this is Sequence ? Ease.Linear : system?.defaultEase ?? Ease.OutQuad) : ease;
        return Easing.Evaluate(e, u, easeOvershoot, easePeriod);
    }

    /// <summary>Runs a callback, logging what it throws.</summary>
    internal void Fire(Action? callback, string what)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception ex) { Log.Exception(ex, $"tween {what} callback{DescribeTarget()}"); }
    }

    internal string DescribeTarget() => target switch
    {
        null => "",
        EngineObject e => $" on '{e.name}'",
        _ => $" on {target}",
    };

    /// <summary>Driven by a sequence: shows this tween at a time relative to where it was placed.</summary>
    internal void RenderNested(double relative, bool jumpBack)
    {
        if (killed || TargetGone) return;
        double p = relative - delay;
        if (p < 0)
        {
            if (!started) return;
            p = 0;
        }
        double total = CycleDuration * Math.Max(1, loops);
        if (p > total) p = total;
        if (started && p == position && (p < total || completed)) return;
        Render(p, jumpBack);
    }
}
