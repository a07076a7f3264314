using System.Buffers;
using MessagePack;

namespace Quorin.MasterData.Tests.AllTables;

/// <summary>Records of any kind built through their one constructor, with the primary key given.</summary>
internal static class SampleRows
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Every field holds a value of its own, so that a swapped or dropped field shows.</summary>
    public static object Distinct(Type record, int key) =>
        Create(record, key, static (type, i) => type switch
        {
            _ when type == typeof(int) => 1000 + i,
            _ when type == typeof(string) => "text " + i,
            _ when type == typeof(bool) => i % 2 == 0,
            _ when type == typeof(decimal) => i + 0.25m,
            _ when type == typeof(float) => i + 0.5f,
            // The 4-, 8- and 12-byte timestamp forms in turn.
            _ when type == typeof(DateTime) => (i % 3) switch
            {
                0 => Epoch.AddSeconds(1_700_000_000 + i),
                1 => Epoch.AddSeconds(1_700_000_000 + i).AddTicks(1234560),
                _ => new DateTime(1960, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(i),
            },
            _ when type.IsEnum => Enum.ToObject(type, (i % 3) + 1),
            _ => throw new ArgumentException(type.Name),
        });

    /// <summary>Zero values, with texts alternately empty and absent (the two stay apart).</summary>
    public static object ZeroAndEmpty(Type record, int key) =>
        Create(record, key, static (type, i) => type switch
        {
            _ when type == typeof(string) => i % 2 == 0 ? "" : null,
            _ when type == typeof(DateTime) => default(DateTime),
            _ => Activator.CreateInstance(type),
        });

    /// <summary>
    /// A table body of the rows, written on a buffer of its own: the serializer's shared buffer is
    /// overwritten when a kind's first record is encoded inside an array (see FirstBodyTests).
    /// </summary>
    public static byte[] Body(Array rows)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        MessagePackSerializer.Serialize(rows.GetType(), ref writer, rows, MessagePackSerializerOptions.Standard);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static object Create(Type record, int key, Func<Type, int, object?> value)
    {
        var constructor = record.GetConstructors().Single();
        var arguments = constructor.GetParameters().Select((p, i) => i == 0 ? key : value(p.ParameterType, i)).ToArray();
        return constructor.Invoke(arguments);
    }
}
