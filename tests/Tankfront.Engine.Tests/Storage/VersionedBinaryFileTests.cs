/*
 * Checks that a file written by VersionedBinaryFile reads back unchanged, and that a missing,
 * damaged or misread one gives false with an error text instead of an exception. The tests share
 * one simple payload, a count followed by that many floats, which WritePoints writes and
 * ReadPoints reads. Each test works in its own TempDir, and the damage cases rewrite the bytes of
 * a valid file between the two calls.
 */
using Tankfront.Engine.Storage;

namespace Tankfront.Engine.Tests.Storage;

public class VersionedBinaryFileTests
{
    const string Magic = "TEST";

    static void WritePoints(string path, float[] points) =>
        VersionedBinaryFile.Write(path, Magic, 3, w =>
        {
            w.Write(points.Length);
            foreach (float p in points) w.Write(p);
        });

    static float[] ReadPoints(BinaryReader r)
    {
        // ReadCount is given the element size, so it can compare the count with the bytes left
        // before the array is allocated.
        var points = new float[VersionedBinaryFile.ReadCount(r, sizeof(float))];
        for (int i = 0; i < points.Length; i++) points[i] = r.ReadSingle();
        return points;
    }

    [Fact]
    public void WhatIsWrittenReadsBack()
    {
        using var dir = new TempDir();
        string path = dir.File("mesh.dat");
        WritePoints(path, [1f, -2.5f, float.NaN]);

        Assert.True(VersionedBinaryFile.TryRead(path, Magic, 3, ReadPoints, out var points, out var error), error);
        // The NaN element matches because the comparison uses float.Equals, which, unlike ==,
        // treats NaN as equal to itself.
        Assert.Equal([1f, -2.5f, float.NaN], points!);
    }

    /// <summary>
    /// Each entry turns the bytes of a valid file into a broken copy. Index 4 is the first byte
    /// after the four-letter magic, where the version 3 becomes 4. The altered payload flips one
    /// bit in the last byte, so length and count still fit and only a check of the content can
    /// notice it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "cut short", b => b[..(b.Length - 3)] },
        { "header only", b => b[..VersionedBinaryFile.HeaderSize] },
        { "empty", _ => [] },
        { "foreign magic", b => { var c = (byte[])b.Clone(); c[0] = (byte)'X'; return c; } },
        { "other version", b => { var c = (byte[])b.Clone(); c[4] = 4; return c; } },
        { "altered payload", b => { var c = (byte[])b.Clone(); c[^1] ^= 0x40; return c; } },
        { "extra bytes", b => [.. b, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFileIsRefused(string what, Func<byte[], byte[]> damage)
    {
        using var dir = new TempDir();
        string path = dir.File("mesh.dat");
        WritePoints(path, [1f, 2f, 3f]);
        File.WriteAllBytes(path, damage(File.ReadAllBytes(path)));

        Assert.False(VersionedBinaryFile.TryRead(path, Magic, 3, ReadPoints, out var points, out var error), what);
        Assert.Null(points);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void ACountLargerThanThePayloadIsRefusedBeforeAllocating()
    {
        using var dir = new TempDir();
        string path = dir.File("mesh.dat");
        // The count claims int.MaxValue floats while only four bytes follow it.
        VersionedBinaryFile.Write(path, Magic, 3, w => { w.Write(int.MaxValue); w.Write(1f); });

        Assert.False(VersionedBinaryFile.TryRead(path, Magic, 3, ReadPoints, out _, out var error));
        Assert.Contains("does not fit", error);
    }

    [Fact]
    public void ReaderThatLeavesBytesUnreadIsRefused()
    {
        using var dir = new TempDir();
        string path = dir.File("mesh.dat");
        WritePoints(path, [1f, 2f]);
        // The payload is 12 bytes, a count and two floats; this reader takes 4 and leaves 8.
        Assert.False(VersionedBinaryFile.TryRead(path, Magic, 3, r => r.ReadInt32(), out _, out var error));
        Assert.Contains("unread", error);
    }

    [Fact]
    public void AMissingFileIsRefusedQuietly()
    {
        using var dir = new TempDir();
        Assert.False(VersionedBinaryFile.TryRead(dir.File("none.dat"), Magic, 3, ReadPoints, out _, out var error));
        Assert.Equal("no file", error);
    }
}
