/*
 * Serves screenshots from the frame still being drawn, so the frame loop calls it after the engine
 * frame and ahead of EndDrawing. ServeRequests passes each path queued on the current RenderWorld
 * to Write, then empties the queue; a counted run also calls Write directly on its last frame.
 * When Write returns false the failure has been logged, and the request is dropped with the others
 * instead of being retried.
 */
using Raylib_cs;
using Tankfront.Engine.Logging;
using Tankfront.Engine.Rendering;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>Writes the finished frame to PNG files, before it is presented.</summary>
internal static class ScreenGrabber
{
    public static void ServeRequests()
    {
        if (!EngineContext.HasCurrent) return;
        var captures = RenderWorld.Current.captures;
        if (captures.Count == 0) return;
        for (int i = 0; i < captures.Count; i++) Write(captures[i].path);
        captures.Clear();
    }

    /// <summary>The screen as it is now drawn; true when the file was written.</summary>
    public static bool Write(string path)
    {
        // Raylib queues draw calls in a batch, so the queue is flushed before the pixels are read;
        // otherwise the latest shapes and text could be missing from the picture.
        Rlgl.DrawRenderBatchActive();
        try
        {
            string full = Path.GetFullPath(path);
            string? dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (!ok)
            {
                Debug.LogError($"could not write the screenshot {full}");
                return false;
            }
            Debug.Log($"screenshot written: {full}");
            ScreenCapture.RaiseCaptured(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogError($"could not write the screenshot {path}: {e.Message}");
            return false;
        }
    }
}
