/*
 * Checks the encoding rules on all battle records at once by finding them through reflection, so a
 * new record is covered without a new test. Filled and Sample build an instance with recognisable
 * values, which the tests round-trip, compare with the generated encoder, inspect slot by slot or
 * send through a union. KeyedMembers and MemberTypes describe what a record puts on the wire. The
 * fixed totals and the list of gaps are meant to break when the message set changes, and must then
 * be updated deliberately.
 */
using System.Collections;
using System.Reflection;
using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;

namespace Quorin.Battle.Tests.BattleStreaming;

/// <summary>Every battle message record, found by reflection, against the encoding rules.</summary>
public class BattleMessageRoundTripTests
{
    /// <summary>
    /// Must stay above Records: static initialisers run in textual order, and Records reads this
    /// field.
    /// </summary>
    private static readonly Assembly BattleAssembly = typeof(IBattleRequest).Assembly;

    /// <summary>
    /// Sorted by ordinal full name because reflection promises no order; this keeps the test rows
    /// stable.
    /// </summary>
    private static readonly Type[] Records = BattleAssembly.GetTypes()
        .Where(type => type.GetCustomAttribute<MessagePackObjectAttribute>() is not null)
        .Where(type => type.Namespace is "Velloran.Quorin.Api.BattleStreaming.Shared" or "Velloran.Quorin.Logic.Packet")
        .OrderBy(type => type.FullName, StringComparer.Ordinal)
        .ToArray();

    public static TheoryData<Type> RecordTypes => new(Records);

    /// <summary>
    /// Guards the reflection filter as well: if it stopped matching, the theories would lose rows
    /// without any of them failing.
    /// </summary>
    [Fact]
    public void There_are_91_records_of_which_9_have_no_fields()
    {
        Assert.Equal(91, Records.Length);
        Assert.Equal(9, Records.Count(type => KeyedMembers(type).Count == 0));
    }

    /// <summary>
    /// Comparing bytes needs no equality on the records. As the filled values are not defaults, a
    /// member that the reader drops or misplaces shows in the second encoding.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void A_filled_record_reads_back_to_the_same_bytes(Type type)
    {
        var bytes = MessagePackSerializer.Serialize(type, Filled(type, 0), BattleMessagePackOptions.Default);
        var read = MessagePackSerializer.Deserialize(type, bytes, BattleMessagePackOptions.Default);

        Assert.Equal(BattleWire.Hex(bytes), BattleWire.Hex(MessagePackSerializer.Serialize(type, read, BattleMessagePackOptions.Default)));
    }

    /// <summary>Some records' encoders are written by hand for speed: each must write what the generated one writes.</summary>
    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void A_filled_record_encodes_as_its_generated_encoder_encodes_it(Type type)
    {
        var record = Filled(type, 0);
        // The record type is known only at run time, so the generic helper is closed over it
        // through reflection; it is private, hence the binding flags.
        var encode = typeof(BattleMessageRoundTripTests).GetMethod(nameof(EncodeWith), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(type);
        // Asks the generated resolver directly, which bypasses whatever formatter the battle
        // options would choose for this type.
        var generated = typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!.MakeGenericMethod(type)
            .Invoke(GeneratedMessagePackResolver.Instance, null);

        Assert.Equal(
            BattleWire.Hex((byte[])encode.Invoke(null, [generated, record])!),
            BattleWire.Hex(MessagePackSerializer.Serialize(type, record, BattleMessagePackOptions.Default)));
    }

    [Fact]
    public void Records_are_arrays_up_to_their_highest_key_with_nil_in_the_gaps()
    {
        var gaps = new List<string>();
        foreach (var type in Records)
        {
            var keys = KeyedMembers(type).Keys.ToHashSet();
            var reader = new MessagePackReader(MessagePackSerializer.Serialize(type, Filled(type, 0), BattleMessagePackOptions.Default));
            var length = reader.ReadArrayHeader();
            // The highest key decides the length, not the number of members: a card whose highest
            // key is 10 has 11 slots although three of them are gaps.
            Assert.Equal(keys.Count == 0 ? 0 : keys.Max() + 1, length);
            for (var key = 0; key < length; key++)
            {
                if (keys.Contains(key))
                {
                    reader.Skip();
                    continue;
                }

                // TryReadNil moves on only when it finds nil, so the reader stays aligned with the
                // key counter.
                Assert.True(reader.TryReadNil(), $"{type.Name} key {key}");
                gaps.Add($"{type.Name} {key}");
            }
        }

        // Both sides are in ordinal order. Nested types appear under their short name, so
        // SummonInfo stands without the packet that encloses it.
        Assert.Equal(
            ["CardInfo 2", "CardInfo 3", "CardInfo 8", "Packet_ActionInfo 8", "SelectExecuteCardRequest 0", "SummonInfo 3", "WeaponParameter 2"],
            gaps.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Comparing with an unbroken range also rules out missing and duplicate keys. Requests have 20
    /// types but 18 keys, because two types are written as nil and yield no key.
    /// </summary>
    [Fact]
    public void Every_request_and_response_kind_travels_through_its_union()
    {
        Assert.Equal(Enumerable.Range(0, 18), UnionKeys<IBattleRequest>(out var requestKinds));
        Assert.Equal(20, requestKinds);
        Assert.Equal(Enumerable.Range(0, 21), UnionKeys<IBattleResponce>(out var responceKinds));
        Assert.Equal(21, responceKinds);
    }

    [Fact]
    public void The_resolver_serves_the_148_battle_message_types_and_nothing_else()
    {
        var enumerations = EnumerationsOnTheWire();
        // Arrays and lists of primitives are left out, which would also drop List<int>, so that
        // one is added back explicitly.
        var collections = Records.SelectMany(MemberTypes)
            .Where(type => (type.IsArray || type.IsGenericType) && !IsBuiltIn(type))
            .Append(typeof(List<int>))
            .Distinct()
            .ToArray();
        // The total is 91 records, 2 unions, the fixed-point struct, 18 enumerations and 36
        // collections: 148.
        Type[] served = [.. Records, typeof(IBattleRequest), typeof(IBattleResponce), typeof(FixedValue1000), .. enumerations, .. collections];

        Assert.Equal(18, enumerations.Length);
        Assert.Equal(27, collections.Count(type => type.IsArray));
        Assert.Equal(9, collections.Count(type => type.IsGenericType));
        Assert.Equal(148, served.Length);
        Assert.All(served, type => Assert.NotNull(ResolvedFormatter(type)));
        // The negative samples matter because a resolver that answered for int or string would
        // take them over from the other resolvers it is combined with.
        Assert.All(
            [typeof(int), typeof(string), typeof(decimal), typeof(int[]), typeof(UnitParameter[][]), typeof(BattleLogicDefine.BattleType)],
            type => Assert.Null(ResolvedFormatter(type)));
    }

    /// <summary>
    /// Serialises a filled instance of each concrete type that implements the union, checks that it
    /// reads back as the same type and returns the keys sorted. The out value counts all the types,
    /// including those without a key.
    /// </summary>
    private static IEnumerable<int> UnionKeys<TUnion>(out int kinds)
        where TUnion : class
    {
        var types = BattleAssembly.GetTypes().Where(type => type.IsAssignableTo(typeof(TUnion)) && !type.IsAbstract).ToArray();
        kinds = types.Length;
        var keys = new List<int>();
        foreach (var type in types)
        {
            var value = (TUnion)Filled(type, 0);
            // The variable has the union type, so the type argument is inferred as TUnion and the
            // key is written along with the body.
            var bytes = MessagePackSerializer.Serialize(value, BattleMessagePackOptions.Default);
            if (bytes is [0xc0])
                continue;

            var reader = new MessagePackReader(bytes);
            Assert.Equal(2, reader.ReadArrayHeader());
            // Has to look at the code before ReadInt32 consumes it: ReadInt32 accepts any integer
            // form and would hide a key written in a shorter one.
            Assert.Equal(MessagePackCode.Int32, reader.NextCode);
            keys.Add(reader.ReadInt32());
            var read = MessagePackSerializer.Deserialize<TUnion>(bytes, BattleMessagePackOptions.Default);
            Assert.IsType(type, read);
            Assert.Equal(bytes, MessagePackSerializer.Serialize(read, BattleMessagePackOptions.Default));
        }

        return keys.Order();
    }

    private static Type[] EnumerationsOnTheWire() =>
        Records.SelectMany(MemberTypes).Where(type => type.IsEnum).Distinct().ToArray();

    /// <summary>
    /// Unwraps one level: a member of type CardInfo[] yields both CardInfo[] and CardInfo, so
    /// element types are counted too.
    /// </summary>
    private static IEnumerable<Type> MemberTypes(Type record) =>
        KeyedMembers(record).Values.Select(MemberType).SelectMany(type => type.IsArray ? [type, type.GetElementType()!]
            : type.IsGenericType ? [type, type.GetGenericArguments()[0]] : new[] { type });

    /// <summary>
    /// Expects an array or a generic type. Decimal and string are not primitive in this sense, so
    /// collections of them count as battle types.
    /// </summary>
    private static bool IsBuiltIn(Type collection)
    {
        var element = collection.IsArray ? collection.GetElementType()! : collection.GetGenericArguments()[0];
        return element.IsPrimitive;
    }

    /// <summary>
    /// A typed helper is needed because MessagePackWriter is a ref struct, which cannot be boxed
    /// for a reflection call.
    /// </summary>
    private static byte[] EncodeWith<T>(IMessagePackFormatter<T> formatter, T value)
    {
        var buffer = new System.Buffers.ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        formatter.Serialize(ref writer, value, BattleMessagePackOptions.Default);
        // Without the flush, bytes still pending in the writer would be missing from the buffer.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private static object? ResolvedFormatter(Type type) =>
        typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!.MakeGenericMethod(type)
            .Invoke(ApiMessagePackResolver.Instance, null);

    /// <summary>
    /// Maps each integer key to its public field or property. Two members with the same key make
    /// ToDictionary throw, so a clash fails the tests.
    /// </summary>
    private static Dictionary<int, MemberInfo> KeyedMembers(Type type) =>
        type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(member => member is FieldInfo or PropertyInfo && member.GetCustomAttribute<KeyAttribute>() is not null)
            .ToDictionary(member => member.GetCustomAttribute<KeyAttribute>()!.IntKey!.Value);

    private static Type MemberType(MemberInfo member) => member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;

    /// <summary>A record with every field set to a value other than its default, nested records three deep.</summary>
    private static object Filled(Type type, int depth)
    {
        // Needs a parameterless constructor; its defaults are then overwritten for every keyed
        // member.
        var record = Activator.CreateInstance(type)!;
        foreach (var (key, member) in KeyedMembers(type))
        {
            var value = Sample(MemberType(member), key, depth);
            if (member is FieldInfo field)
                field.SetValue(record, value);
            else
                ((PropertyInfo)member).SetValue(record, value);
        }

        return record;
    }

    /// <summary>
    /// Mixes the key into most values so that swapped slots change the bytes: ints at keys 2 and 3
    /// become 302 and 303. The long exceeds 32 bits, so a cut to int would show.
    /// </summary>
    private static object? Sample(Type type, int key, int depth)
    {
        if (type == typeof(int))
            return 300 + key;
        if (type == typeof(long))
            return 5_000_000_000L + key;
        if (type == typeof(bool))
            return true;
        if (type == typeof(float))
            return 12.5f + key;
        if (type == typeof(decimal))
            return -0.5m - key;
        if (type == typeof(string))
            return "text " + key;
        if (type == typeof(FixedValue1000))
            return FixedValue1000.CreateFromFix1000Value(1200 + key);
        // Enum.GetValues sorts by unsigned value, so a negative member such as eTeam.Non, which is
        // -1, comes last.
        if (type.IsEnum)
            return Enum.GetValues(type).Cast<object>().Last();
        if (type.IsArray)
        {
            var array = Array.CreateInstance(type.GetElementType()!, 2);
            // Two different elements reveal a reversed order: an int array at key 4 becomes 304,
            // 305. Collections pass depth on unchanged; only records raise it.
            array.SetValue(Sample(type.GetElementType()!, key, depth), 0);
            array.SetValue(Sample(type.GetElementType()!, key + 1, depth), 1);
            return array;
        }

        if (type.IsGenericType)
        {
            var list = (IList)Activator.CreateInstance(type)!;
            list.Add(Sample(type.GetGenericArguments()[0], key, depth));
            return list;
        }

        // The limit ends types that contain themselves, such as a prize within a prize: the record
        // at depth 0 gets nested ones at 1, 2 and 3, and then null.
        return depth < 3 ? Filled(type, depth + 1) : null;
    }
}
