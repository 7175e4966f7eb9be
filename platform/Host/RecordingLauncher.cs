namespace Quorvane.Platform;

/// <summary>
/// Opens nothing: keeps the addresses it was given, in order. Headless runs and tests use it, so no
/// browser or mail program ever starts from them.
/// </summary>
public sealed class RecordingLauncher : IUrlLauncher
{
    readonly List<string> _opened = new();

    public IReadOnlyList<string> Opened => _opened;

    public void Open(string address)
    {
        _opened.Add(address);
        Log.Info($"host: would open {SafeAddress.ForLog(address)} (no window)");
    }
}
