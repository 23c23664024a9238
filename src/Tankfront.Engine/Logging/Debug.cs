namespace Tankfront.Engine.Logging;

public enum LogLevel { Info, Warning, Error }

/// <summary>The engine log: standard error, the log file in the data folder, and any test capture.</summary>
public static class Debug
{
    static readonly object Gate = new();
    static StreamWriter? file;
    static readonly List<Action<LogLevel, string>> Sinks = new();

    /// <summary>Echo to standard error (off in tests that capture).</summary>
    public static bool EchoToStdErr { get; set; } = true;

    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());
    public static void LogFormat(string format, params object?[] args) => Write(LogLevel.Info, string.Format(format, args));
    public static void LogWarningFormat(string format, params object?[] args) => Write(LogLevel.Warning, string.Format(format, args));
    public static void LogErrorFormat(string format, params object?[] args) => Write(LogLevel.Error, string.Format(format, args));

    /// <summary>Adds a listener that sees every line; returns a handle that removes it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate) Sinks.Add(sink);
        return new SinkHandle(sink);
    }

    /// <summary>Opens (or switches) the log file; failure to open is itself logged, never fatal.</summary>
    public static void OpenLogFile(string path)
    {
        lock (Gate)
        {
            DisposeFile();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
            }
            catch (Exception e)
            {
                Console.Error.WriteLine($"[log] cannot open log file {path}: {e.Message}");
            }
        }
    }

    /// <summary>Closes the log file; lines it could not write (a full disk) are dropped, never thrown.</summary>
    public static void CloseLogFile()
    {
        lock (Gate) DisposeFile();
    }

    static void DisposeFile()
    {
        var closing = file;
        file = null;
        if (closing is null) return;
        try { closing.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            if (EchoToStdErr) Console.Error.WriteLine($"[log] the log file lost its last lines: {e.Message}");
        }
    }

    static void Write(LogLevel level, object? message)
    {
        string text = message?.ToString() ?? "Null";
        Action<LogLevel, string>[] sinks;
        lock (Gate)
        {
            string prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
            if (EchoToStdErr) Console.Error.WriteLine(prefix + text);
            try { file?.WriteLine($"{DateTime.UtcNow:O} {prefix}{text}"); } catch (IOException) { }
            if (Sinks.Count == 0) return;
            sinks = Sinks.ToArray();
        }
        foreach (var s in sinks) s(level, text);
    }

    sealed class SinkHandle(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose() { lock (Gate) Sinks.Remove(sink); }
    }
}
