using System.Runtime.InteropServices;

namespace Tankfront.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written file behind: the bytes go to a temporary
/// file beside the target, are flushed to the disk, and then replace the target in one rename,
/// which is itself made durable by syncing the folder.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";
    public const string BackupSuffix = ".bak";

    /// <summary>How many earlier copies a write with backups keeps (path.bak, then path.bak2).</summary>
    public const int BackupGenerations = 2;

    /// <summary>The previous good copy kept by <see cref="Write(string, ReadOnlySpan{byte}, bool)"/>.</summary>
    public static string BackupPathOf(string path) => path + BackupSuffix;

    /// <summary>
    /// The earlier copies, newest first: generation 1 is path.bak (the file before the current
    /// one), generation 2 is path.bak2 (the one before that).
    /// </summary>
    public static string BackupPathOf(string path, int generation) =>
        generation <= 1 ? path + BackupSuffix : path + BackupSuffix + generation;

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/>. With <paramref name="keepBackup"/>
    /// the file it replaces becomes path.bak and the former path.bak becomes path.bak2. When the
    /// write fails, the temporary file is removed and the files that were there stay as they were.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool keepBackup = true)
    {
        string full = Path.GetFullPath(path);
        string? dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        string temp = full + TempSuffix;
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            if (keepBackup && File.Exists(full))
            {
                ShiftBackups(full);
                File.Replace(temp, full, BackupPathOf(full), ignoreMetadataErrors: true);
            }
            else
            {
                File.Move(temp, full, overwrite: true);
            }
        }
        catch
        {
            // A full disk must not keep a partial copy on it.
            TryDelete(temp);
            throw;
        }
        if (!string.IsNullOrEmpty(dir)) SyncFolder(dir);
    }

    // path.bak becomes path.bak2, ... so that the replace can put the current file at path.bak.
    static void ShiftBackups(string full)
    {
        for (int g = BackupGenerations; g > 1; g--)
        {
            string newer = BackupPathOf(full, g - 1);
            if (File.Exists(newer)) File.Move(newer, BackupPathOf(full, g), overwrite: true);
        }
    }

    /// <summary>
    /// Moves a damaged file out of the way under a dated name ("name.corrupt-20250131-142501")
    /// so it can be looked at later; returns the new path, or null when it could not be moved.
    /// </summary>
    public static string? SetAside(string path, string reason = "corrupt")
    {
        string full = Path.GetFullPath(path);
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{full}.{reason}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{full}.{reason}-{stamp}-{n}";
        try
        {
            File.Move(full, target);
            return target;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    // A rename lives in the folder's own entry: until the folder reaches the disk, a power cut can
    // bring back the old name. Windows journals it with the file; elsewhere the folder is synced.
    // Best effort: the new file is already whole, so a folder that cannot be synced is no error.
    static void SyncFolder(string dir)
    {
        if (OperatingSystem.IsWindows() || Posix.Calls is not { } c) return;
        int fd = c.open(dir, 0); // O_RDONLY, which every Unix allows on a folder
        if (fd < 0) return;
        c.fsync(fd);
        c.close(fd);
    }

    /// <summary>The three C library calls .NET has no folder form of, found once.</summary>
    sealed class Posix
    {
        public delegate int OpenCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
        public delegate int FdCall(int fd);

        public required OpenCall open;
        public required FdCall fsync;
        public required FdCall close;

        public static readonly Posix? Calls = Find();

        static Posix? Find()
        {
            foreach (string name in new[] { "libc.so.6", "libc.so.7", "libc" })
            {
                if (!NativeLibrary.TryLoad(name, out IntPtr lib)) continue;
                if (!NativeLibrary.TryGetExport(lib, "open", out IntPtr open)
                    || !NativeLibrary.TryGetExport(lib, "fsync", out IntPtr fsync)
                    || !NativeLibrary.TryGetExport(lib, "close", out IntPtr close)) continue;
                return new Posix
                {
                    open = Marshal.GetDelegateForFunctionPointer<OpenCall>(open),
                    fsync = Marshal.GetDelegateForFunctionPointer<FdCall>(fsync),
                    close = Marshal.GetDelegateForFunctionPointer<FdCall>(close),
                };
            }
            return null;
        }
    }
}
