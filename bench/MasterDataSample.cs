using System.Buffers;
using System.Reflection;
using MessagePack;
using Velloran.Quorin.MasterData;

namespace Quorin.Benchmarks;

/// <summary>
/// Sample master content of any size: every one of the 96 tables with the given number of rows,
/// primary keys 1, 2, ... and every other whole-number field the row's group (key / rows per
/// group), texts and the other values distinct per row; encoded as the game's database binary.
/// </summary>
internal static class MasterDataSample
{
    private static readonly DateTime Epoch = new(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static byte[] Binary(int rowsPerTable, int rowsPerGroup)
    {
        var tables = MemoryDatabase.GetMetaDatabase().GetTableInfos()
            .Select(table => KeyValuePair.Create(table.DbName, Body(table.RecordType, rowsPerTable, rowsPerGroup)));
        return MemoryDatabaseBinary.Assemble(tables);
    }

    /// <summary>The values of a row of the record type.</summary>
    public static object?[] Values(Type record, int key, int rowsPerGroup) =>
        [.. Constructor(record).GetParameters().Select((parameter, i) => i == 0 ? key : Value(parameter.ParameterType, key, i, rowsPerGroup))];

    private static byte[] Body(Type record, int rows, int rowsPerGroup)
    {
        var constructor = Constructor(record);
        var array = Array.CreateInstance(record, rows);
        for (var key = 1; key <= rows; key++)
            array.SetValue(constructor.Invoke(Values(record, key, rowsPerGroup)), key - 1);
        // Written on a buffer of its own: the serializer's shared one is reused by record layouts made on the way.
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        MessagePackSerializer.Serialize(array.GetType(), ref writer, array, MessagePackSerializerOptions.Standard);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static ConstructorInfo Constructor(Type record) => record.GetConstructors().Single();

    private static object? Value(Type type, int key, int field, int rowsPerGroup) => type switch
    {
        _ when type == typeof(int) => key / rowsPerGroup,
        _ when type == typeof(string) => $"{type.Name} {key}.{field}",
        _ when type == typeof(bool) => (key + field) % 2 == 0,
        _ when type == typeof(decimal) => key + field / 4m,
        _ when type == typeof(float) => key + field / 2f,
        _ when type == typeof(DateTime) => Epoch.AddMinutes(key + field),
        _ when type.IsEnum => Enum.ToObject(type, (key + field) % 3),
        _ => throw new ArgumentException($"no sample value for {type.Name}"),
    };
}
