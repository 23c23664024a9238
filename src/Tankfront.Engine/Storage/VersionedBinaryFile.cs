using System.Buffers.Binary;
using System.Text;

namespace Tankfront.Engine.Storage;

/// <summary>
/// Binary cache files with a checked header: a four-letter magic, a format version, the payload
/// length and a checksum, then the payload. Anything that does not match on read is refused, so a
/// stale or damaged cache is rebuilt instead of being trusted. Little-endian throughout.
/// </summary>
public static class VersionedBinaryFile
{
    public const int HeaderSize = 4 + 4 + 8 + 8;

    /// <summary>Writes the file atomically; <paramref name="writePayload"/> writes the body.</summary>
    public static void Write(string path, string magic, int version, Action<BinaryWriter> writePayload)
    {
        byte[] magicBytes = MagicBytes(magic);
        using var body = new MemoryStream();
        using (var w = new BinaryWriter(body, Encoding.UTF8, leaveOpen: true)) writePayload(w);
        ReadOnlySpan<byte> payload = body.GetBuffer().AsSpan(0, (int)body.Length);

        var bytes = new byte[HeaderSize + payload.Length];
        magicBytes.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(4), version);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(8), payload.Length);
        BinaryPrimitives.WriteUInt64LittleEndian(bytes.AsSpan(16), Checksum(payload));
        payload.CopyTo(bytes.AsSpan(HeaderSize));
        AtomicFile.Write(path, bytes, keepBackup: false);
    }

    /// <summary>
    /// Reads a file written by <see cref="Write"/> with the same magic and version. Returns false with
    /// the reason when the file is missing, foreign, of another version, cut short, altered, or when
    /// <paramref name="readPayload"/> does not consume exactly the payload.
    /// </summary>
    public static bool TryRead<T>(string path, string magic, int version, Func<BinaryReader, T> readPayload,
        out T? value, out string? error)
    {
        value = default;
        byte[] magicBytes = MagicBytes(magic);
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) { error = "no file"; return false; }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = e.Message;
            return false;
        }

        if (bytes.Length < HeaderSize) { error = "shorter than its header"; return false; }
        if (!bytes.AsSpan(0, 4).SequenceEqual(magicBytes)) { error = "not a " + magic + " file"; return false; }
        int fileVersion = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4));
        if (fileVersion != version) { error = $"version {fileVersion}, expected {version}"; return false; }
        long length = BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(8));
        if (length != bytes.Length - HeaderSize) { error = $"payload of {bytes.Length - HeaderSize} bytes, header says {length}"; return false; }
        var payload = bytes.AsSpan(HeaderSize);
        if (BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan(16)) != Checksum(payload)) { error = "checksum mismatch"; return false; }

        using var stream = new MemoryStream(bytes, HeaderSize, bytes.Length - HeaderSize, writable: false);
        using var reader = new BinaryReader(stream, Encoding.UTF8);
        try
        {
            value = readPayload(reader);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or ArgumentOutOfRangeException)
        {
            value = default;
            error = e.Message;
            return false;
        }
        if (stream.Position != stream.Length)
        {
            value = default;
            error = $"{stream.Length - stream.Position} unread bytes at the end";
            return false;
        }
        error = null;
        return true;
    }

    /// <summary>
    /// Reads an element count and checks that that many elements of <paramref name="elementSize"/>
    /// bytes fit in what is left, so a damaged count cannot ask for a huge allocation.
    /// </summary>
    public static int ReadCount(BinaryReader reader, int elementSize)
    {
        int count = reader.ReadInt32();
        long left = reader.BaseStream.Length - reader.BaseStream.Position;
        if (count < 0 || (long)count * Math.Max(1, elementSize) > left)
            throw new InvalidDataException($"count {count} does not fit in the {left} bytes left");
        return count;
    }

    static byte[] MagicBytes(string magic)
    {
        if (magic is null || magic.Length != 4 || Encoding.ASCII.GetByteCount(magic) != 4 || !Ascii.IsValid(magic))
            throw new ArgumentException("The magic is four ASCII characters.", nameof(magic));
        return Encoding.ASCII.GetBytes(magic);
    }

    // FNV-1a, 64-bit: enough to tell a damaged cache from a good one.
    static ulong Checksum(ReadOnlySpan<byte> data)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in data)
        {
            h ^= b;
            h *= 1099511628211UL;
        }
        return h;
    }
}
