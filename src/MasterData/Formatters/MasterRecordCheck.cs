using System.Buffers;
using System.Buffers.Binary;
using System.Buffers.Text;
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

    /// <summary>
    /// Checks up to <paramref name="count"/> records from <paramref name="at"/> on with <see cref="TryCheckPlain"/>,
    /// stopping before the first it does not take; moves <paramref name="at"/> past them and gives how many.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int CheckPlainRows(ReadOnlySpan<byte> span, ref int at, int count, ImmutableArray<MasterField> fields)
    {
        var rows = 0;
        while (rows < count && TryCheckPlain(span[at..], fields) is > 0 and var plain)
        {
            at += plain;
            rows++;
        }
        return rows;
    }

    /// <summary>
    /// Checks a record at the start of <paramref name="span"/> that holds only its own keys, as
    /// texts, with the usual stored forms of their values, and gives the bytes it takes; 0 when the
    /// record holds anything else, which <see cref="Check"/> then reads. Every record this accepts,
    /// <see cref="Check"/> accepts too.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static int TryCheckPlain(ReadOnlySpan<byte> span, ImmutableArray<MasterField> fields)
    {
        var at = 0;
        if (!TryLength(span, ref at, 0x80, 0x8f, 0xde, 0xdf, out var count))
        {
            return 0;
        }
        var expected = 0;
        for (var i = 0; i < count; i++)
        {
            if (!TryLength(span, ref at, 0xa0, 0xbf, 0xda, 0xdb, out var length, 0xd9) || length > span.Length - at)
            {
                return 0;
            }
            var key = span.Slice(at, (int)length);
            at += (int)length;
            var index = expected < fields.Length && key.SequenceEqual(fields[expected].Utf8Name) ? expected : IndexOf(key, fields);
            if (index < 0 || !TrySkipValue(span, ref at, fields[index].Codec.Kind))
            {
                return 0;
            }
            expected = index + 1;
        }
        return at;
    }

    private static int IndexOf(ReadOnlySpan<byte> key, ImmutableArray<MasterField> fields)
    {
        for (var i = 0; i < fields.Length; i++)
        {
            if (key.SequenceEqual(fields[i].Utf8Name))
            {
                return i;
            }
        }
        return -1;
    }

    // The forms of each kind that its reader surely takes; whatever else is left to the reader.
    private static bool TrySkipValue(ReadOnlySpan<byte> span, ref int at, MasterFieldKind kind)
    {
        if (at >= span.Length)
        {
            return false;
        }
        var code = span[at];
        var size = kind switch
        {
            MasterFieldKind.Int32 => code switch
            {
                <= 0x7f or >= 0xe0 => 1,
                0xcc or 0xd0 => 2,
                0xcd or 0xd1 => 3,
                0xd2 => 5,
                0xce when at + 5 <= span.Length && BinaryPrimitives.ReadUInt32BigEndian(span[(at + 1)..]) <= int.MaxValue => 5,
                _ => 0,
            },
            MasterFieldKind.Text when code == 0xc0 => 1,
            MasterFieldKind.Text => TextSize(span, at),
            MasterFieldKind.Decimal => DecimalTextSize(span, at),
            MasterFieldKind.Boolean => code is 0xc2 or 0xc3 ? 1 : 0,
            MasterFieldKind.Single => code switch
            {
                0xca => 5,
                0xcb => 9,
                _ => 0,
            },
            // Seconds in 32 bits, or nanoseconds below a second and seconds in 34 bits, of the timestamp extension.
            MasterFieldKind.Timestamp => code switch
            {
                0xd6 when at + 1 < span.Length && span[at + 1] == 0xff => 6,
                0xd7 when at + 10 <= span.Length && span[at + 1] == 0xff
                    && BinaryPrimitives.ReadUInt64BigEndian(span[(at + 2)..]) >> 34 <= 999_999_999 => 10,
                _ => 0,
            },
            _ => 0,
        };
        if (size == 0 || size > span.Length - at)
        {
            return false;
        }
        at += size;
        return true;
    }

    // A decimal is stored as its text, which the serializer's decimal reader parses whole.
    private static int DecimalTextSize(ReadOnlySpan<byte> span, int at)
    {
        var header = at;
        if (!TryLength(span, ref header, 0xa0, 0xbf, 0xda, 0xdb, out var length, 0xd9) || length > span.Length - header)
        {
            return 0;
        }
        var text = span.Slice(header, (int)length);
        return Utf8Parser.TryParse(text, out decimal _, out var parsed) && parsed == text.Length ? header - at + text.Length : 0;
    }

    private static int TextSize(ReadOnlySpan<byte> span, int at)
    {
        var header = at;
        if (!TryLength(span, ref header, 0xa0, 0xbf, 0xda, 0xdb, out var length, 0xd9) || length > span.Length - header)
        {
            return 0;
        }
        return header - at + (int)length;
    }

    /// <summary>
    /// Reads the length of a map or text header: the short form's codes from <paramref name="shortFirst"/>
    /// to <paramref name="shortLast"/>, the 8-bit form (texts only), the 16-bit and the 32-bit forms.
    /// </summary>
    private static bool TryLength(ReadOnlySpan<byte> span, ref int at, byte shortFirst, byte shortLast, byte code16, byte code32,
        out uint length, int code8 = -1)
    {
        length = 0;
        if (at >= span.Length)
        {
            return false;
        }
        var code = span[at];
        int header;
        if (code >= shortFirst && code <= shortLast)
        {
            length = (uint)(code - shortFirst);
            header = 1;
        }
        else if (code == code8 && at + 2 <= span.Length)
        {
            length = span[at + 1];
            header = 2;
        }
        else if (code == code16 && at + 3 <= span.Length)
        {
            length = BinaryPrimitives.ReadUInt16BigEndian(span[(at + 1)..]);
            header = 3;
        }
        else if (code == code32 && at + 5 <= span.Length)
        {
            length = BinaryPrimitives.ReadUInt32BigEndian(span[(at + 1)..]);
            header = 5;
        }
        else
        {
            return false;
        }
        at += header;
        return length <= int.MaxValue;
    }
}
