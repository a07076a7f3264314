/*
 * Sends each record type through the API's MessagePack options and checks what comes back. Write
 * and Read wrap the serializer, RandomRecords supplies the values and DeepEquality compares them.
 * Slots and Array take a written record apart and put it together with fewer or more slots, which
 * imitates a peer whose version of the record is shorter or longer.
 */
using System.Buffers;
using MessagePack;

namespace Quorin.Schema.Tests;

/// <summary>Every record of the schema, filled at random, through the wire and back.</summary>
public sealed class RecordRoundTripTests
{
    public static TheoryData<Type> Records => new(RecordTypes.All);

    /// <summary>
    /// Records without keyed properties have no slots to cut or extend, so the tests on array
    /// length leave them out.
    /// </summary>
    public static TheoryData<Type> RecordsWithFields => new(RecordTypes.All.Where(RecordTypes.HasFields));

    [Theory]
    [MemberData(nameof(Records))]
    public void Random_values_come_back_unchanged(Type type)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // The seed depends only on the loop and the type name, so a failing case fails again
            // with the same values.
            var record = new RandomRecords(seed * 7919 + type.Name.Length).Make(type);
            var bytes = Write(type, record);

            DeepEquality.AssertEqual(record, Read(type, bytes), type.Name);
            // Writing the value that was read must give the same bytes, which also catches a
            // change of encoding that leaves the values equal.
            Assert.Equal(bytes, Write(type, Read(type, bytes)));
        }
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void Nil_reads_as_absent_and_absent_writes_as_nil(Type type)
    {
        // C0 is MessagePack's nil.
        Assert.Null(Read(type, [0xC0]));
        Assert.Equal([0xC0], Write(type, null));
    }

    [Theory]
    [MemberData(nameof(RecordsWithFields))]
    public void A_shorter_array_keeps_the_initial_values_of_the_missing_fields(Type type)
    {
        var record = new RandomRecords(1).Make(type);
        var slots = Slots(Write(type, record));
        var initial = Activator.CreateInstance(type)!;

        // Each shorter length is tried, from an empty array up to one slot less than the full
        // record.
        for (var count = 0; count < slots.Count; count++)
        {
            var read = Read(type, Array(slots.Take(count)))!;
            foreach (var (key, property) in RecordTypes.Keyed(type))
            {
                // With count 2, keys 0 and 1 come from the written record, and key 2 onward must
                // equal a newly created instance.
                var expected = key < count ? property.GetValue(record) : property.GetValue(initial);
                DeepEquality.AssertEqual(expected, property.GetValue(read), $"{type.Name}[{count}].{property.Name}");
            }
        }
    }

    [Theory]
    [MemberData(nameof(RecordsWithFields))]
    public void A_longer_array_skips_the_slots_it_does_not_know(Type type)
    {
        var record = new RandomRecords(2).Make(type);
        var slots = Slots(Write(type, record));
        // Nested values test that a whole slot is skipped: the second holds three arrays inside
        // each other, and a reader that skipped too little would take its inner values for slots.
        byte[][] extras =
        [
            Wire.Bytes("82 A1 61 91 C0 01 C7 03 05 01 02 03"), // a map holding an array and an extension
            Wire.Bytes("93 93 93 C0 C0 C0 C0 C0 C0 C0"),
            Wire.Bytes("D9 03 61 62 63"),
        ];

        DeepEquality.AssertEqual(record, Read(type, Array(slots.Concat(extras))), type.Name);
    }

    [Fact]
    public void Every_record_writes_one_slot_per_key_up_to_its_highest()
    {
        foreach (var type in RecordTypes.All)
        {
            var reader = new MessagePackReader(Write(type, Activator.CreateInstance(type)));
            Assert.Equal(RecordTypes.SlotCount(type), reader.ReadArrayHeader());
        }
    }

    private static byte[] Write(Type type, object? value) =>
        MessagePackSerializer.Serialize(type, value, Velloran.Quorin.Api.Main.Shared.ApiMessagePackOptions.Default);

    private static object? Read(Type type, byte[] bytes) =>
        MessagePackSerializer.Deserialize(type, bytes, Velloran.Quorin.Api.Main.Shared.ApiMessagePackOptions.Default);

    private static List<byte[]> Slots(byte[] record)
    {
        var reader = new MessagePackReader(record);
        var count = reader.ReadArrayHeader();
        var slots = new List<byte[]>();
        for (var i = 0; i < count; i++)
        {
            // ReadRaw takes one complete value with all that is nested in it, so each entry can be
            // written back as it is.
            slots.Add(reader.ReadRaw().ToArray());
        }

        return slots;
    }

    private static byte[] Array(IEnumerable<byte[]> slots)
    {
        var list = slots.ToList();
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        writer.WriteArrayHeader(list.Count);
        foreach (var slot in list)
        {
            writer.WriteRaw(slot);
        }

        // Bytes reach the buffer only on Flush, so it must come before WrittenSpan is read.
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }
}
