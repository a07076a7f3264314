/*
 * Pins the wire format of battle messages by encoding sample records and comparing the result with
 * fixed hex text. A row of Vectors holds a description, a delegate that encodes one value and the
 * expected bytes; the single theory runs the delegate and compares. The delegate defers encoding
 * to the test body, so an encoder that throws fails its own row and not the building of the table.
 * Nothing is decoded here, so a change made alike in writer and reader, which a round trip would
 * miss, still shows up as different bytes.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.BattleStreaming.BattleWire;
using static Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Quorin.Battle.Tests.BattleStreaming;

public class BattleMessageByteVectorTests
{
    /// <summary>
    /// The type argument decides the form: Encode&lt;IBattleRequest&gt; adds the union wrapper,
    /// while a concrete type gives the bare record. For the rematch cancel, 92 opens a pair, d2 00
    /// 00 00 0b is key 11 in the five-byte int32 form although one byte would hold it, and 91 c3 is
    /// the body with its single true. Other integers take their shortest form, as 10001 does in cd
    /// 27 11. Records of up to 15 slots have a one-byte header; the new profile has 29 and needs dc
    /// 00 1d. The turn begin is cut to 8 bytes: pair header, five-byte key, record header and
    /// response id.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, string> Vectors => new()
    {
        { "an empty request", () => Encode(new HeartbeatRequest()), "90" },
        {
            "a rematch cancel as a request",
            () => Encode<IBattleRequest>(new MatchingCancelRequest { IsRematch = true }),
            "92 d2 00 00 00 0b 91 c3"
        },
        {
            "a give-up as a response",
            () => Encode<IBattleResponce>(new BattleGiveUpResponce { ResponceID = 3, RetireUserId = 10001 }),
            "92 d2 00 00 00 0d 92 03 cd 27 11"
        },
        { "the fixed-point 2.5", () => Encode(FixedValue1000.CreateFromFix1000Value(2500)), "91 cd 09 c4" },
        {
            "the start of a turn begin with response id 5",
            () => Encode<IBattleResponce>(new TurnBeginInfoResponce { ResponceID = 5 })[..8],
            "92 d2 00 00 00 04 9c 05"
        },
        {
            "an empty selection with 12.5 seconds left",
            () => Encode(new SelectExecuteCardRequest { CardInfos = [], TurnRemainingTime = 12.5f }),
            "93 c0 90 ca 41 48 00 00"
        },
        {
            "a card with nil in its reserved slots",
            () => Encode(new CardInfo
            {
                Card = new BattleCardParameter(101, 2, 0),
                Cost = 3,
                CostType = BattleLogicDefine.CostType.None,
                CasterUniqueId = new Packet_UniqueId { UniqueId = 7 },
                TurnsHeldInHand = 1,
            }),
            "9b 93 65 02 00 c2 c0 c0 00 03 00 91 07 c0 00 01"
        },
        { "a long of -1", () => Encode(new BattleGiveUpResponce { RetireUserId = -1 }), "92 00 ff" },
        { "the integers 200 and -100", () => Encode(new UnitStatus(200, -100, 0)), "93 cc c8 d0 9c 00" },
        {
            "the decimal 12.5 as text",
            () => Encode(new JoinRequest { TargetTokenPoolCurrentValue = 12.5m }),
            "94 c0 c0 c2 a4 31 32 2e 35"
        },
        {
            "a token amount of 0.5 as text",
            () => Encode(new AddTokenData { AddToken = 0.5m }),
            "99 00 c0 a3 30 2e 35 a1 30 a1 30 a1 30 a1 30 a1 30 a1 30"
        },
        { "a response with only its id", () => Encode(new TagCpuJoinResponce { ResponceID = 12 }), "91 0c" },
        { "a weapon without passives", () => Encode(new WeaponParameter(7, 3)), "94 07 03 c0 c0" },
        {
            "a target with a correction of 1.2 and a critical kill",
            () => Encode(new Packet_ActionInfo.TargetInfo
            {
                CorrectionRate = FixedValue1000.CreateFromFix1000Value(1200),
                Attribute = BattleLogicDefine.EffResultAttribute.Damage | BattleLogicDefine.EffResultAttribute.Critical
                    | BattleLogicDefine.EffResultAttribute.Kill,
            }),
            "95 c0 00 91 cd 04 b0 cd 02 11 c0"
        },
        { "a target with a zero correction", () => Encode(new Packet_ActionInfo.TargetInfo()), "95 c0 00 91 00 00 c0" },
        {
            "a new action packet",
            () => Encode(new Packet_ActionInfo()),
            "9f c3 c0 c0 c0 90 c0 c0 c0 c0 00 90 00 00 90 c0"
        },
        { "a new summon description", () => Encode(new Packet_ActionInfo.SummonInfo()), "95 00 00 c2 c0 00" },
        { "a formation without a weapon", () => Encode(new BattleFormationParameter()), "97 c0 00 c0 c0 c0 c0 00" },
        { "a buff without a binding card", () => Encode(new BuffParameter()), "98 00 00 00 00 c0 c0 00 00" },
        {
            "a new profile with its three badge slots",
            () => Encode(new UserProfile()),
            "dc 00 1d 00 c0 00 00 00 00 c2 00 00 00 00 00 00 93 00 00 00 00 00 00 00 c0 a1 30 00 00 c0 00 00 00 00 00 c2"
        },
        { "a location of no team", () => Encode(new Packet_Location { Team = BattleLogicDefine.eTeam.Non, Cell = 8 }), "92 ff 08" },
        {
            "a relayed stamp with its whole request",
            () => Encode(new BattleStampResponce(new BattleStampRequest(BattleStampRequest.Type.Hello, BattleLogicDefine.eTeam.Enemy, true))
            {
                ResponceID = 1,
            }),
            "92 01 93 00 01 c3"
        },
        { "a battle result without player results", () => Encode(new BattleResultResponce()), "91 c0" },
        {
            "a new player result with its obsolete slots",
            () => Encode(new PlayerResult()),
            "dc 00 1f 00 00 00 c0 c0 00 00 00 c0 00 00 00 a1 30 c2 c0 00 00 c0 c0 c0 c0 c0 c0 c0 00 00 00 00 c0 c0 c0"
        },
        {
            "a converted prize nesting another prize",
            () => Encode(new ProtoPrizeRewardData { PrizeCategory = 1, ConvertPrize = new ProtoPrizeRewardData { PrizeCategory = 2 } }),
            "98 01 00 00 00 c0 00 00 98 02 00 00 00 c0 00 00 c0"
        },
    };

    /// <summary>
    /// A failing row means that peers on the old format would read these bytes differently, so
    /// change an expected string only together with the protocol.
    /// </summary>
    [Theory]
    [MemberData(nameof(Vectors))]
    public void Encodes_to_the_known_bytes(string what, Func<byte[]> encode, string hex)
    {
        // Reads the description so that the parameter is used; its real job is to identify the row
        // in the test output.
        Assert.NotEmpty(what);
        // Compares text and not arrays, so a failure shows the differing bytes in the notation of
        // the table. Expected strings must therefore keep Hex's form: lower case, one space
        // between bytes.
        Assert.Equal(hex, Hex(encode()));
    }
}
