/*
 * Turns the asset list and the bundle list into one unbroken run of fields and back again. Write
 * and Read walk the same fields in the same order, and the bytes hold no field names and no
 * version mark, so a change to one side must be matched in the other. WriteList and ReadList carry
 * the lists, nested ones included, and WriteBundle and ReadBundle serve the bundle entries of
 * both. No state is kept between calls; only the position of the caller's stream advances.
 */
namespace Velloran.Quorin.Addressable;

/// <summary>
/// The two location lists and their root hash in a compact binary form, which a start reads far
/// faster than their JSON text: every field in the order of the classes, strings length-first, lists
/// count-first. The reader checks each count against the bytes left.
/// </summary>
public static class LocationListBinary
{
    public static void Write(BinaryWriter writer, AssetLocationDataList assets, RemoteBundleLocationDataList bundles)
    {
        ArgumentNullException.ThrowIfNull(writer);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(bundles);
        WriteList(writer, assets.AssetLocations, static (w, entry) =>
        {
            w.Write(entry.Id);
            w.Write(entry.Key);
            w.Write(entry.Data);
            w.Write(entry.ProviderId);
            WriteList(w, entry.Dependencies, static (w, text) => w.Write(text));
            WriteList(w, entry.AlternateKeys, static (w, text) => w.Write(text));
            WriteList(w, entry.ResourceTypeIds, static (w, index) => w.Write(index));
        });
        WriteList(writer, assets.BundleLocations, WriteBundle);
        WriteList(writer, assets.ProviderIds, static (w, text) => w.Write(text));
        WriteList(writer, assets.ResourceTypes, static (w, type) =>
        {
            w.Write(type.AssemblyName);
            w.Write(type.ClassName);
        });
        writer.Write(bundles.RootHash);
        WriteList(writer, bundles.Bundles, WriteBundle);
    }

    /// <exception cref="InvalidDataException">A count is larger than the bytes left could hold.</exception>
    /// <exception cref="EndOfStreamException">The bytes end inside a field.</exception>
    public static (AssetLocationDataList Assets, RemoteBundleLocationDataList Bundles) Read(BinaryReader reader)
    {
        ArgumentNullException.ThrowIfNull(reader);
        // An object initializer runs its assignments in textual order, so the order of these lines
        // is the order in which bytes are consumed. Rearranging them would read one field's bytes
        // as another's.
        var assets = new AssetLocationDataList
        {
            AssetLocations = ReadList(reader, static r => new AssetLocationData
            {
                Id = r.ReadString(),
                Key = r.ReadString(),
                Data = r.ReadString(),
                ProviderId = r.ReadString(),
                Dependencies = ReadList(r, static r => r.ReadString()),
                AlternateKeys = ReadList(r, static r => r.ReadString()),
                ResourceTypeIds = ReadList(r, static r => r.ReadInt32()),
            }),
            BundleLocations = ReadList(reader, ReadBundle),
            ProviderIds = ReadList(reader, static r => r.ReadString()),
            ResourceTypes = ReadList(reader, static r => new SerializedAssetType(r.ReadString(), r.ReadString())),
        };
        var bundles = new RemoteBundleLocationDataList { RootHash = reader.ReadString(), Bundles = ReadList(reader, ReadBundle) };
        return (assets, bundles);
    }

    private static void WriteBundle(BinaryWriter writer, BundleLocationData entry)
    {
        writer.Write(entry.Url);
        writer.Write(entry.Key);
        writer.Write(entry.BundleHash);
        // The overload, and so the width, follows the property's declared type. ReadBundle takes
        // eight bytes here and four for each of the other numbers, so a changed type needs a
        // matching change there.
        writer.Write(entry.BundleSize);
        writer.Write(entry.BundleName);
        writer.Write(entry.DownloadTypeBit);
        writer.Write(entry.DownloadSubType);
        writer.Write(entry.ProviderId);
        writer.Write(entry.PackingMode);
    }

    private static BundleLocationData ReadBundle(BinaryReader reader) => new()
    {
        Url = reader.ReadString(),
        Key = reader.ReadString(),
        BundleHash = reader.ReadString(),
        BundleSize = reader.ReadInt64(),
        BundleName = reader.ReadString(),
        DownloadTypeBit = reader.ReadInt32(),
        DownloadSubType = reader.ReadInt32(),
        ProviderId = reader.ReadString(),
        PackingMode = reader.ReadInt32(),
    };

    private static void WriteList<T>(BinaryWriter writer, List<T> items, Action<BinaryWriter, T> write)
    {
        writer.Write(items.Count);
        foreach (var item in items) write(writer, item);
    }

    private static List<T> ReadList<T>(BinaryReader reader, Func<BinaryReader, T> read)
    {
        // The stream must be seekable, since Length and Position give the bytes left after this
        // four-byte count. With 3 bytes left a count of 5 is refused; a count of 3 passes, and
        // reading fails later if the items need more.
        var count = reader.ReadInt32();
        // Every item takes at least one byte.
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position) throw new InvalidDataException($"A list of {count} items in {reader.BaseStream.Length - reader.BaseStream.Position} bytes.");
        // The capacity is reserved at once, so the check has to come first: a damaged count near
        // two billion would otherwise claim its memory before one item is read.
        var items = new List<T>(count);
        for (var i = 0; i < count; i++) items.Add(read(reader));
        return items;
    }
}
