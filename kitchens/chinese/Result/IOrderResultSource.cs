namespace Quorvane.Kitchens.Chinese.Result;

/// <summary>
/// Where a result board reads the order it closes. The board asks when it opens, so the source
/// reads the kitchen's state as the order finished; before the replay scene loads it may put the
/// order back at its start.
/// </summary>
public interface IOrderResultSource
{
    OrderResult Read();

    /// <summary>Called just before the replay button loads <see cref="OrderResult.ReplayScene"/>.</summary>
    void BeforeReplay() { }
}

/// <summary>A source made of two functions, for a kitchen that needs no class of its own.</summary>
public sealed class OrderResultOf : IOrderResultSource
{
    readonly Func<OrderResult> _read;
    readonly Action? _beforeReplay;

    public OrderResultOf(Func<OrderResult> read, Action? beforeReplay = null)
    {
        _read = read;
        _beforeReplay = beforeReplay;
    }

    public OrderResult Read() => _read();
    public void BeforeReplay() => _beforeReplay?.Invoke();
}
