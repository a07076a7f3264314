using MessagePack;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.MasterData;
using static Quorin.MasterData.Tests.Database.DatabaseFixtures;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Database;

/// <summary>
/// A database checks every plain table body when it is read and decodes a table's rows when they
/// are first asked for: what fails to decode still fails the construction, and what decodes still
/// decodes, whichever stored forms the values take.
/// </summary>
public class CheckedBodyTests
{
    /// <summary>A message record (id 7, search key) with its two keys stored as given.</summary>
    private static byte[] Message(string idHex, string searchKeyHex) => Array(Map(("MessageId", idHex), ("SearchKey", searchKeyHex)));

    [Theory]
    [InlineData("A3616263", "A3616263")] // a text where the id is stored
    [InlineData("CE80000000", "C0")] // an id above the 32-bit range
    [InlineData("07", "07")] // a number where a text is stored
    [InlineData("07", "D9")] // a text cut short
    [InlineData("C2", "C0")] // a flag where the id is stored
    public void AValueThatDoesNotDecodeFailsTheConstructionOrIsReported(string idHex, string searchKeyHex)
    {
        var binary = Binary(("message_m", Message(idHex, searchKeyHex)));
        var reported = new List<string>();

        Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(binary));
        var db = new MemoryDatabase(binary, tableUnreadable: (name, _) => reported.Add(name));

        Assert.Equal(["message_m"], reported);
        Assert.Equal(0, db.MessageMasterTable.Count);
    }

    [Theory]
    [InlineData("07", "A26869", 7, "hi")] // the short forms
    [InlineData("D30000000000000007", "D9026869", 7, "hi")] // a 64-bit id and an 8-bit text length
    [InlineData("CF0000000000000007", "DA00026869", 7, "hi")] // an unsigned 64-bit id and a 16-bit text length
    [InlineData("D2FFFFFFF9", "C0", -7, null)] // a negative 32-bit id and no text
    public void EveryStoredFormOfAValueDecodes(string idHex, string searchKeyHex, int id, string? searchKey)
    {
        var db = new MemoryDatabase(Binary(("message_m", Message(idHex, searchKeyHex))));

        Assert.Equal(1, db.MessageMasterTable.Count);
        var row = db.MessageMasterTable.All.First;
        Assert.Equal((id, searchKey), (row.MessageId, row.SearchKey));
    }

    [Theory]
    [InlineData("1.50", true)]
    [InlineData("-12.5", true)]
    [InlineData("1E2", true)]
    [InlineData("1.5x", false)] // text after the number
    [InlineData(" 1", false)]
    [InlineData("", false)]
    [InlineData("79228162514264337593543950336", false)] // above the decimal range
    public void ADecimalTextIsCheckedAtTheOpenAsTheDecimalReaderParsesIt(string text, bool decodes)
    {
        var binary = Binary(("unit_m", Array(Map(("UnitId", "07"), ("ChargeCostMin", StrHex(text))))));

        if (!decodes)
        {
            Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(binary));
            return;
        }
        var row = new MemoryDatabase(binary).UnitMasterTable.FindByUnitId(7);
        var expected = decimal.Parse(text, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal((expected, expected.Scale), (row.ChargeCostMin, row.ChargeCostMin.Scale));
    }

    [Fact]
    public void KeysInAnyOrderAndKeysTheRecordLacksAreRead()
    {
        var body = Array(Map(("Unknown", "93010203"), ("SearchKey", "A26869"), ("MessageId", "07"), ("MessageId", "08")));

        var row = new MemoryDatabase(Binary(("message_m", body))).MessageMasterTable.All.First;

        Assert.Equal((8, "hi"), (row.MessageId, row.SearchKey));
    }

    [Theory]
    [InlineData("07", "A26869", "", true)]
    [InlineData("A3616263", "A3616263", "", false)] // a text where the id is stored
    [InlineData("07", "D9", "", false)] // a text cut short
    [InlineData("07", "A26869", "C0", false)] // a byte after the rows inside the block
    public void ACompressedBodyIsCheckedAtTheOpenAsAPlainOneIs(string idHex, string searchKeyHex, string afterHex, bool decodes)
    {
        var binary = Binary(("message_m", Lz4Block([.. Message(idHex, searchKeyHex), .. Hex(afterHex)])));

        if (!decodes)
        {
            Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(binary));
            return;
        }
        var row = new MemoryDatabase(binary).MessageMasterTable.All.First;
        Assert.Equal((7, "hi"), (row.MessageId, row.SearchKey));
    }

    [Fact]
    public void ThreadsAskingForTheRowsAtOnceAllGetTheSameRows()
    {
        var keys = Enumerable.Range(1, 500).ToArray();
        var db = new MemoryDatabase(Binary(("unit_m", UnitBody(keys))));
        using var start = new Barrier(8);

        var tasks = Enumerable.Range(0, 8)
            .Select(_ => Task.Factory.StartNew(() =>
            {
                start.SignalAndWait();
                return db.UnitMasterTable.FindByUnitId(250);
            }, TaskCreationOptions.LongRunning))
            .ToArray();
        var firsts = tasks.Select(task => task.Result).ToArray();

        Assert.All(firsts, row => Assert.Same(firsts[0], row));
        Assert.Equal(keys, db.UnitMasterTable.All.Select(u => u.UnitId));
    }

    /// <summary>
    /// The bytes as the serializer's LZ4 block extension (type 99, the length as a 32-bit integer,
    /// one block), the block written as a single run of literals, which every LZ4 block reader takes.
    /// </summary>
    private static byte[] Lz4Block(byte[] plain)
    {
        var block = new List<byte>();
        if (plain.Length < 15)
        {
            block.Add((byte)(plain.Length << 4));
        }
        else
        {
            block.Add(0xF0);
            var rest = plain.Length - 15;
            for (; rest >= 255; rest -= 255) block.Add(0xFF);
            block.Add((byte)rest);
        }
        block.AddRange(plain);
        byte[] payload = [0xD2, .. BigEndian(plain.Length), .. block];
        return [0xC9, .. BigEndian(payload.Length), 0x63, .. payload];
    }

    private static byte[] BigEndian(int value) => [(byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value];

    private static byte[] UnitBody(int[] keys) => SampleRows.Body(Rows(MasterKind.Of("UnitMaster"), keys));
}
