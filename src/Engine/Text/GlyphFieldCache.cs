using Quorin.AssetBundles;

namespace Quorin.Engine.Text;

/// <summary>
/// The glyph distance fields the font faces made, kept between starts in the start cache: a face made
/// again from the same font file finds the fields a previous run drew (the start's texts first) and
/// puts them in the atlas instead of making them anew. Each face's fields are kept under the face's
/// identity, its file's name, length and checksum, so a changed font file is never served another's
/// fields. The fields are written when the engine quits, if a face made a field it had not kept.
/// </summary>
internal sealed class GlyphFieldCache
{
    public const string CacheName = "glyph-fields";

    /// <summary>The most fields kept of one face: those made first, which a start draws.</summary>
    public const int MaxFieldsPerFace = 1024;

    private const int MaxCacheBytes = 64 << 20;

    /// <summary>What the kept fields were made by: a change of the way fields are made makes older ones another key's.</summary>
    private static ReadOnlySpan<byte> Key => "glyph fields: 48 px em, trimmed, one byte a pixel"u8;

    private static readonly Ambient<GlyphFieldCache> CurrentSlot = new(static () => new GlyphFieldCache());

    private readonly Lock _gate = new();
    private readonly List<RaylibFontFace> _faces = [];
    private Dictionary<string, KeptField[]>? _kept;

    /// <summary>The cache of the data folder: the process's in the game, each test's own in tests.</summary>
    public static GlyphFieldCache Current => CurrentSlot.Value;

    /// <summary>The fields kept for a face; from now on the face's fields are saved with the others.</summary>
    public IReadOnlyList<KeptField> Take(RaylibFontFace face)
    {
        ArgumentNullException.ThrowIfNull(face);
        lock (_gate)
        {
            _kept ??= KeptFile.TryDecode(StartCache.Read(CacheName, Key, MaxCacheBytes), Read, out var read) ? read : [];
            _faces.Add(face);
            return _kept.GetValueOrDefault(face.Identity) ?? [];
        }
    }

    /// <summary>Writes the faces' fields when one made a field it had not kept (the engine's quit does).</summary>
    public void Save()
    {
        Dictionary<string, KeptField[]> fields = new(StringComparer.Ordinal);
        lock (_gate)
        {
            if (_kept is null) return;
            var changed = false;
            foreach (var face in _faces)
            {
                var made = face.KeptFields();
                changed |= !_kept.TryGetValue(face.Identity, out var kept) || kept.Length != made.Length;
                fields[face.Identity] = made;
            }
            if (!changed) return;
            _kept = fields;
        }
        StartCache.Write(CacheName, Key, KeptFile.Encode(writer => Write(writer, fields)));
    }

    private static void Write(BinaryWriter writer, Dictionary<string, KeptField[]> faces)
    {
        writer.Write(faces.Count);
        foreach (var (identity, fields) in faces)
        {
            writer.Write(identity);
            writer.Write(fields.Length);
            foreach (var field in fields)
            {
                writer.Write(field.Glyph);
                writer.Write(field.Bold);
                writer.Write(field.Advance);
                writer.Write(field.Pixel);
                writer.Write(field.Left);
                writer.Write(field.Top);
                writer.Write(field.Columns);
                writer.Write(field.Rows);
                writer.Write(field.Distances);
            }
        }
    }

    private static Dictionary<string, KeptField[]> Read(BinaryReader reader)
    {
        var faces = new Dictionary<string, KeptField[]>(StringComparer.Ordinal);
        for (var face = KeptFile.ReadCount(reader); face > 0; face--)
        {
            var identity = reader.ReadString();
            var fields = new KeptField[KeptFile.ReadCount(reader)];
            for (var i = 0; i < fields.Length; i++)
            {
                var (glyph, bold, advance, pixel, left, top) = (reader.ReadInt32(), reader.ReadBoolean(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());
                var (columns, rows) = (reader.ReadInt32(), reader.ReadInt32());
                if (columns < 0 || rows < 0 || (long)columns * rows > reader.BaseStream.Length - reader.BaseStream.Position) throw new InvalidDataException($"A field of {columns} x {rows}.");
                var distances = new byte[columns * rows];
                reader.BaseStream.ReadExactly(distances);
                fields[i] = new KeptField(glyph, bold, advance, pixel, left, top, columns, rows, distances);
            }
            faces[identity] = fields;
        }
        return faces;
    }
}

/// <summary>
/// A glyph's field as a face made it, before the atlas: the glyph and whether it was grown bold, its
/// advance, the size of its pixels and its place from the pen, in pixels of the field's em size, and
/// its distances, row by row; none (no columns) for a glyph that draws nothing.
/// </summary>
internal sealed record KeptField(int Glyph, bool Bold, float Advance, float Pixel, float Left, float Top, int Columns, int Rows, byte[] Distances);
