using System.Collections.Immutable;
using System.Linq.Expressions;
using System.Reflection;
using System.Text;
using MessagePack;

namespace Velloran.Quorin.MasterData.Formatters;

/// <summary>One property of a master record as it is stored.</summary>
internal sealed class MasterField(string name, MasterFieldCodec codec, Func<object, object?> get)
{
    public string Name { get; } = name;

    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(name);

    /// <summary>The name as a MessagePack string in its shortest form, ready to write.</summary>
    public byte[] EncodedName { get; } = EncodeName(name);

    public MasterFieldCodec Codec { get; } = codec;

    public Func<object, object?> Get { get; } = get;

    // Layouts are built lazily, often in the middle of an outer serialization; the serializer's
    // own entry points share a per-thread buffer with that outer call, so encode on a buffer of our own.
    private static byte[] EncodeName(string name)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.Write(name);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}

/// <summary>
/// The stored shape of a record type, read once from the type: its properties in declaration order
/// and the one constructor that takes them all in that order.
/// </summary>
internal static class MasterRecordLayout<TRow>
    where TRow : class
{
    private static readonly Func<object?[], TRow> Construct;

    static MasterRecordLayout()
    {
        var properties = typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(p => p.MetadataToken)
            .ToArray();
        var constructor = SingleConstructorTaking(properties);
        var values = Expression.Parameter(typeof(object?[]), "values");
        var arguments = new Expression[properties.Length];
        var fields = ImmutableArray.CreateBuilder<MasterField>(properties.Length);
        for (var i = 0; i < properties.Length; i++)
        {
            var property = properties[i];
            var codec = MasterFieldCodec.For(property.PropertyType);
            Expression stored = Expression.Convert(Expression.ArrayIndex(values, Expression.Constant(i)), codec.StorageType);
            arguments[i] = Expression.Convert(stored, property.PropertyType);
            fields.Add(new MasterField(property.Name, codec, Getter(property, codec.StorageType)));
        }
        Construct = Expression.Lambda<Func<object?[], TRow>>(Expression.New(constructor, arguments), values).Compile();
        Fields = fields.MoveToImmutable();
        PropertyNames = [.. Fields.Select(f => f.Name)];
        Zeros = [.. Fields.Select(f => f.Codec.Zero)];
    }

    public static ImmutableArray<MasterField> Fields { get; }

    public static ImmutableArray<string> PropertyNames { get; }

    /// <summary>A value per property, each the zero value of its type.</summary>
    public static object?[] Zeros { get; }

    public static TRow Create(object?[] values) => Construct(values);

    private static ConstructorInfo SingleConstructorTaking(PropertyInfo[] properties)
    {
        var constructors = typeof(TRow).GetConstructors();
        if (constructors.Length == 1)
        {
            var parameters = constructors[0].GetParameters();
            if (parameters.Length == properties.Length && parameters.Zip(properties).All(pair =>
                    pair.First.ParameterType == pair.Second.PropertyType
                    && string.Equals(pair.First.Name, pair.Second.Name, StringComparison.OrdinalIgnoreCase)))
            {
                return constructors[0];
            }
        }
        throw new InvalidOperationException(
            $"{typeof(TRow)} needs one public constructor that takes every property in declaration order.");
    }

    private static Func<object, object?> Getter(PropertyInfo property, Type storageType)
    {
        var row = Expression.Parameter(typeof(object), "row");
        var value = Expression.Property(Expression.Convert(row, typeof(TRow)), property);
        var boxed = Expression.Convert(Expression.Convert(value, storageType), typeof(object));
        return Expression.Lambda<Func<object, object?>>(boxed, row).Compile();
    }
}
