using System.Buffers;
using System.Collections.Immutable;
using System.Runtime.CompilerServices;
using MessagePack;

namespace Velloran.Quorin.MasterData.Formatters;

/// <summary>
/// Reads stored records as <see cref="MasterRecordFormatter{TRow}"/> does, failing where it fails,
/// but keeps nothing: a table body is checked when the database is read and decoded when first
/// used. One piece of code serves every record kind, optimised from its first call, as it runs
/// over every row while the game starts.
/// </summary>
internal static class MasterRecordCheck
{
    /// <summary>Checks one stored record (not nil) of the given fields.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Check(ref MessagePackReader reader, MessagePackSerializerOptions options, ImmutableArray<MasterField> fields)
    {
        options.Security.DepthStep(ref reader);
        try
        {
            var count = reader.ReadMapHeader();
            var expected = 0;
            for (var i = 0; i < count; i++)
            {
                var index = ReadKey(ref reader, fields, expected);
                if (index < 0)
                {
                    reader.Skip();
                    continue;
                }
                fields[index].Codec.Check(ref reader, options);
                expected = index + 1;
            }
        }
        finally
        {
            reader.Depth--;
        }
    }

    /// <summary>
    /// Reads one key and gives the index of its property, or -1 for a key the record does not
    /// have. Keys usually come in declaration order, so the property after the last one read is
    /// tried first.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int ReadKey(ref MessagePackReader reader, ImmutableArray<MasterField> fields, int expected)
    {
        if (reader.NextMessagePackType != MessagePackType.String)
        {
            reader.Skip();
            return -1;
        }
        ReadOnlySpan<byte> key;
        if (!reader.TryReadStringSpan(out key))
        {
            key = reader.ReadStringSequence()!.Value.ToArray();
        }
        if (expected < fields.Length && key.SequenceEqual(fields[expected].Utf8Name))
        {
            return expected;
        }
        for (var i = 0; i < fields.Length; i++)
        {
            if (key.SequenceEqual(fields[i].Utf8Name))
            {
                return i;
            }
        }
        return -1;
    }
}
