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

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>
    /// The game reads keys, never typed text: the X input method's table of composed characters,
    /// which the window's library reads from the locale as the window opens (tens of milliseconds
    /// for a UTF-8 locale, twice over), is given an empty file instead. A table the person chose
    /// (XCOMPOSEFILE set) is kept. Changes the process's environment: call it before other threads run.
    /// </summary>
    public static void SkipComposeTable()
    {
        if (Environment.GetEnvironmentVariable("XCOMPOSEFILE") is not null) return;
        try { SetEnv("XCOMPOSEFILE", "/dev/null", 0); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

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
