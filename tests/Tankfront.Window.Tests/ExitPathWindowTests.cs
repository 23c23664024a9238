using System.Diagnostics;

namespace Tankfront.Window.Tests;

/// <summary>
/// The game's ways out when the machine fails it: a disk that takes no more bytes, a display
/// without OpenGL. Each ends with the game's own exit code and a message, never a crash.
/// </summary>
public sealed class ExitPathWindowTests : IDisposable
{
    const int ExitNoWindow = 1;

    readonly string dataDir = Path.Combine(Path.GetTempPath(), "tankfront-exit-" + Guid.NewGuid().ToString("N"));

    public ExitPathWindowTests() => Directory.CreateDirectory(dataDir);

    public void Dispose()
    {
        try { Directory.Delete(dataDir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    // /dev/full refuses every write with "no space left on device", as a full disk does. Only the
    // log goes there: it is opened shared, while a save takes the file's lock, which other test
    // processes writing to /dev/full would then see taken.
    void FillTheDiskUnder(params string[] files)
    {
        foreach (var f in files) File.CreateSymbolicLink(Path.Combine(dataDir, f), "/dev/full");
    }

    [Fact]
    public void A_full_disk_under_the_log_keeps_the_exit_code_of_a_missing_display()
    {
        FillTheDiskUnder("tankfront.log");
        var noDisplay = new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

        var run = GameProcess.Run(TimeSpan.FromSeconds(60), noDisplay, "--data-dir", dataDir);

        Assert.True(run.ExitCode == ExitNoWindow, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains("cannot open the game window", run.Output);
        Assert.DoesNotContain("Unhandled exception", run.Output);
    }

    [DisplayFact]
    public void A_full_disk_under_the_log_and_a_save_that_fails_still_end_a_run_with_code_0()
    {
        Assert.True(Display.Available, "a display is required here (CI or TANKFRONT_REQUIRE_DISPLAY=1) but DISPLAY is unset");
        FillTheDiskUnder("tankfront.log");
        // A folder where the save's temporary file must go: every save fails, as in a read-only folder.
        Directory.CreateDirectory(Path.Combine(dataDir, "prefs.json.tmp"));

        var run = GameProcess.Run(TimeSpan.FromSeconds(120), "--frames", "30", "--data-dir", dataDir);

        Assert.True(run.ExitCode == 0, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains("Could not save preferences", run.Output);
        Assert.Contains("Tankfront exiting with code 0", run.Output);
        Assert.DoesNotContain("Unhandled exception", run.Output);
    }

    [DisplayFact]
    public void A_display_without_OpenGL_is_named_and_refused_with_code_1()
    {
        using var server = BareDisplay.Start();

        var run = GameProcess.Run(TimeSpan.FromSeconds(60), new Dictionary<string, string?> { ["DISPLAY"] = server.Name },
            "--frames", "10", "--data-dir", dataDir);

        Assert.True(run.ExitCode == ExitNoWindow, $"the game exited with {run.ExitCode}:\n{run.Output}");
        Assert.Contains($"display \"{server.Name}\" (DISPLAY) offers no OpenGL", run.Output);
    }

    /// <summary>A virtual X server started without its OpenGL extension, on a display number it picks itself.</summary>
    sealed class BareDisplay : IDisposable
    {
        readonly Process process;

        public string Name { get; }

        BareDisplay(Process process, string name)
        {
            this.process = process;
            Name = name;
        }

        public static BareDisplay Start()
        {
            var psi = new ProcessStartInfo("Xvfb")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "640x480x24", "-extension", "GLX", "-nolisten", "tcp" })
                psi.ArgumentList.Add(a);
            Process p;
            try
            {
                p = Process.Start(psi)!;
            }
            catch (System.ComponentModel.Win32Exception e)
            {
                throw new InvalidOperationException("this test starts its own virtual display and needs Xvfb installed", e);
            }
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            // With -displayfd the server writes its display number once it accepts clients.
            var line = p.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(30)) || string.IsNullOrWhiteSpace(line.Result))
            {
                p.Kill();
                throw new TimeoutException("Xvfb did not report its display number");
            }
            return new BareDisplay(p, ":" + line.Result.Trim());
        }

        public void Dispose()
        {
            try { process.Kill(); process.WaitForExit(5000); } catch (InvalidOperationException) { }
            process.Dispose();
        }
    }
}
