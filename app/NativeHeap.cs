using System.Runtime.InteropServices;

namespace Quorvane.App;

/// <summary>
/// How the C heap under the game (the picture decoder, the renderer) gives large blocks back. By
/// default glibc raises its threshold for serving a large block from a mapping of its own each time
/// such a block is freed, so the pictures a scene decodes side by side, freed once uploaded, stayed
/// in the process (about 20 MB on the street). A fixed threshold gives every block of 128 KB or more
/// back to the system as soon as it is freed.
/// </summary>
public static partial class NativeHeap
{
    public const int LargeBlockBytes = 128 * 1024;
    const int MmapThreshold = -3; // M_MMAP_THRESHOLD in glibc's malloc.h

    /// <summary>Fixes the threshold (glibc on Linux; elsewhere nothing happens). True when it was set.</summary>
    public static bool ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux()) return false;
        try { return Mallopt(MmapThreshold, LargeBlockBytes) == 1; }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { return false; }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int Mallopt(int param, int value);
}
