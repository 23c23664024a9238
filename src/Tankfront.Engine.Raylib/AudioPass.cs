/*
 * Ties the audio device's life to the window through three backend hooks: open, pump after each
 * frame, close. A null device means silence, and every failed opening leaves it null, so pumping
 * and closing then do nothing.
 */
using Raylib_cs;
using Tankfront.Engine.Audio;
using Tankfront.Engine.Logging;

namespace Tankfront.Engine.RaylibBackend;

/// <summary>Opens the audio device with the window and hands it to the engine; without one the game runs silent.</summary>
internal static class AudioPass
{
    static RaylibAudio? device;

    internal static void Register()
    {
        BackendPasses.WindowOpened.Add(Open);
        BackendPasses.AfterFrame.Add(Pump);
        BackendPasses.WindowClosing.Add(Close);
    }

    static void Open()
    {
        // A repeated window-opened call keeps the device already running.
        if (device is not null) return;
        if (AudioProbe.Problem() is string problem)
        {
            Debug.Log($"no audio device ({problem}): running silent");
            return;
        }
        try
        {
            Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady())
            {
                Debug.Log("no audio device could be opened: running silent");
                return;
            }
        }
        catch (Exception e)
        {
            Debug.Log($"no audio device could be opened ({e.Message}): running silent");
            return;
        }
        // Reached only once Raylib reports the device ready, so the engine is never handed one
        // that failed to open.
        device = new RaylibAudio();
        AudioSystem.Device = device;
    }

    static void Pump() => device?.Pump();

    static void Close()
    {
        if (device is null) return;
        // The engine lets go of the device first, then it is closed, and Raylib's audio goes last
        // because the device was built on it.
        AudioSystem.Device = null;
        device.Close();
        device = null;
        Raylib.CloseAudioDevice();
    }
}
