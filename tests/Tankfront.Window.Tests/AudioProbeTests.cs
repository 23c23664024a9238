/*
 * Checks the probe that returns null when a sound output can be expected and a message when not.
 * Plain files in a temporary folder play the part of the sound devices, so the result does not
 * depend on the machine's own card.
 */
using System.Net.Sockets;
using Tankfront.Engine.RaylibBackend;

namespace Tankfront.Window.Tests;

/// <summary>Where the game looks for a sound output before it opens one; no window needed.</summary>
public sealed class AudioProbeTests : IDisposable
{
    readonly string dir = Path.Combine(Path.GetTempPath(), "tankfront-audio-" + Guid.NewGuid().ToString("N"));

    public AudioProbeTests() => Directory.CreateDirectory(Path.Combine(dir, "snd"));

    public void Dispose()
    {
        try { Directory.Delete(dir, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    string Snd => Path.Combine(dir, "snd");

    /// <summary>
    /// Playback devices end in "p" and capture devices in "c", so a card with only pcmC0D0c cannot
    /// play.
    /// </summary>
    [Theory]
    [InlineData(new string[0], false)]
    [InlineData(new[] { "controlC0", "pcmC0D0c", "timer" }, false)]
    [InlineData(new[] { "controlC0", "pcmC0D0c", "pcmC0D3p" }, true)]
    public void A_card_counts_only_with_a_playback_device(string[] devices, bool playable)
    {
        foreach (var d in devices) File.WriteAllText(Path.Combine(Snd, d), "");
        Assert.Equal(playable, AudioProbe.Problem(Snd, runtimeDir: null, pulseServer: null) is null);
    }

    [Fact]
    public void A_sound_server_socket_or_address_is_enough_without_a_card()
    {
        string runtime = Path.Combine(dir, "run");
        Directory.CreateDirectory(Path.Combine(runtime, "pulse"));
        // The server's folder alone is not enough, so this check has to come before the socket is
        // bound.
        Assert.Equal("no sound card and no sound server found", AudioProbe.Problem(Snd, runtime, null));
        Assert.Null(AudioProbe.Problem(Path.Combine(dir, "missing"), null, "tcp:localhost:4713"));

        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        // Binding creates the socket file; nothing listens on it, so its presence alone must
        // satisfy the probe.
        socket.Bind(new UnixDomainSocketEndPoint(Path.Combine(runtime, "pulse", "native")));
        Assert.Null(AudioProbe.Problem(Snd, runtime, null));
    }
}
