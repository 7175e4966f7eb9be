namespace Quorvane.Platform;

/// <summary>One line of the engine log as it was written.</summary>
public readonly record struct LogEntry(LogLevel Level, string Text, int Frame)
{
    public override string ToString() => $"[{Level}] {Text}";
}
