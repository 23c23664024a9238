using System.Text.Json;
using Tankfront.Engine.Storage;

namespace Tankfront.Core;

public static partial class IPlayerPrefs
{
    /// <summary>
    /// One record per file in the application data directory. A file holds the record's JSON form
    /// inside a checked header naming the record type, so a damaged or foreign file is refused
    /// instead of being turned into arbitrary objects.
    /// </summary>
    public static class FileData
    {
        const string Magic = "TFRD";
        const int Version = 1;

        public static string DeviceDataPath => Application.persistentDataPath + "/";

        public static void SaveFile<M>(M playerInfo, string filename)
        {
            string? path = PathOf(filename);
            if (path is null) return;
            string json = JsonRecords.ToJson(playerInfo);
            VersionedBinaryFile.Write(path, Magic, Version, w =>
            {
                w.Write(RecordName<M>());
                w.Write(json);
            });
        }

        /// <summary>The record in the file, or the default of M when the file is missing or unreadable (which is logged and the file kept aside).</summary>
        public static M? LoadFile<M>(string filename)
        {
            string? path = PathOf(filename);
            if (path is null || !File.Exists(path)) return default;
            string? error;
            try
            {
                if (VersionedBinaryFile.TryRead(path, Magic, Version, r => (type: r.ReadString(), json: r.ReadString()), out var body, out error))
                {
                    if (body.type != RecordName<M>()) error = $"it holds a {body.type}, not a {RecordName<M>()}";
                    else return JsonRecords.FromJson<M>(body.json);
                }
            }
            catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException or OverflowException)
            {
                error = e.Message;
            }
            string? aside = AtomicFile.SetAside(path);
            Debug.LogError($"Data file {path} cannot be read ({error}); {(aside is null ? "left in place" : "moved to " + aside)}.");
            return default;
        }

        public static bool Exists(string fileName) => PathOf(fileName, quiet: true) is { } p && File.Exists(p);

        public static void DeleteFile(string filename)
        {
            if (PathOf(filename) is { } p) File.Delete(p);
        }

        public static List<string> GetNamesFile()
        {
            var names = new List<string>();
            foreach (string full in Directory.GetFiles(Application.persistentDataPath))
            {
                string name = Path.GetFileName(full);
                Debug.Log("File Name: " + name);
                names.Add(name);
            }
            return names;
        }

        public static void ClearSaveFile()
        {
            string dir = Application.persistentDataPath;
            string[] files = Directory.GetFiles(dir);
            Debug.Log(dir);
            foreach (string full in files)
            {
                File.Delete(full);
                Debug.Log("deleted " + full);
            }
        }

        static string RecordName<M>() => typeof(M).FullName ?? typeof(M).Name;

        // Only plain names directly inside the directory.
        static string? PathOf(string filename, bool quiet = false)
        {
            string name = (filename ?? "").TrimStart('/');
            if (name.Length == 0 || name == "." || name == ".." || name.IndexOfAny(['/', '\\', ':', '\0']) >= 0)
            {
                if (!quiet) Debug.LogError($"\"{filename}\" is not a file name inside the data directory.");
                return null;
            }
            return Path.Combine(Application.persistentDataPath, name);
        }
    }
}
