using System.Runtime.InteropServices;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Checks that an X display can be opened before Raylib tries: Raylib does not survive a failed
/// start of its window layer, and the player deserves a message naming the display instead.
/// </summary>
internal static partial class DisplayProbe
{
    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    /// <summary>Null when a window can be tried, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: the DISPLAY variable is not set";
        try
        {
            var d = XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return $"display \"{display}\" (DISPLAY) could not be opened";
            XCloseDisplay(d);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"display \"{display}\": the X11 library libX11.so.6 is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
