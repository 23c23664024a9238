using System.Text;
using System.Text.Json;
using Tankfront.Core;
using Tankfront.Engine.Storage;

namespace Tankfront.Boards;

/// <summary>The planet cache's file and preferences operations.</summary>
public static class DataSerializer
{
    public const string MeshMagic = "PLNT";
    public const int MeshVersion = 1;

    /// <summary>Writes the mesh record to a temporary file and renames it into place.</summary>
    internal static void Save(SerializableMeshInfo data, string filePath) =>
        VersionedBinaryFile.Write(filePath, MeshMagic, MeshVersion, data.Write);

    /// <summary>Reads a mesh record; false with the reason when the file is missing, foreign, damaged or inconsistent.</summary>
    internal static bool TryLoad(string filePath, out SerializableMeshInfo? data, out string? error) =>
        VersionedBinaryFile.TryRead(filePath, MeshMagic, MeshVersion, SerializableMeshInfo.Read, out data, out error);

    /// <summary>Deletes the file, saying on the standard output what happened.</summary>
    public static void Clear(string filePath)
    {
        if (!File.Exists(filePath))
        {
            Console.Out.WriteLine("File not found");
            return;
        }
        try
        {
            File.Delete(filePath);
            Console.Out.WriteLine("File deleted.");
        }
        catch (IOException e)
        {
            Console.Out.WriteLine(e.Message);
        }
    }

    /// <summary>Stores the points as a JSON array of {"x","y","z"} objects.</summary>
    public static void SaveVectors(string name, List<Vector3> vs)
    {
        var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartArray();
            foreach (var v in vs)
            {
                var s = new SerializableVector3(v);
                w.WriteStartObject();
                w.WriteNumber("x", s.x);
                w.WriteNumber("y", s.y);
                w.WriteNumber("z", s.z);
                w.WriteEndObject();
            }
            w.WriteEndArray();
        }
        IPlayerPrefs.SetString(name, Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length));
    }

    /// <summary>The stored points in order; null when there is no entry, it is empty, or it cannot be read (logged).</summary>
    public static List<Vector3>? LoadVectors(string name)
    {
        string text = IPlayerPrefs.GetString(name, "");
        if (text.Length == 0) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Array) throw new JsonException("not an array");
            var result = new List<Vector3>(doc.RootElement.GetArrayLength());
            foreach (var e in doc.RootElement.EnumerateArray())
                result.Add(new Vector3(e.GetProperty("x").GetSingle(), e.GetProperty("y").GetSingle(), e.GetProperty("z").GetSingle()));
            return result;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Debug.LogWarning($"Stored planet points under \"{name}\" cannot be read ({e.Message}); the planet will be rebuilt.");
            return null;
        }
    }
}
