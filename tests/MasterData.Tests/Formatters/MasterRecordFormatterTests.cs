/*
 * Checks how one record travels between SampleMaster and its MessagePack map, byte for byte. Most
 * tests build a map from hex with Pack.Map, read it through Pack.Record and look at a single
 * field, leaving the other fields absent. The write tests go the other way and compare the
 * serializer's output with expected hex. Refusals are asserted as
 * MessagePackSerializationException itself, since Assert.Throws accepts no derived type.
 */
using MessagePack;
using Quorin.MasterData.Tests.Fixtures;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Formatters;

public class MasterRecordFormatterTests
{
    /// <summary>
    /// No field holds its default value, so one that is dropped on writing or reading shows up in
    /// the comparison.
    /// </summary>
    private static readonly SampleMaster Full = new(7, 2, "ab", true, 1.5f, 1.50m,
        new DateTime(2020, 1, 1, 0, 0, 0, DateTimeKind.Utc), SampleKind.First);

    // Map of 8; each key a fixstr; 7, 2, "ab", true, float32 1.5, "1.50", timestamp 32, 1.
    private const string FullHex =
        "88 A853616D706C654964 07 A747726F75704964 02 A44E616D65 A26162 A4466C6167 C3 A452617465 CA3FC00000"
        + " A4436F7374 A4312E3530 A84F70656E54696D65 D6FF5E0BE100 A44B696E64 01";

    [Fact]
    public void WritesEveryPropertyInDeclarationOrderAndReadsItBack()
    {
        var bytes = MessagePackSerializer.Serialize(Full, MessagePackSerializerOptions.Standard);

        Assert.Equal(Hex(FullHex), bytes);
        var back = Record(bytes)!;
        Assert.Equal((7, 2, "ab", true, 1.5f, 1.50m, Full.OpenTime, SampleKind.First),
            (back.SampleId, back.GroupId, back.Name, back.Flag, back.Rate, back.Cost, back.OpenTime, back.Kind));
        // Decimal equality ignores scale, 1.5m equals 1.50m, so only the text shows that the
        // trailing zero survived.
        Assert.Equal("1.50", back.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void NilStandsForAnAbsentRecordAndAnAbsentText()
    {
        Assert.Null(Record(Hex("C0")));
        Assert.Null(Record(Map(("Name", "C0")))!.Name);
        Assert.Equal("C0", Convert.ToHexString(MessagePackSerializer.Serialize<SampleMaster?>(null)));
    }

    /// <summary>
    /// The unknown value is an array of 1, a map and the text abc, so it has to be skipped whole
    /// for the next key to line up. The key sampleid differs in case only and counts as unknown,
    /// which leaves SampleId at 0. GroupId comes as 5 and then 6, and 6 stays.
    /// </summary>
    [Fact]
    public void SkipsUnknownKeysKeepsZeroForMissingOnesAndLetsTheLaterDuplicateWin()
    {
        var row = Record(Map(
            ("Unknown", "93 01 81 A178 C0 A3616263"),
            ("Kind", "02"),
            ("GroupId", "05"),
            ("sampleid", "09"),
            ("GroupId", "06")))!;

        Assert.Equal((0, 6, SampleKind.Second), (row.SampleId, row.GroupId, row.Kind));
        Assert.Null(row.Name);
        Assert.False(row.Flag);
        Assert.Equal(0f, row.Rate);
        Assert.Equal(0m, row.Cost);
        // DateTime equality compares ticks and not the kind, so this pins the value only.
        Assert.Equal(new DateTime(1, 1, 1, 0, 0, 0), row.OpenTime);
    }

    /// <summary>
    /// The map has two entries, 7 with the text abc and SampleId with 3. Both halves of the first
    /// must be skipped, or the second would be read out of step.
    /// </summary>
    [Fact]
    public void SkipsAKeyThatIsNoText()
    {
        var row = Record(Hex("82 07 A3616263 " + StrHex("SampleId") + " 03"))!;

        Assert.Equal(3, row.SampleId);
    }

    /// <summary>
    /// The value decides and not the width it is stored in: uint8 FF is 255, an int64 of all ones
    /// is -1, and the uint32 and int32 cases sit on the two ends of the int range.
    /// </summary>
    [Theory]
    [InlineData("SampleId", "CC FF", 255)]
    [InlineData("SampleId", "D3 FFFFFFFFFFFFFFFF", -1)]
    [InlineData("SampleId", "CE 7FFFFFFF", int.MaxValue)]
    [InlineData("SampleId", "D2 80000000", int.MinValue)]
    [InlineData("Kind", "D0 02", 2)]
    public void ReadsAnyIntegerFormWithinTheInt32Range(string key, string valueHex, int expected)
    {
        var row = Record(Map((key, valueHex)))!;

        Assert.Equal(expected, key == "Kind" ? (int)row.Kind : row.SampleId);
    }

    /// <summary>
    /// The forms are a small integer, a float32, a float64 and an int16, where FF38 is 65336 -
    /// 65536 = -200. All the values are exact in a float, so plain equality is enough.
    /// </summary>
    [Theory]
    [InlineData("05", 5f)]
    [InlineData("CA 3FC00000", 1.5f)]
    [InlineData("CB 3FF8000000000000", 1.5f)]
    [InlineData("D1 FF38", -200f)]
    public void ReadsAnyNumberAsFloat(string valueHex, float expected) =>
        Assert.Equal(expected, Record(Map(("Rate", valueHex)))!.Rate);

    /// <summary>
    /// CE 80000000 is 2147483648, one above int.MaxValue. Near misses are refused as well: the
    /// float 1.0 and the text "1" for an int, the integer 1 for a bool, bare seconds for a time,
    /// and an extension of type 1 where a timestamp has type -1 (FF).
    /// </summary>
    [Theory]
    [InlineData("SampleId", "CE 80000000")]
    [InlineData("SampleId", "D3 0000000100000000")]
    [InlineData("SampleId", "C0")]
    [InlineData("SampleId", "CA 3F800000")]
    [InlineData("SampleId", "A131")]
    [InlineData("Kind", "C0")]
    [InlineData("Flag", "01")]
    [InlineData("Flag", "C0")]
    [InlineData("Rate", "C0")]
    [InlineData("Name", "05")]
    [InlineData("OpenTime", "C0")]
    [InlineData("OpenTime", "CE 5E0BE100")]
    [InlineData("OpenTime", "D6 01 5E0BE100")]
    [InlineData("Cost", "05")]
    public void RefusesAValueOfATypeTheFieldDoesNotAccept(string key, string valueHex) =>
        Assert.Throws<MessagePackSerializationException>(() => Record(Map((key, valueHex))));

    [Fact]
    public void ReadsTheDecimalTextAndKeepsItsScale()
    {
        var cost = Record(Map(("Cost", StrHex("1.50"))))!.Cost;

        Assert.Equal(1.50m, cost);
        Assert.Equal(2, cost.Scale);
        Assert.Equal(-12.5m, Record(Map(("Cost", StrHex("-12.5"))))!.Cost);
    }

    /// <summary>
    /// The first text is 1.5x: it begins with a number but has a character left over, so the
    /// complaint is about its length. The texts abc and the empty one give no number at all. The
    /// messages are compared in full, so a serializer release that rewords them fails this test.
    /// </summary>
    [Theory]
    [InlineData("A4 312E3578", "Unexpected length of string.")]
    [InlineData("A3 616263", "Can't parse to decimal, input string was not in a correct format.")]
    [InlineData("A0", "Can't parse to decimal, input string was not in a correct format.")]
    [InlineData("C0", "Unexpected msgpack code 192 (nil) encountered.")]
    public void RefusesADecimalTextThatDoesNotParseWithTheSerializersMessage(string valueHex, string message)
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => Record(Map(("Cost", valueHex))));

        Assert.Equal(message, RootMessage(error));
    }

    /// <summary>
    /// In the 8 byte form the upper 30 bits are nanoseconds: 0FA0 is 4000, shifted right by two
    /// gives 1000 ns, or 10 ticks. The 12 byte form has 4 bytes of nanoseconds, where 64 is 100 ns
    /// or one tick, and then signed 64-bit seconds, which is how 1960 fits.
    /// </summary>
    [Theory]
    [InlineData("D6FF 5E0BE100", "2020-01-01T00:00:00.0000000Z")]
    [InlineData("D7FF 00000FA0 5E0BE100", "2020-01-01T00:00:00.0000010Z")]
    [InlineData("C70CFF 00000064 FFFFFFFFED300880", "1960-01-01T00:00:00.0000001Z")]
    [InlineData("C70CFF 00000000 00000000FFFFFFFF", "2106-02-07T06:28:15.0000000Z")]
    public void ReadsTimestampsInTheir4And8And12ByteFormsAsUtc(string valueHex, string expected)
    {
        var time = Record(Map(("OpenTime", valueHex)))!.OpenTime;

        Assert.Equal(DateTimeKind.Utc, time.Kind);
        Assert.Equal(expected, time.ToString("o", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Whole seconds since 1970 fit in 4 bytes, a fraction needs 8, and a time before 1970 needs
    /// the signed 12 byte form.
    /// </summary>
    [Theory]
    [InlineData("2020-01-01T00:00:00Z", "D6FF5E0BE100")]
    [InlineData("2020-01-01T00:00:00.000001Z", "D7FF00000FA05E0BE100")]
    [InlineData("1960-01-01T00:00:00Z", "C70CFF00000000FFFFFFFFED300880")]
    public void WritesTheShortestTimestampForm(string utc, string expectedHex)
    {
        // Without AdjustToUniversal, Parse would turn the Z time into local time.
        var time = DateTime.Parse(utc, System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal);
        var bytes = MessagePackSerializer.Serialize(new SampleMaster(1, 0, null, false, 0f, 0m, time, SampleKind.None));

        Assert.Contains(expectedHex, Convert.ToHexString(bytes), StringComparison.Ordinal);
    }
}
