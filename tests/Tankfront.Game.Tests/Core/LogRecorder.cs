/*
 * Subscribes to the engine's log on construction and gathers its lines in a list, so that a test
 * can count them by level and text until disposal ends the subscription; one lock guards the list.
 */
using Tankfront.Engine.Logging;

namespace Tankfront.Game.Tests.Core;

/// <summary>Collects the engine log lines written while it is alive.</summary>
sealed class LogRecorder : IDisposable
{
    readonly IDisposable sink;
    readonly List<(LogLevel level, string text)> lines = new();

    public LogRecorder() => sink = Debug.AddSink((level, text) => { lock (lines) lines.Add((level, text)); });

    public int Count(LogLevel level, string text)
    {
        lock (lines) return lines.Count(l => l.level == level && l.text.Contains(text, StringComparison.Ordinal));
    }

    public int Count(LogLevel level)
    {
        lock (lines) return lines.Count(l => l.level == level);
    }

    public void Dispose() => sink.Dispose();
}
