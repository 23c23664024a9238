/*
 * Gives each test a host, a preferences store under that host's data folder and a record of debug
 * lines, and takes them down in reverse order.
 */
using Tankfront.Engine.Logging;
using Tankfront.Engine.Storage;

namespace Tankfront.Game.Tests.Core;

/// <summary>A fresh engine context with its own preferences, and a log capture, for one test.</summary>
public class CoreFixture : IDisposable
{
    readonly IDisposable sink;
    readonly List<(LogLevel level, string text)> lines = new();

    public CoreFixture()
    {
        Host = EngineHost.Create();
        PreferencesStore.Current = new PreferencesStore(Host.DataRoot);
        sink = Debug.AddSink((level, text) => { lock (lines) lines.Add((level, text)); });
    }

    public EngineHost Host { get; }

    /// <summary>
    /// Returns a copy made under the lock, so lines logged meanwhile cannot disturb a caller's
    /// loop.
    /// </summary>
    public List<(LogLevel level, string text)> Logs { get { lock (lines) return lines.ToList(); } }

    public List<string> Errors => Logs.Where(l => l.level == LogLevel.Error).Select(l => l.text).ToList();

    public virtual void Dispose()
    {
        sink.Dispose();
        PreferencesStore.ClearCurrent();
        Host.Dispose();
    }
}
