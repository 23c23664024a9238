/*
 * Times how long the inventory screen takes to appear and what scrolling it costs, first in a host
 * stepped by hand and then in the real window loop. The headless pass calls Step itself, so it can
 * time each action in a straight line. In the window the loop owns the frames, so a WindowDriver
 * counts its updates, acts at fixed frame numbers, and stamps each opening from a hook that runs
 * after the frame. Both passes set the static preferences store and clear it when done, so they
 * must run one after the other.
 */
using System.Diagnostics;
using Tankfront.Core;
using Tankfront.Engine;
using Tankfront.Engine.Hosting;
using Tankfront.Engine.RaylibBackend;
using Tankfront.Engine.Rendering;
using Tankfront.Engine.Scene;
using Tankfront.Engine.Storage;
using Tankfront.Engine.UI;
using Object = Tankfront.Engine.Scene.Object;
using Tankfront.GameScenes;
using Tankfront.Metagame;

namespace Tankfront.Bench;

/// <summary>
/// The equipment screen with a big inventory: the screen builds a cell for every item each time it
/// opens. Measures, headless and in the window, the time from the tap to the first frame that shows
/// the screen, then scrolls the whole list and counts the bytes allocated per frame.
/// Run: dotnet run -c Release --project bench/Tankfront.Bench -- equipment [items] [screenshot.png]
/// </summary>
public static class EquipmentBench
{
    const int ScrollFrames = 300;

    public static int Run(string[] args)
    {
        // A missing, unreadable or non-positive count gives 500. The screenshot path is read only
        // from the second place, so a count has to come before it.
        int items = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 500;
        string? shot = args.Length > 1 ? args[1] : null;
        GameContent.Register();
        var headless = Headless(items);
        var window = Window(items, shot);
        Console.WriteLine($"equipment screen, {items} items, 540x960, {ScrollFrames} frames of scrolling top to bottom");
        Console.WriteLine($"  headless: first open {headless.first:F1} ms to the first frame, again {headless.again:F1} ms; scrolling {headless.ms:F3} ms and {headless.bytes:F0} bytes per frame");
        Console.WriteLine($"  window:   first open {window.first:F1} ms to the first drawn frame, again {window.again:F1} ms; scrolling {window.ms:F3} ms and {window.bytes:F0} bytes per frame");
        return 0;
    }

    static EngineHost Host(out string data)
    {
        // A new GUID in the folder name gives each pass its own empty data, so the items added by
        // the headless pass are not found by the window pass.
        data = Path.Combine(Path.GetTempPath(), "tankfront-equipment-bench-" + Guid.NewGuid().ToString("N"));
        var host = EngineHost.Create(data, seed: 11);
        PreferencesStore.Current = new PreferencesStore(host.DataRoot);
        host.Scenes.Register(0, "Home", HomeScene.Build);
        return host;
    }

    static void Fill(int items)
    {
        var catalogue = EquipmensResource.Instance;
        var gear = catalogue.equipmentResources.FindAll(static e => e is EquipmentLevelResource);
        // Both indexes wrap around, so any item count works: with 5 pieces of gear, items 0 and 5
        // are the same piece. The gear list must not be empty, since the remainder is taken by its
        // count.
        for (int i = 0; i < items; i++) InventoryManager.Add(gear[i % gear.Count], i % catalogue.InventoryTypeMax, 0);
    }

    static (double first, double again, double ms, double bytes) Headless(int items)
    {
        using var host = Host(out _);
        Screen.SetSize(540, 960);
        Scenes.LoadScene(0);
        host.Step(3, 1f / 60f);
        // The inventory is filled before the first opening, because the screen builds its cells as
        // it opens.
        Fill(items);
        var home = Object.FindObjectOfType<HomeUI>()!;
        double first = Open(host, home);
        Close(host);
        double again = Open(host, home);
        var scroll = Scroller();
        var (ms, bytes) = ScrollDown(host, scroll);
        // The second pass goes over the same list with the screen still open. Its bytes are only
        // printed, to set apart what the first scroll allocates once from what each scroll costs.
        var (_, steady) = ScrollDown(host, scroll);
        Console.WriteLine($"  (headless, a second scroll down the same list: {steady:F0} bytes per frame)");
        PreferencesStore.ClearCurrent();
        return (first, again, ms, bytes);
    }

    /// <summary>From the top of the list to its bottom in <see cref="ScrollFrames"/> frames: ms and bytes per frame.</summary>
    static (double ms, double bytes) ScrollDown(EngineHost host, ScrollRect scroll)
    {
        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i <= ScrollFrames; i++)
        {
            // Position 1 is the top and 0 the bottom, so i = 150 puts the list at 0.5.
            scroll.verticalNormalizedPosition = 1f - (float)i / ScrollFrames;
            host.Step(1, 1f / 60f);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        return (clock.Elapsed.TotalMilliseconds / ScrollFrames, (double)bytes / ScrollFrames);
    }

    /// <summary>
    /// The clock covers both the call that opens the screen and the frame after it, so work put off
    /// until that frame is counted too.
    /// </summary>
    static double Open(EngineHost host, HomeUI home)
    {
        var clock = Stopwatch.StartNew();
        home.OpenInventory();
        host.Step(1, 1f / 60f);
        return clock.Elapsed.TotalMilliseconds;
    }

    static void Close(EngineHost host)
    {
        (StackUI.Instance!.Current as MonoFrame)!.OnCloseButtonClicked();
        // Half a second of frames lets the closing play out before the screen is opened again.
        host.Step(30, 1f / 60f);
    }

    /// <summary>
    /// Works only while the equipment popup is the current frame of the stack; with another on top
    /// there is no grid to take the ScrollRect from.
    /// </summary>
    static ScrollRect Scroller()
    {
        var grid = StackUI.Instance!.Current is EquipmentPopup popup ? popup.GetComponentInChildren<InventoryView>() : null;
        return grid!.GetComponent<ScrollRect>()!;
    }

    // In the window: a driver opens the screen twice and scrolls it; the frame hook stamps each drawn frame.
    static (double first, double again, double ms, double bytes) Window(int items, string? shot)
    {
        using var host = Host(out _);
        var driver = new WindowDriver(items);
        host.Scenes.Register(1, "Equipment bench", () =>
        {
            // The home scene is built together with an object that carries the driver, so the
            // host's own update loop runs the script.
            HomeScene.Build();
            new GameObject("Driver").AddComponent<WindowDriverBehaviour>().driver = driver;
        });
        BackendPasses.AfterFrame.Add(driver.Drawn);
        try
        {
            // Zero lifts the frame cap, so waiting for the next frame does not pad the scroll
            // times. The value is global, so it is put back to 60 afterwards.
            Application.targetFrameRate = 0;
            RaylibWindow.Run(host.Context, new WindowSettings { width = 540, height = 960, frames = WindowDriver.Frames, screenshotPath = shot, startScene = 1, title = "Equipment bench" });
        }
        finally
        {
            // The hook list is static, so the driver must leave it even when the window throws.
            // This second delegate equals the added one, as both have the same target and method.
            BackendPasses.AfterFrame.Remove(driver.Drawn);
            Application.targetFrameRate = 60;
            PreferencesStore.ClearCurrent();
        }
        return (driver.first, driver.again, driver.scrollMs, driver.scrollBytes);
    }

    sealed class WindowDriver(int items)
    {
        /// <summary>
        /// The script in frames: fill at 2, open at 20, close at 60, reopen at 100, scroll from 130
        /// to 430, and end at 440. The gaps let each step settle before the next is timed.
        /// </summary>
        public const int OpenAt = 20, CloseAt = 60, ReopenAt = 100, ScrollFrom = 130;
        public const int Frames = ScrollFrom + ScrollFrames + 10;

        public double first, again, scrollMs, scrollBytes;
        readonly Stopwatch clock = new();
        long bytesBefore;
        int frame;
        bool waiting;
        double? pending;

        public void Update()
        {
            frame++;
            var home = Object.FindObjectOfType<HomeUI>();
            if (frame == 2) Fill(items);
            if (frame == OpenAt || frame == ReopenAt) Start(home!);
            if (frame == CloseAt) (StackUI.Instance!.Current as MonoFrame)!.OnCloseButtonClicked();
            if (frame < ScrollFrom || frame > ScrollFrom + ScrollFrames) return;
            if (frame == ScrollFrom)
            {
                // The baseline is taken before the list first moves, so the first scrolled frame
                // is included.
                bytesBefore = GC.GetAllocatedBytesForCurrentThread();
                clock.Restart();
            }
            Scroller().verticalNormalizedPosition = 1f - (float)(frame - ScrollFrom) / ScrollFrames;
            if (frame != ScrollFrom + ScrollFrames) return;
            // Read in the update of frame 430, 300 whole frames after the start at 130, hence the
            // division by ScrollFrames.
            scrollMs = clock.Elapsed.TotalMilliseconds / ScrollFrames;
            scrollBytes = (double)(GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / ScrollFrames;
        }

        /// <summary>
        /// Openings and scrolling share one stopwatch. That holds only while an opening is drawn
        /// before the scroll restarts the clock.
        /// </summary>
        void Start(HomeUI home)
        {
            clock.Restart();
            home.OpenInventory();
            waiting = true;
        }

        /// <summary>
        /// Called after every frame, but only the first call after Start takes a time. A zero in
        /// first means no opening has been stamped yet, so the next one goes to again.
        /// </summary>
        public void Drawn()
        {
            if (!waiting) return;
            waiting = false;
            pending = clock.Elapsed.TotalMilliseconds;
            if (first == 0) first = pending.Value;
            else again = pending.Value;
        }
    }

    sealed class WindowDriverBehaviour : Behaviour
    {
        /// <summary>
        /// Set just after the component is added, so Update allows for null.
        /// </summary>
        [NonSerialized] public WindowDriver? driver;

        public override void Update() => driver?.Update();
    }
}
