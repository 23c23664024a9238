using System.Runtime.InteropServices;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// Checks that an X display can give the game an OpenGL window before Raylib tries: Raylib does
/// not survive a failed start of its window layer (it crashes inside its own initialisation), and
/// the player deserves a message naming the display instead.
/// </summary>
internal static partial class DisplayProbe
{
    const string X11 = "libX11.so.6";
    const string Gl = "libGL.so.1";

    // The window layer asks for an RGBA, double-buffered frame buffer drawn into a window.
    const int GlxRenderType = 0x8011, GlxRgbaBit = 0x1;
    const int GlxDrawableType = 0x8010, GlxWindowBit = 0x1;
    const int GlxDoubleBuffer = 5, GlxRedSize = 8, GlxGreenSize = 9, GlxBlueSize = 10;

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XDefaultScreen(IntPtr display);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Gl)]
    private static partial int glXQueryVersion(IntPtr display, out int major, out int minor);

    [LibraryImport(Gl)]
    private static partial IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    static Task<string?>? ahead;

    /// <summary>
    /// Starts the check on a worker thread: it loads the display's OpenGL driver, a tenth of a
    /// second that the start can spend on other work. It uses its own connection, and the window
    /// is not opened before its answer is in.
    /// </summary>
    public static void StartAhead() => ahead ??= Task.Run(Problem);

    /// <summary>
    /// Waits for a check started ahead and not taken: a process that ends while the worker is
    /// inside the OpenGL driver's loading is aborted by the driver's own exit handlers.
    /// </summary>
    public static void Settle()
    {
        var started = ahead;
        if (started is null) return;
        try
        {
            started.Wait(TimeSpan.FromSeconds(10));
        }
        catch (AggregateException e)
        {
            Debug.LogWarning($"the display check failed: {e.InnerException?.Message}");
        }
    }

    /// <summary>The answer of a check started ahead (once), else a check made now.</summary>
    public static string? Answer()
    {
        var started = ahead;
        ahead = null;
        return started is null ? Problem() : started.Result;
    }

    /// <summary>Null when a window can be tried, else why not.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display: the DISPLAY variable is not set";
        string named = $"display \"{display}\" (DISPLAY)";
        IntPtr d;
        try
        {
            d = XOpenDisplay(IntPtr.Zero);
        }
        catch (DllNotFoundException)
        {
            return $"{named}: the X11 library {X11} is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
        if (d == IntPtr.Zero) return $"{named} could not be opened";
        try
        {
            string? gl = OpenGlProblem(d);
            return gl is null ? null : $"{named} {gl}";
        }
        finally
        {
            XCloseDisplay(d);
        }
    }

    // The checks the window layer makes before it makes a window, in its order.
    static string? OpenGlProblem(IntPtr d)
    {
        try
        {
            if (XQueryExtension(d, "GLX", out _, out _, out _) == 0) return "offers no OpenGL (its GLX extension is missing)";
            if (glXQueryVersion(d, out int major, out int minor) == 0 || major < 1 || major == 1 && minor < 3)
                return "offers no OpenGL of version GLX 1.3 or later";
            int[] wanted =
            {
                GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1,
                GlxRedSize, 1, GlxGreenSize, 1, GlxBlueSize, 1, 0,
            };
            IntPtr configs = glXChooseFBConfig(d, XDefaultScreen(d), wanted, out int count);
            if (configs != IntPtr.Zero) XFree(configs);
            return count > 0 ? null : "offers no OpenGL frame buffer for a window";
        }
        catch (DllNotFoundException)
        {
            return $"cannot be drawn on: the OpenGL library {Gl} is not installed";
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }
}
