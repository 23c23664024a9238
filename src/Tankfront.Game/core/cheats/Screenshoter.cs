/*
 * Saves the game screen to PNG files in a batch, one for each entry of a resolution list. Shot
 * prepares the folder and starts the coroutine CaptureAll, which walks the list and hands each
 * entry's name to Capture; width and height do not affect the picture. The running flag keeps two
 * batches from overlapping, and the pause, if requested, lasts until EndRun. Capture and DoCapture
 * can also be called directly, without the folder check or that flag.
 */
using System.Collections;
using System.Globalization;
using Tankfront.Engine.Rendering;

namespace Tankfront.Core;

/// <summary>
/// Developer capture tool: one picture of the running game per preset screen size, named after the
/// preset, written as PNG into <see cref="path"/>. The screen itself is not resized.
/// </summary>
public class Screenshoter : Behaviour
{
    public static readonly Resolution[] DefaultResolutions =
    {
        new("iPhone 4", 640, 960),
        new("iPhone 5", 640, 1136),
        new("iPhone 6", 750, 1334),
        new("iPhone 8+", 1242, 2208),
        new("iPhone X", 1125, 2436),
        new("iPhone Xs Max", 1242, 2688),
        new("iPhone XR ", 828, 1792),
        new("HD", 1080, 1920),
        new("iPad Retina", 1536, 2048),
        new("iPad Pro 10.5", 1668, 2224),
        new("iPad Pro 12.9", 2048, 2732),
        new("2560*1440", 1440, 2560),
        new("iPhone Xs Max", 1290, 2796),
    };

    public bool pauseOnShoot = true;
    public bool landscape;
    public string path = "";
    /// <summary>
    /// A clone, so replacing entries here leaves the shared static presets unchanged.
    /// </summary>
    public Resolution[] resolutions = (Resolution[])DefaultResolutions.Clone();

    [NonSerialized] bool running;

    public override void Start()
    {
        if (resolutions is null || resolutions.Length == 0) LoadDefaultResolutions();
    }

    public void LoadDefaultResolutions() => resolutions = (Resolution[])DefaultResolutions.Clone();

    public void Shot()
    {
        if (string.IsNullOrEmpty(path))
        {
            Debug.LogError("Select Path ");
            return;
        }
        // A failure here only warns; the second existence check decides. If path names an existing
        // file, for instance, creation throws an IOException and Shot stops at the error below.
        try
        {
            if (!Directory.Exists(path)) Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Debug.LogWarning($"cannot create the screenshot folder {path}: {e.Message}");
        }
        if (!Directory.Exists(path))
        {
            Debug.LogError("Invalid Path ");
            return;
        }
        if (!Application.isPlaying || running) return;
        StartCoroutine(CaptureAll());
    }

    IEnumerator CaptureAll()
    {
        running = true;
        if (pauseOnShoot) Pauses.Request(this);
        // Keeps the same array for the whole batch even if the field is reassigned meanwhile; null
        // becomes an empty list and the run ends at once.
        var list = resolutions ?? Array.Empty<Resolution>();
        for (int i = 0; i < list.Length; i++)
        {
            Debug.Log($"Capture {i + 1}/{list.Length} {list[i].name}");
            yield return null;
            yield return null;
            yield return null;
            Capture(list[i].name);
            // Counts real time, so the loop still advances if the pause stops game time.
            yield return new WaitForSecondsRealtime(0.5f);
        }
        EndRun();
    }

    // A run cut short by switching the tool off ends; its pause ends with it.
    public override void OnDisable() => running = false;

    /// <summary>
    /// Releases without testing pauseOnShoot, so clearing that option mid-run still gives back the
    /// pause.
    /// </summary>
    void EndRun()
    {
        running = false;
        Pauses.Release(this);
    }

    public void Capture(string namePrefix)
    {
        // The stamp resolves whole seconds. The presets use "iPhone Xs Max" twice, at indexes 5
        // and 12; seven waits of 0.5 s put at least 3.5 s between them, so their file names
        // differ.
        string stamp = DateTime.Now.ToString("yyyy-MM-dd HHmmss", CultureInfo.InvariantCulture);
        string file = Path.GetFullPath(Path.Combine(path, namePrefix + " Screenshot " + stamp + ".png"));
        ScreenCapture.CaptureScreenshot(file);
        Debug.Log("Screenshot saved to " + file);
    }

    public void DoCapture(Resolution resolution)
    {
        Debug.Log($"Capture {resolution.name}");
        Capture(resolution.name);
    }

    public IEnumerator IEApplyResolution(Resolution r)
    {
        yield return null;
    }

    /// <summary>A preset screen size; the density-independent size is not stored with the tool.</summary>
    public struct Resolution
    {
        public string name;
        public int width;
        public int height;
        [NonSerialized] public int widthDp;
        [NonSerialized] public int heightDp;

        /// <summary>
        /// Takes the dp size from the pixel size: "HD" prints as [HD (1080x1920) (1080dp x
        /// 1920dp)].
        /// </summary>
        public Resolution(string name, int w, int h) : this(name, w, h, w, h)
        {
        }

        public Resolution(string name, int w, int h, int wdp, int hdp)
        {
            this.name = name;
            width = w;
            height = h;
            widthDp = wdp;
            heightDp = hdp;
        }

        public override readonly string ToString() => string.Format(CultureInfo.InvariantCulture, "[{0} ({1}x{2}) ({3}dp x {4}dp)]", name, width, height, widthDp, heightDp);
    }
}
