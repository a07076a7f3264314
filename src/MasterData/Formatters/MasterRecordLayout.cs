using System.Collections.Immutable;
using System.Linq.Expressions;
using System.Reflection;
using System.Reflection.Emit;
using System.Text;
using MessagePack;

namespace Velloran.Quorin.MasterData.Formatters;

/// <summary>One property of a master record as it is stored.</summary>
internal sealed class MasterField(string name, MasterFieldCodec codec, Func<Func<object, object?>> compileGetter)
{
    private Func<object, object?>? _get;
    private byte[]? _encodedName;

    public string Name { get; } = name;

    public byte[] Utf8Name { get; } = Encoding.UTF8.GetBytes(name);

    /// <summary>The name as a MessagePack string in its shortest form, ready to write; made when first written.</summary>
    public byte[] EncodedName => _encodedName ??= EncodeName(Name);

    public MasterFieldCodec Codec { get; } = codec;

    /// <summary>The property's value as its storage type, boxed; compiled when first asked for (only writers ask).</summary>
    public Func<object, object?> Get => _get ??= compileGetter();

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
/// and the one constructor that takes them all in that order. The properties are read when the
/// type is first named; the constructor is looked up, and the code that builds records and reads
/// properties compiled, when first used, so that checking a table body costs neither.
/// </summary>
internal static class MasterRecordLayout<TRow>
    where TRow : class
{
    private static readonly PropertyInfo[] Properties;
    private static Func<object?[], TRow>? construct;
    private static ImmutableArray<string> propertyNames;
    private static object?[]? zeros;

    static MasterRecordLayout()
    {
        Properties = typeof(TRow).GetProperties(BindingFlags.Public | BindingFlags.Instance);
        Array.Sort(Properties, static (a, b) => a.MetadataToken.CompareTo(b.MetadataToken));
        var fields = ImmutableArray.CreateBuilder<MasterField>(Properties.Length);
        foreach (var property in Properties)
        {
            var codec = MasterFieldCodec.For(property.PropertyType);
            fields.Add(new MasterField(property.Name, codec, () => Getter(property, codec.StorageType)));
        }
        Fields = fields.MoveToImmutable();
    }

    public static ImmutableArray<MasterField> Fields { get; }

    public static ImmutableArray<string> PropertyNames =>
        propertyNames.IsDefault ? propertyNames = [.. Fields.Select(f => f.Name)] : propertyNames;

    /// <summary>A value per property, each the zero value of its type.</summary>
    public static object?[] Zeros => zeros ??= [.. Fields.Select(f => f.Codec.Zero)];

    public static TRow Create(object?[] values) => (construct ??= CompileConstructor())(values);

    // Emitted directly rather than through an expression tree: the first table a fresh process decodes
    // would otherwise wait for the expression compiler to load and warm up.
    private static Func<object?[], TRow> CompileConstructor()
    {
        var constructor = SingleConstructorTaking(Properties);
        var method = new DynamicMethod("Create" + typeof(TRow).Name, typeof(TRow), [typeof(object?[])], typeof(TRow).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        for (var i = 0; i < Properties.Length; i++)
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Ldc_I4, i);
            il.Emit(OpCodes.Ldelem_Ref);
            // A value travels boxed as its storage type; an enumeration's boxed int unboxes as the enumeration.
            il.Emit(Properties[i].PropertyType.IsValueType ? OpCodes.Unbox_Any : OpCodes.Castclass, Properties[i].PropertyType);
        }
        il.Emit(OpCodes.Newobj, constructor);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object?[], TRow>>();
    }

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
