using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData.Formatters;

internal delegate object? MasterFieldReader(ref MessagePackReader reader, MessagePackSerializerOptions options);

internal delegate void MasterFieldWriter(ref MessagePackWriter writer, object? value);

internal delegate void MasterFieldChecker(ref MessagePackReader reader, MessagePackSerializerOptions options);

/// <summary>The field types of master records.</summary>
internal enum MasterFieldKind
{
    Int32,
    Text,
    Boolean,
    Single,
    Decimal,
    Timestamp,
}

/// <summary>
/// How one field type of a master record is stored. Values travel boxed as their storage type
/// (an enumeration as its int). Each reader accepts exactly the stored forms of its type and
/// throws a <see cref="MessagePackSerializationException"/> or an overflow error on anything else;
/// its checker makes the same reads and keeps nothing.
/// </summary>
internal sealed class MasterFieldCodec
{
    private static readonly MasterFieldCodec Int32 = new(MasterFieldKind.Int32, typeof(int), 0,
        static (ref r, _) => r.ReadInt32(),
        static (ref w, v) => w.Write((int)v!),
        static (ref r, _) => r.ReadInt32());

    private static readonly MasterFieldCodec Text = new(MasterFieldKind.Text, typeof(string), null,
        // Texts go through the resolver, so that a resolver that interns the texts of a table sees them.
        static (ref r, o) => o.Resolver.GetFormatterWithVerify<string?>().Deserialize(ref r, o),
        static (ref w, v) => w.Write((string?)v),
        // A text or nil, as the serializer's text reader takes, without making the text.
        static (ref r, _) => r.ReadStringSequence());

    private static readonly MasterFieldCodec Boolean = new(MasterFieldKind.Boolean, typeof(bool), false,
        static (ref r, _) => r.ReadBoolean(),
        static (ref w, v) => w.Write((bool)v!),
        static (ref r, _) => r.ReadBoolean());

    private static readonly MasterFieldCodec Single = new(MasterFieldKind.Single, typeof(float), 0f,
        static (ref r, _) => r.ReadSingle(),
        static (ref w, v) => w.Write((float)v!),
        static (ref r, _) => r.ReadSingle());

    // The serializer's own decimal encoding: invariant text, and its messages for text that does not parse.
    private static readonly MasterFieldCodec Decimal = new(MasterFieldKind.Decimal, typeof(decimal), 0m,
        static (ref r, o) => DecimalFormatter.Instance.Deserialize(ref r, o),
        static (ref w, v) => DecimalFormatter.Instance.Serialize(ref w, (decimal)v!, MessagePackSerializerOptions.Standard),
        static (ref r, o) => DecimalFormatter.Instance.Deserialize(ref r, o));

    private static readonly MasterFieldCodec Timestamp = new(MasterFieldKind.Timestamp, typeof(DateTime), default(DateTime),
        static (ref r, _) => r.ReadDateTime(),
        static (ref w, v) => w.Write((DateTime)v!),
        static (ref r, _) => r.ReadDateTime());

    private MasterFieldCodec(MasterFieldKind kind, Type storageType, object? zero, MasterFieldReader read, MasterFieldWriter write, MasterFieldChecker check)
    {
        Kind = kind;
        StorageType = storageType;
        Zero = zero;
        Read = read;
        Write = write;
        Check = check;
    }

    public MasterFieldKind Kind { get; }

    public Type StorageType { get; }

    /// <summary>The value of a property whose key is missing from the stored map.</summary>
    public object? Zero { get; }

    public MasterFieldReader Read { get; }

    public MasterFieldWriter Write { get; }

    public MasterFieldChecker Check { get; }

    public static MasterFieldCodec For(Type fieldType)
    {
        if (fieldType.IsEnum)
        {
            return Enum.GetUnderlyingType(fieldType) == typeof(int)
                ? Int32
                : throw new NotSupportedException($"Enumeration {fieldType} of a master record must be stored as int.");
        }
        return fieldType switch
        {
            _ when fieldType == typeof(int) => Int32,
            _ when fieldType == typeof(string) => Text,
            _ when fieldType == typeof(bool) => Boolean,
            _ when fieldType == typeof(float) => Single,
            _ when fieldType == typeof(decimal) => Decimal,
            _ when fieldType == typeof(DateTime) => Timestamp,
            _ => throw new NotSupportedException($"{fieldType} is not a field type of master records."),
        };
    }
}
