namespace Quorvane.Platform;

public sealed class EngineOptions
{
    /// <summary>The data folder; null resolves the user's (see <see cref="DataFolder"/>).</summary>
    public string? DataPath { get; init; }
    /// <summary>Seed of the shared random generator; null seeds from the clock.</summary>
    public int? Seed { get; init; }
    public IBackend? Backend { get; init; }
    /// <summary>Write the engine log to "game.log" in the data folder.</summary>
    public bool LogToFile { get; init; } = true;
}
