/*
 * Exercises StartCache, which keeps a payload in a file under a key, and KeptFile, which decodes
 * such a payload. The tests write through StartCache, then alter the file directly at FilePath and
 * read it back, expecting either the exact payload or null. No failure may surface as an
 * exception, since a start can do without its kept files. TempDataFolder has to be created before
 * the first read or write, because it sets the data path that both use.
 */
using Quorin.AssetBundles;

namespace Quorin.Engine.Tests.StartCaches;

/// <summary>The files a start keeps for the next: read back only whole and for the key they were written for.</summary>
public sealed class StartCacheTests : IDisposable
{
    private static readonly byte[] Key = "content 1"u8.ToArray();
    /// <summary>
    /// 300 bytes, counting 0 to 255 and then 0 to 43 as the cast wraps. It is longer than the
    /// 100-byte limit tried below.
    /// </summary>
    private static readonly byte[] Payload = [.. Enumerable.Range(0, 300).Select(i => (byte)i)];

    private readonly TempDataFolder _folder = new();

    private string FilePath => Path.Combine(_folder.Path, StartCache.FolderName, "kept");

    [Fact]
    public void A_file_reads_back_for_its_own_key_and_as_none_for_another_or_when_missing()
    {
        Assert.Null(StartCache.Read("kept", Key, 1 << 20));
        StartCache.Write("kept", Key, Payload);

        Assert.Equal(Payload, StartCache.Read("kept", Key, 1 << 20));
        Assert.Null(StartCache.Read("kept", "content 2"u8, 1 << 20));
        // The key matches and the file is whole, but the 300-byte payload exceeds the limit, so
        // the result is null.
        Assert.Null(StartCache.Read("kept", Key, maxBytes: 100));
    }

    /// <summary>
    /// Each entry turns a whole file's bytes into a damaged version. The offsets 5, 36 and 100
    /// depend on the file's layout and must move with it.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Damages => new()
    {
        { "empty", _ => [] },
        { "cut inside the header", file => file[..10] },
        { "cut inside the payload", file => file[..(file.Length / 2)] },
        { "its last byte missing", file => file[..^1] },
        { "a byte of the payload changed", file => Changed(file, 100) },
        { "a byte of the key's digest changed", file => Changed(file, 5) },
        { "a byte of the closing digest changed", file => Changed(file, file.Length - 1) },
        { "a longer length", file => Changed(file, 36) },
        { "bytes after its end", file => [.. file, 0] },
        { "another program's file", file => [.. file.Select((_, i) => (byte)(i * 7))] },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_truncated_file_reads_as_none_and_is_written_whole_again(string damage, Func<byte[], byte[]> damaged)
    {
        StartCache.Write("kept", Key, Payload);
        File.WriteAllBytes(FilePath, damaged(File.ReadAllBytes(FilePath)));

        // A damaged file must not block its name either: the write that follows has to replace it
        // and read back whole.
        Assert.True(StartCache.Read("kept", Key, 1 << 20) is null, damage);
        StartCache.Write("kept", Key, Payload);
        Assert.Equal(Payload, StartCache.Read("kept", Key, 1 << 20));
    }

    [Fact]
    public void A_write_replaces_the_file_by_renaming_a_whole_one_over_it_and_leaves_nothing_else()
    {
        StartCache.Write("kept", Key, Payload);
        // What a write cut short leaves: its own half-written file, which is never read.
        File.WriteAllBytes(FilePath + ".0123.tmp", [1, 2, 3]);
        StartCache.Write("kept", Key, [9, 9]);

        Assert.Equal([9, 9], StartCache.Read("kept", Key, 1 << 20));
        // Sorted because GetFiles promises no order. The planted leftover stays, and the second
        // write adds no temporary file of its own.
        Assert.Equal(["kept", "kept.0123.tmp"], Directory.GetFiles(Path.GetDirectoryName(FilePath)!).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_folder_loses_only_the_head_start()
    {
        // TempDataFolder only picks a path, so the folder must be made before a file can take the
        // cache folder's place in it.
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, StartCache.FolderName), "a file where the folder goes");

        StartCache.Write("kept", Key, Payload);

        Assert.Null(StartCache.Read("kept", Key, 1 << 20));
    }

    /// <summary>
    /// The first four bytes are a little-endian count. With a count of 2, two bytes decode, one is
    /// too few and three leave a byte unread. The last two cases are 2147483647 and, as a signed
    /// number, -1.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 2, 0, 0, 0, 1, 2 }, true)]
    [InlineData(new byte[] { 2, 0, 0, 0, 1 }, false)]
    [InlineData(new byte[] { 2, 0, 0, 0, 1, 2, 3 }, false)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0x7F, 1, 2 }, false)]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF, 1, 2 }, false)]
    public void A_payload_decodes_only_when_its_counts_fit_and_it_is_read_to_its_end(byte[] payload, bool decodes)
    {
        Assert.Equal(decodes, KeptFile.TryDecode(payload, reader => reader.ReadBytes(KeptFile.ReadCount(reader)), out var bytes));
        if (decodes) Assert.Equal([1, 2], bytes);
    }

    public void Dispose() => _folder.Dispose();

    private static byte[] Changed(byte[] file, int at)
    {
        var copy = file.ToArray();
        // XOR with a non-zero mask changes the byte whatever its value, so the damage is real in
        // each case.
        copy[at] ^= 0x5A;
        return copy;
    }
}
