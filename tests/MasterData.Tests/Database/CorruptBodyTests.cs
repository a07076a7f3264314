using MessagePack;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.MasterData;
using static Quorin.MasterData.Tests.Database.DatabaseFixtures;

namespace Quorin.MasterData.Tests.Database;

/// <summary>
/// Downloaded table bodies cut short or with bytes changed, plain and compressed, for every table:
/// the open reports the table as unreadable or reads rows, and every row it reads can be asked for.
/// </summary>
public sealed class CorruptBodyTests
{
    public static TheoryData<string, bool> Kinds()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var kind in MasterKind.All)
        {
            cases.Add(kind.Record, false);
            cases.Add(kind.Record, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_cut_or_changed_body_is_reported_or_read_but_never_fails_the_open(string record, bool compressed)
    {
        var kind = MasterKind.Of(record);
        var rows = Rows(kind, 1, 2, 3);
        var body = compressed
            ? MessagePackSerializer.Serialize(rows.GetType(), rows, MessagePackSerializerOptions.Standard.WithCompression(MessagePackCompression.Lz4Block))
            : SampleRows.Body(rows);
        var random = new Random(record.Length * 7919 + (compressed ? 1 : 0));
        var variants = Enumerable.Range(0, body.Length).Select(length => body[..length])
            .Concat(Enumerable.Range(0, 300).Select(_ => Changed(body, random)));
        foreach (var variant in variants)
        {
            var db = new MemoryDatabase(Binary((kind.DbName, variant)), tableUnreadable: (_, _) => { });
            Assert.InRange(RowsOf(db, kind).Length, 0, 3);
        }
    }

    private static byte[] Changed(byte[] body, Random random)
    {
        var changed = (byte[])body.Clone();
        for (var i = random.Next(1, 4); i > 0; i--) changed[random.Next(changed.Length)] = (byte)random.Next(256);
        return changed;
    }
}
