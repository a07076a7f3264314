/*
 * Runs a table of byte vectors against the serializer, each vector being a name, a hex text and a
 * check. Four factories build the checks: Both compares writing and reading, Writes only the
 * bytes, Reads only the value, and Refuses expects a failure. Rows pairs each vector name with two
 * cultures, and Vector_holds sets the culture, finds the vector by its name and runs its check on
 * the decoded bytes.
 */
using System.Globalization;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>
/// The byte vectors of the wire rules, the batch envelope and the message records: forms written, forms accepted and
/// forms refused. Every vector runs under the invariant culture and under a comma-decimal one.
/// </summary>
public sealed class WireVectorTests
{
    /// <summary>
    /// Must stay above Vectors: static initialisers run in textual order, and the table would
    /// otherwise read the default date. Its seconds since 1970 are 1714521600, or 66 31 86 00. The
    /// Utc kind matters, as the unspecified and local variants are expected to give the same bytes.
    /// </summary>
    private static readonly DateTime May2024 = new(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Some bytes need arithmetic. A date with a fraction packs nanoseconds above 34 bits of
    /// seconds, so half a second appears as 500,000,000 × 4 = 77 35 94 00, and 199 nanoseconds as
    /// 796 = 03 1C. A date-time-offset stores its clock time as if it were UTC, followed by the
    /// offset in minutes: 09:00 gives 66 32 04 90, which is 32,400 seconds past midnight, and
    /// +09:00 gives 540 = 02 1C. Names must be unique, as the vectors are looked up by them.
    /// </summary>
    private static readonly Vector[] Vectors =
    [
        Both("int32 200", 200, "CC C8"),
        Both("int32 -1", -1, "FF"),
        Both("int32 -200", -200, "D1 FF 38"),
        Both("int32 70000", 70000, "CE 00 01 11 70"),
        Both("int32 127 and 128", new[] { 127, 128 }, "92 7F CC 80"),
        Both("int32 -32 and -33", new[] { -32, -33 }, "92 E0 D0 DF"),
        Both("int64 above uint32", 4_294_967_296L, "CF 00 00 00 01 00 00 00 00"),
        Both("int64 below int32", -2_147_483_649L, "D3 FF FF FF FF 7F FF FF FF"),
        Both("uint8 200", (byte)200, "CC C8"),
        Both("bool", new[] { false, true }, "92 C2 C3"),
        Both("float64 always 8 bytes", 1.0, "CB 3F F0 00 00 00 00 00 00"),
        Both("string absent", (string?)null, "C0"),
        Both("string empty", "", "A0"),
        Both("string of 40 bytes takes str 8", new string('a', 40), "D9 28" + string.Concat(Enumerable.Repeat(" 61", 40))),
        Both("date-time 2024-05-01 UTC", May2024, "D6 FF 66 31 86 00"),
        Both("date-time with a fraction", new DateTime(1970, 1, 1, 0, 0, 1, 500, DateTimeKind.Utc), "D7 FF 77 35 94 00 00 00 00 01"),
        Both("date-time before 1970", new DateTime(1969, 12, 31, 23, 59, 59, DateTimeKind.Utc), "C7 0C FF 00 00 00 00 FF FF FF FF FF FF FF FF"),
        Writes("date-time without a zone is taken as UTC", DateTime.SpecifyKind(May2024, DateTimeKind.Unspecified), "D6 FF 66 31 86 00"),
        Writes("date-time of the device is converted to UTC", May2024.ToLocalTime(), "D6 FF 66 31 86 00"),
        Both("date-time or nil, absent", (DateTime?)null, "C0"),
        Both("decimal 1.50 keeps its scale", 1.50m, "A4 31 2E 35 30"),
        Both("decimal negative", -12.75m, "A6 2D 31 32 2E 37 35"),
        Both("date-time-offset 09:00 at +09:00", new DateTimeOffset(2024, 5, 1, 9, 0, 0, TimeSpan.FromHours(9)), "92 D6 FF 66 32 04 90 CD 02 1C"),
        Both("int32 array absent", (int[]?)null, "C0"),
        Both("int32 array empty", Array.Empty<int>(), "90"),
        Both("string array with an absent element", new string?[] { null, "" }, "92 C0 A0"),
        Both("record array absent and empty", new UserNftResponse { UnitList = null, WeaponList = [] }, "94 C0 90 C0 C0"),
        Both("reserved key travels as nil", new ProtoUserTokenDetail { TokenId = 1 }, "9A C0 01 A1 30 A1 30 A1 30 A1 30 A1 30 A1 30 C0 A1 30"),
        Both("initial value of SchemeRequest", new SchemeRequest(), "92 A0 00"),
        Both("empty record", new TokenRequest(), "90"),
        Both("request element key 8", (IRequest)new TokenRequest(), "92 D2 00 00 00 08 90"),
        Both("request batch of one token request", new ApiRequest { ReqList = [new TokenRequest()] }, "91 91 92 D2 00 00 00 08 90"),
        Both("answer batch with nothing to answer", new ApiResponse { ResList = [] }, "91 90"),
        Both("answer element absent", (IResponse?)null, "C0"),
        Writes("element of a type that is no case", (IRequest)new ForeignRequest(), "C0"),

        Both("debug request with its initial values", new DebugRequest(), "97 00 C0 00 A1 30 C0 00 C2"),
        Both("ranking request for the full list", new RankingRequest { RequestBf = 1 }, "93 01 C0 C0"),
        Both("empty ranking parameters", new GetRankingTop(), "90"),
        Both("battle pass query of the home batch", new BattlePassRequest { RequestBf = 1 }, "94 01 00 C0 00"),
        Both("battle pass receive-all", new BattlePassRequest { RequestBf = 3, SeasonId = 7, RecieveParam = new() { IsAllRecieve = true } }, "94 03 07 94 00 00 C3 C2 00"),
        Both("mission list query", new MissionRequest { RequestBf = 1 }, "92 01 C0"),
        Both("replay query to view one side's units", new GetBattleReplayOne { BattleId = "b1", CalledType = 0 }, "92 A2 62 31 00"),
        Both("replay list query", new BattleReplayRequest { RequestBf = 1 }, "93 01 C0 C0"),
        Both("drop table row keeps 64-bit ids and full precision",
            new TreasureDropSimulatorData { TreasureChestLotPrizeId = 5_000_000_000, Probability = 0.1 },
            "9A C2 CF 00 00 00 01 2A 05 F2 00 00 00 00 00 00 00 00 CB 3F B9 99 99 99 99 99 9A"),
        Both("home batch with no sub-request", new HomeRequest(), "DC 00 11" + string.Concat(Enumerable.Repeat(" C0", 17))),
        Both("home answer with no sub-answer", new HomeResponse(), "DC 00 19" + string.Concat(Enumerable.Repeat(" C0", 25))),
        Both("request element key 53", (IRequest)new TagBattleInfoRequest { RequestBf = 1 }, "92 D2 00 00 00 35 91 01"),
        Both("answer element key 94", (IResponse)new ArenaGhostDeckResponse { Name = "G", UnitList = [], ArenaGhostCpuId = 9 }, "92 D2 00 00 00 5E 93 A1 47 90 09"),

        Reads("int32 from uint 64 in range", "CF 00 00 00 00 7F FF FF FF", int.MaxValue),
        Reads("float64 from an integer form", "D1 FF 38", -200.0),
        Reads("float64 from float 32", "CA 3F C0 00 00", 1.5),
        Reads("decimal with an exponent", "A5 31 2E 35 45 32", 150m),
        Reads("date-time from timestamp 96 of 2024", "C7 0C FF 00 00 00 64 00 00 00 00 66 31 86 00", May2024.AddTicks(1)),
        Reads("date-time rounds 199 nanoseconds down to one tick", "D7 FF 00 00 03 1C 00 00 00 00", new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddTicks(1)),
        Reads("union key as a positive fixint", "92 0E 90", (IResponse)new HomeResponse()),
        Reads("union element with a nil body", "92 D2 00 00 00 0E C0", (IResponse?)null),
        Reads("union element of an unknown key", "92 CD 01 F4 82 01 92 C0 C0 A1 78 C7 01 07 00", (IResponse?)null),
        Reads("record with fields from nil", "C0", (ProtoUserItemData?)null),
        Reads("empty record from nil", "C0", (TokenRequest?)null),
        Reads("empty record from a map", "81 01 91 02", new AuctionResponse()),
        Reads("empty record from a number", "CD 12 34", new TokenRequest()),
        Reads("empty record from a long array", "93 01 A1 61 90", new TokenPoolRequest()),
        Reads("reserved key skipped whatever it holds", "94 82 01 02 03 04 A1 41 05 01", new ShopPurchaseTransactionRequest { ProductId = "A", PurchasePrizeItemId = 5, TransactionStatus = 1 }),
        Reads("empty ranking parameters from a long array", "93 01 A1 61 90", new GetRankingTop()),
        Reads("faction join answer from a filled array", "92 01 92 02 03", new ProtoJoinFesEventFaction()),
        Reads("replay list query from a map", "81 01 02", new GetBattleReplay()),
        Reads("home answer of 17 slots leaves the later sub-answers absent", "DC 00 11 94 C0 C0 C0 C0" + string.Concat(Enumerable.Repeat(" C0", 16)),
            new HomeResponse { UserNftRes = new UserNftResponse() }),
        Reads("answer batch of home, absent and unknown", "91 93 92 D2 00 00 00 0E 90 C0 92 D2 00 00 01 F4 A3 61 6E 79",
            new ApiResponse { ResList = [new HomeResponse(), null, null] }),

        Refuses<int>("int32 above its range", "CE 80 00 00 00"),
        Refuses<int>("int32 from nil", "C0"),
        Refuses<short>("int16 above its range", "CD 80 00"),
        Refuses<byte>("uint8 from a negative number", "FF"),
        Refuses<bool>("bool from an integer", "01"),
        Refuses<decimal>("decimal as a number", "05"),
        Refuses<decimal>("decimal from nil", "C0"),
        Refuses<decimal>("decimal text with a comma", "A4 31 2C 35 30"),
        Refuses<decimal>("decimal text with more after it", "A4 31 2E 35 78"),
        Refuses<string>("string from bin", "C4 01 41"),
        Refuses<DateTime>("date-time from nil", "C0"),
        Refuses<DateTime>("date-time of another extension type", "D6 01 00 00 00 00"),
        Refuses<DateTime>("date-time of another length", "D5 FF 00 00"),
        Refuses<DateTimeOffset>("date-time-offset of three elements", "93 D6 FF 00 00 00 00 00 00", "Invalid DateTimeOffset format."),
        Refuses<DateTimeOffset>("date-time-offset of one element", "91 D6 FF 00 00 00 00", "Invalid DateTimeOffset format."),
        Refuses<ProtoUserItemData>("record from a map", "81 00 01"),
        Refuses<ProtoUserItemData>("record from a string", "A1 61"),
        Refuses<IResponse>("union element of one item", "91 0E", "Invalid Union data was detected. Type:global::Velloran.Quorin.Api.Main.Shared.IResponse"),
        Refuses<IResponse>("union element of three items", "93 0E 90 90", "Invalid Union data was detected. Type:global::Velloran.Quorin.Api.Main.Shared.IResponse"),
        Refuses<IRequest>("request element of one item", "91 08", "Invalid Union data was detected. Type:global::Velloran.Quorin.Api.Main.Shared.IRequest"),
        Refuses<IResponse>("union element as a map", "81 0E 90"),
        Refuses<IResponse>("union key that is no integer", "92 A1 61 90"),
        Refuses<ApiResponse>("answer batch with a bad element", "91 92 92 0E 90 91 0E"),
    ];

    /// <summary>
    /// Hands out names and not the vectors themselves: Vector is private and cannot appear in a
    /// public signature, and strings let the runner list and report each case separately.
    /// </summary>
    public static TheoryData<string, string> Rows()
    {
        var rows = new TheoryData<string, string>();
        // The empty name is the invariant culture; de-DE writes a comma as its decimal separator,
        // so a decimal formatted with the current culture would turn 1.50 into 1,50 and miss its
        // bytes.
        foreach (var culture in new[] { "", "de-DE" })
        {
            foreach (var vector in Vectors)
            {
                rows.Add(culture, vector.Name);
            }
        }

        return rows;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void Vector_holds(string culture, string name)
    {
        // The culture belongs to the running thread and would leak into later tests, so it is
        // saved here and put back in the finally block even when a check fails.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // Single throws when a name is missing or occurs twice, so a duplicate name in the
            // table fails instead of hiding a vector.
            var vector = Vectors.Single(v => v.Name == name);
            vector.Check(Wire.Bytes(vector.Hex));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    private static Vector Both<T>(string name, T value, string hex) => new(name, hex, bytes =>
    {
        Assert.Equal(Wire.Hex(bytes), Wire.Hex(Wire.Write(value)));
        DeepEquality.AssertEqual(value, Wire.Read<T>(bytes));
    });

    /// <summary>
    /// For values that do not come back as they went in: a local date is read as UTC, and a request
    /// that is no case of the union is written as nil.
    /// </summary>
    private static Vector Writes<T>(string name, T value, string hex) =>
        new(name, hex, bytes => Assert.Equal(Wire.Hex(bytes), Wire.Hex(Wire.Write(value))));

    /// <summary>
    /// For forms that are accepted but that the writer would not choose, such as int32 in nine
    /// bytes, and for shorter or longer arrays. A home answer with 17 of its 25 slots leaves the
    /// remaining ones null.
    /// </summary>
    private static Vector Reads<T>(string name, string hex, T expected) =>
        new(name, hex, bytes => DeepEquality.AssertEqual(expected, Wire.Read<T>(bytes)));

    /// <summary>
    /// Throws accepts exactly this exception type, not a derived one. The serializer may wrap the
    /// first failure in others, so the expected text is searched in the joined messages of the
    /// whole chain; without a text, the exception type alone decides.
    /// </summary>
    private static Vector Refuses<T>(string name, string hex, string? message = null) => new(name, hex, bytes =>
    {
        var failure = Assert.Throws<MessagePackSerializationException>(() => Wire.Read<T>(bytes));
        if (message is not null)
        {
            Assert.Contains(message, Wire.Messages(failure), StringComparison.Ordinal);
        }
    });

    /// <summary>
    /// Check receives the bytes decoded from Hex and reports by throwing. The type argument of each
    /// factory is captured inside the delegate, which lets vectors of different types share one
    /// array.
    /// </summary>
    private sealed record Vector(string Name, string Hex, Action<byte[]> Check);

    /// <summary>
    /// Implements the interface without being a case of the request union, which makes the writer
    /// emit a single nil, C0, instead of a key and a body.
    /// </summary>
    private sealed class ForeignRequest : IRequest;
}
