using System.Buffers.Binary;
using System.Text;

namespace Quorin.AssetBundles;

/// <summary>
/// Builds a bundle file from named entries. Entries are written in the order added, so the same
/// entries give the same bytes (and the same content hash).
/// </summary>
public sealed class BundleWriter
{
    private readonly List<BundleEntry> _entries = [];
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public int Count => _entries.Count;

    /// <exception cref="ArgumentException">The name is empty, too long or taken, or the kind is not a kind name.</exception>
    public BundleWriter Add(string name, string kind, ReadOnlyMemory<byte> data)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (Encoding.UTF8.GetByteCount(name) > BundleFormat.MaxNameBytes) throw new ArgumentException($"The entry name \"{name}\" is too long.", nameof(name));
        if (!BundleFormat.IsValidKind(kind)) throw new ArgumentException($"\"{kind}\" is not a kind name.", nameof(kind));
        if (_entries.Count == BundleFormat.MaxEntries) throw new InvalidOperationException("A bundle holds at most 65536 entries.");
        if (!_names.Add(name)) throw new ArgumentException($"The bundle already has an entry \"{name}\".", nameof(name));
        _entries.Add(new BundleEntry(name, kind, data));
        return this;
    }

    /// <summary>Adds a file under the given name, of the kind its extension names unless one is given.</summary>
    public BundleWriter AddFile(string path, string name, string? kind = null) =>
        Add(name, kind ?? AssetKinds.ForFile(path), File.ReadAllBytes(path));

    public byte[] ToBytes()
    {
        var table = new MemoryStream();
        long offset = 0;
        foreach (var entry in _entries)
        {
            WriteString(table, entry.Name);
            WriteString(table, entry.Kind);
            WriteUInt64(table, (ulong)offset);
            WriteUInt64(table, (ulong)entry.Data.Length);
            offset += entry.Data.Length;
        }
        var file = new byte[BundleFormat.HeaderSize + table.Length + offset];
        var header = file.AsSpan();
        BundleFormat.Magic.CopyTo(header);
        BinaryPrimitives.WriteUInt16LittleEndian(header[4..], BundleFormat.Version);
        BinaryPrimitives.WriteUInt16LittleEndian(header[6..], 0);
        BinaryPrimitives.WriteUInt32LittleEndian(header[8..], (uint)_entries.Count);
        BinaryPrimitives.WriteUInt32LittleEndian(header[12..], (uint)table.Length);
        table.GetBuffer().AsSpan(0, (int)table.Length).CopyTo(file.AsSpan(BundleFormat.HeaderSize));
        var at = BundleFormat.HeaderSize + (int)table.Length;
        foreach (var entry in _entries)
        {
            entry.Data.Span.CopyTo(file.AsSpan(at));
            at += entry.Data.Length;
        }
        return file;
    }

    /// <summary>Writes the bundle to a file and returns its content hash.</summary>
    public string WriteTo(string path)
    {
        var bytes = ToBytes();
        File.WriteAllBytes(path, bytes);
        return ContentHash.Of(bytes);
    }

    private static void WriteString(MemoryStream stream, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        Span<byte> length = stackalloc byte[2];
        BinaryPrimitives.WriteUInt16LittleEndian(length, (ushort)bytes.Length);
        stream.Write(length);
        stream.Write(bytes);
    }

    private static void WriteUInt64(MemoryStream stream, ulong value)
    {
        Span<byte> bytes = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(bytes, value);
        stream.Write(bytes);
    }
}
