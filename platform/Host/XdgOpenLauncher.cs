using System.Diagnostics;

namespace Quorvane.Platform;

/// <summary>
/// Opens an address with the desktop's xdg-open: the program is started directly with the address
/// as its one argument (no shell in between), and it is not waited for. Checks the address again,
/// so nothing unchecked reaches the process even if this launcher is used on its own.
/// </summary>
public sealed class XdgOpenLauncher : IUrlLauncher
{
    public string Program { get; init; } = "xdg-open";

    /// <summary>The start information for an address (tests look at it without starting anything).</summary>
    public ProcessStartInfo StartInfoFor(string address)
    {
        var psi = new ProcessStartInfo
        {
            FileName = Program,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(address);
        return psi;
    }

    public void Open(string address)
    {
        if (!SafeAddress.IsAllowed(address, out var reason))
        {
            Log.Warning($"host: refused to open {SafeAddress.ForLog(address)}: {reason}");
            return;
        }
        var p = new Process { StartInfo = StartInfoFor(address), EnableRaisingEvents = true };
        try
        {
            p.Exited += (_, _) =>
            {
                try
                {
                    if (p.ExitCode != 0) Log.Warning($"host: {Program} ended with code {p.ExitCode} for {SafeAddress.ForLog(address)}");
                }
                catch (InvalidOperationException) { }
                finally { p.Dispose(); }
            };
            p.Start();
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            p.Dispose();
            Log.Warning($"host: cannot start {Program} to open {SafeAddress.ForLog(address)}: {ex.Message}");
        }
    }
}
