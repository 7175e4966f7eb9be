using System.Runtime.InteropServices;

namespace Quorvane.Platform.Raylib;

/// <summary>
/// Asks the X server named by DISPLAY for a connection, and closes it again, before raylib makes a
/// window: raylib ends the whole process (a segmentation fault) when the display cannot be opened.
/// </summary>
internal static partial class XDisplay
{
    const string Lib = "libX11.so.6";

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>True when the display (a DISPLAY value, ":0") opens; otherwise false, with the reason.</summary>
    public static bool CanOpen(string display, out string reason)
    {
        reason = "";
        try
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero)
            {
                reason = $"the X display \"{display}\" cannot be opened";
                return false;
            }
            XCloseDisplay(d);
            return true;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            reason = $"the X library ({Lib}) is not installed";
            return false;
        }
    }
}
