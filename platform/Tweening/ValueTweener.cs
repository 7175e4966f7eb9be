namespace Quorvane.Platform;

/// <summary>A tween of a value read and written through a getter and a setter.</summary>
internal sealed class ValueTweener<T> : Tweener
{
    readonly Func<T> _get;
    readonly Action<T> _set;
    readonly IValueOps<T> _ops;
    readonly T _given;
    /// <summary>Turns the end given into the end used, from the start value (rotations take the short way here).</summary>
    readonly Func<T, T, T>? _adjustEnd;
    T _start = default!, _end = default!;
    bool _captured;

    public ValueTweener(Func<T> get, Action<T> set, T end, float seconds, IValueOps<T> ops, Func<T, T, T>? adjustEnd = null)
        : base(seconds)
    {
        _get = get;
        _set = set;
        _given = end;
        _ops = ops;
        _adjustEnd = adjustEnd;
    }

    internal override void CaptureStart()
    {
        if (_captured) return;
        _captured = true;
        _start = _get();
        _end = relative ? _ops.Add(_start, _given) : _given;
        if (_adjustEnd is not null) _end = _adjustEnd(_start, _end);
    }

    internal override bool MakeFrom(bool isRelative)
    {
        if (started || _captured) return false;
        _captured = true;
        var current = _get();
        _end = current;
        _start = isRelative || relative ? _ops.Add(current, _given) : _given;
        if (_adjustEnd is not null) _start = _adjustEnd(_end, _start);
        _set(_start);
        return true;
    }

    internal override void ApplyValue(float eased, float linear) => _set(_ops.Lerp(_start, _end, eased));
}
