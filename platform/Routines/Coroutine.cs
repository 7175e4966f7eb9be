using System.Collections;

namespace Quorvane.Platform;

/// <summary>A running timed routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal enum Wait { None, Frame, Seconds, Realtime, EndOfFrame, FixedStep, Condition, Routine }

    internal readonly Behaviour? owner;
    internal readonly IEnumerator body;
    internal readonly string? methodName;
    internal Wait wait;
    internal double until;
    /// <summary>Game time when a scaled wait began; it comes due only once game time has moved on from it.</summary>
    internal double since;
    internal int yieldFrame;
    internal Func<bool>? condition;
    internal bool conditionWanted;
    internal List<Coroutine>? waiters;
    internal bool running = true;

    internal Coroutine(Behaviour? owner, IEnumerator body, string? methodName)
    {
        this.owner = owner;
        this.body = body;
        this.methodName = methodName;
    }

    /// <summary>False once it has ended or been stopped.</summary>
    public bool isRunning => running;
}
