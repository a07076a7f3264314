/*
 * Pins the MessagePack form of FixedValue1000: a one-element array holding the raw scaled integer
 * in the shortest encoding that fits. One theory serializes and reads back, another reads
 * hand-written bytes the writer would not produce, and the remaining tests cover nil and values
 * nested in an ordinary array. Bytes are compared as hex text.
 */
using MessagePack;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic;

public class FixedValue1000FormatterTests
{
    /// <summary>
    /// Traced for 1500, which is 0x05DC: 91 opens an array of one, CD announces an unsigned 16-bit
    /// number, then come 05 DC. The 4294967295 and 4294967296 rows sit on either side of the 32-bit
    /// limit, where the header changes from CE to CF.
    /// </summary>
    [Theory]
    [InlineData(1500, "91 CD 05 DC")]
    [InlineData(-1500, "91 D1 FA 24")]
    [InlineData(2500, "91 CD 09 C4")]
    [InlineData(0, "91 00")]
    [InlineData(127, "91 7F")]
    [InlineData(-32, "91 E0")]
    [InlineData(200, "91 CC C8")]
    [InlineData(-100, "91 D0 9C")]
    [InlineData(4294967295, "91 CE FF FF FF FF")]
    [InlineData(4294967296, "91 CF 00 00 00 01 00 00 00 00")]
    [InlineData(-2147483649, "91 D3 FF FF FF FF 7F FF FF FF")]
    public void Writes_one_element_array_in_shortest_form_and_reads_it_back(long raw, string hex)
    {
        var value = FixedValue1000.CreateFromFix(raw);
        var bytes = MessagePackSerializer.Serialize(value);
        Assert.Equal(hex.Replace(" ", "", StringComparison.Ordinal), Convert.ToHexString(bytes));
        Assert.Equal(value, MessagePackSerializer.Deserialize<FixedValue1000>(bytes));
    }

    [Theory]
    [InlineData("90", 0)] // empty array
    [InlineData("92 CD 05 DC 01", 1500)] // further elements are skipped
    [InlineData("92 01 92 02 03", 1)] // even nested ones
    [InlineData("91 D2 00 00 05 DC", 1500)] // any integer form is accepted
    public void Reads_lenient_forms(string hex, long raw) =>
        Assert.Equal(raw, MessagePackSerializer.Deserialize<FixedValue1000>(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal))).FixedValue);

    [Fact]
    public void Nil_is_rejected()
    {
        // The serializer wraps what a formatter throws, so the formatter's own error is reached
        // through InnerException.
        var error = Assert.Throws<MessagePackSerializationException>(() => MessagePackSerializer.Deserialize<FixedValue1000>(new byte[] { 0xC0 }));
        var inner = Assert.IsType<InvalidOperationException>(error.InnerException);
        Assert.Equal("typecode is null, struct not supported", inner.Message);
    }

    [Fact]
    public void Nested_in_arrays_round_trips()
    {
        FixedValue1000[] values = [FixedValue1000.Create(1), FixedValue1000.CreateFromFix1000Value(-1)];
        var bytes = MessagePackSerializer.Serialize(values);
        // 92 opens the outer array and each element keeps its own 91. Create(1) scales to 1000 (CD
        // 03E8), while CreateFromFix1000Value(-1) takes -1 as raw (FF).
        Assert.Equal("9291CD03E891FF", Convert.ToHexString(bytes));
        Assert.Equal(values, MessagePackSerializer.Deserialize<FixedValue1000[]>(bytes));
    }
}
