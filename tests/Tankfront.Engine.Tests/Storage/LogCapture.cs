using Tankfront.Engine.Logging;

namespace Tankfront.Engine.Tests.Storage;

/// <summary>Collects the log lines that mention a marker (tests run side by side, so each filters on its own folder).</summary>
sealed class LogCapture : IDisposable
{
    readonly IDisposable handle;
    readonly List<(LogLevel level, string text)> lines = new();

    public LogCapture(string marker)
    {
        handle = Debug.AddSink((level, text) =>
        {
            if (!text.Contains(marker, StringComparison.Ordinal)) return;
            lock (lines) lines.Add((level, text));
        });
    }

    public List<(LogLevel level, string text)> Lines { get { lock (lines) return lines.ToList(); } }

    public void Dispose() => handle.Dispose();
}
