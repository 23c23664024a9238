using System.Runtime.InteropServices;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>
/// What OpenGL driver draws the window, read from the current context, and the multisample
/// switch. Raylib shows neither, so both come straight from the platform's GL library.
/// </summary>
internal static unsafe class GlDriver
{
    const int Renderer = 0x1F01;
    const int Multisample = 0x809D;

    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "software rasterizer", "gdi generic", "basic render"];

    static bool loaded;
    static delegate* unmanaged<int, byte*> getString;
    static delegate* unmanaged<int, void> enable;
    static delegate* unmanaged<int, void> disable;

    /// <summary>The renderer's name, or null when it cannot be read.</summary>
    public static string? RendererName()
    {
        if (!Load() || getString == null) return null;
        var text = getString(Renderer);
        return text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    /// <summary>True for a renderer that draws on the processor (Mesa's llvmpipe under Xvfb and in most VMs).</summary>
    public static bool IsSoftware(string? renderer)
    {
        if (renderer is null) return false;
        foreach (var name in SoftwareNames)
            if (renderer.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <summary>Multisampled drawing on or off, in a window opened with samples; false when the switch is out of reach.</summary>
    public static bool SetMultisample(bool on)
    {
        if (!Load() || enable == null || disable == null) return false;
        if (on) enable(Multisample);
        else disable(Multisample);
        return true;
    }

    static bool Load()
    {
        if (loaded) return getString != null;
        loaded = true;
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (NativeLibrary.TryGetExport(lib, "glGetString", out var gs)) getString = (delegate* unmanaged<int, byte*>)gs;
            if (NativeLibrary.TryGetExport(lib, "glEnable", out var en)) enable = (delegate* unmanaged<int, void>)en;
            if (NativeLibrary.TryGetExport(lib, "glDisable", out var dis)) disable = (delegate* unmanaged<int, void>)dis;
            if (getString != null) return true;
        }
        return false;
    }

    static string[] LibraryNames()
    {
        if (OperatingSystem.IsWindows()) return ["opengl32.dll"];
        if (OperatingSystem.IsMacOS()) return ["/System/Library/Frameworks/OpenGL.framework/OpenGL"];
        return ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
    }
}
