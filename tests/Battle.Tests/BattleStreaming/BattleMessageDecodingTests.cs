/*
 * Decodes handwritten hex to pin how tolerant the battle message reader is. Arrays may be shorter
 * or longer than the record, reserved slots may hold any value and numbers may come in several
 * encodings, but a wrong type, a value out of range or a truncated field fails the whole read.
 * Samples go through BattleWire's Decode, and the assertions look at the resulting members.
 * FindInvalidOperation digs the underlying cause out of a wrapped error and also serves the union
 * tests.
 */
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Quorin.Battle.Tests.BattleStreaming.BattleWire;
using static Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Quorin.Battle.Tests.BattleStreaming;

public class BattleMessageDecodingTests
{
    /// <summary>
    /// With no fields to fill, the reader has to skip one whole value of whatever shape. The
    /// samples are an array, a bare integer, a string and nested arrays; the last, 91 92 01 92 02
    /// 03, is [[1, [2, 3]]].
    /// </summary>
    [Theory]
    [InlineData("92 01 02")]
    [InlineData("05")]
    [InlineData("a1 41")]
    [InlineData("91 92 01 92 02 03")]
    public void A_record_without_fields_accepts_any_value(string hex)
    {
        Assert.NotNull(Decode<HeartbeatRequest>(hex));
        Assert.NotNull(Decode<BattleStartApiRequest>(hex));
    }

    /// <summary>
    /// Holds for a record without fields, a record with fields and both unions: c0 gives null, not
    /// an instance with defaults.
    /// </summary>
    [Fact]
    public void Nil_reads_as_an_absent_record()
    {
        Assert.Null(Decode<HeartbeatRequest>("c0"));
        Assert.Null(Decode<UserProfile>("c0"));
        Assert.Null(Decode<IBattleRequest>("c0"));
        Assert.Null(Decode<IBattleResponce>("c0"));
    }

    /// <summary>
    /// Slots past the end of the array are not assigned, so what the constructor put there
    /// survives. This lets a peer with fewer trailing fields still be understood.
    /// </summary>
    [Fact]
    public void Shorter_arrays_keep_the_constructor_defaults()
    {
        var profile = Decode<UserProfile>("92 cd 27 11 a3 41 6e 6e");
        Assert.Equal(10001, profile.UserId);
        Assert.Equal("Ann", profile.UserName);
        Assert.Equal(new[] { 0, 0, 0 }, profile.ProfileBadgeId);
        Assert.Equal(0, profile.GuildIconId);

        // The header 9d announces 13 elements, so keys 0 to 12 are read and the last, 5, lands in
        // the banner. The badge array at key 13 is the first member left alone and keeps its three
        // zeros.
        var thirteen = Decode<UserProfile>("9d 01 c0 00 00 00 00 c2 00 00 00 00 00 05");
        Assert.Equal(5, thirteen.ProfileBannerId);
        Assert.Equal(new[] { 0, 0, 0 }, thirteen.ProfileBadgeId);
        Assert.Equal(BattleLogicDefine.eTeam.Player, thirteen.Team);

        // An empty array assigns nothing, so the true flag and the three empty lists come from the
        // constructor.
        var action = Decode<Packet_ActionInfo>("90");
        Assert.True(action.MainAction);
        Assert.Empty(action.EffectPackets!);
        Assert.Empty(action.SpecialPoints!);
        Assert.Empty(action.Energies!);

        // None of the five elements is a boolean, so ShouldPlayEffect can be true here only
        // through its default.
        var effect = Decode<Packet_ActionInfo.EffectInfo>("95 02 01 90 c0 c0");
        Assert.Equal(BattleLogicDefine.EffectType.Damage, effect.EffectType);
        Assert.True(effect.ShouldPlayEffect);
        Assert.Empty(effect.OriginalEffectTargets!);

        var end = Decode<BattleEndResponce>("91 07");
        Assert.Equal(7, end.ResponceID);
        Assert.Equal(BattleLogicDefine.eTeam.Player, end.WinTeam);

        // Three elements reach as far as the turn number. Mana and SpecialPoint keep their
        // two-element defaults, while AwakeTurn has none and stays null.
        var turnBegin = Decode<TurnBeginInfoResponce>("93 01 c0 04");
        Assert.Equal(4, turnBegin.CurrentTurn);
        Assert.Equal(new[] { 0, 0 }, turnBegin.Mana);
        Assert.Equal(new[] { 0, 0 }, turnBegin.SpecialPoint);
        Assert.Null(turnBegin.AwakeTurn);

        var hands = Decode<Packet_CardInfo>("91 90");
        Assert.Equal(new[] { 0, 0 }, hands.UsableSpecial);
    }

    /// <summary>
    /// The four elements are a location, life cd 01 2c (300), a zero and a list with one buff.
    /// UniqueId has a later key, so it stays null.
    /// </summary>
    [Fact]
    public void A_unit_snapshot_keeps_what_its_array_holds()
    {
        var four = Decode<Packet_UnitInfo>("94 92 01 02 cd 01 2c 00 91 98 05 00 00 00 c0 c0 00 00");
        Assert.Equal(BattleLogicDefine.eTeam.Enemy, four.Location!.Team);
        Assert.Equal(300, four.Life);
        Assert.Equal(5, Assert.Single(four.Buffs!).BuffStackId);
        Assert.Null(four.UniqueId);

        // The array ends before the buff slot, so the list is the constructor's empty one and not
        // null.
        var two = Decode<Packet_UnitInfo>("92 c0 0a");
        Assert.NotNull(two.Buffs);
        Assert.Empty(two.Buffs);
    }

    /// <summary>
    /// An explicit nil differs from a missing slot: the nil at key 4 replaces the default
    /// EffectPackets list with null, while SpecialPoints, sent as an empty array, stays non-null.
    /// Callers must therefore allow for null even in lists that the constructor fills.
    /// </summary>
    [Fact]
    public void A_nil_list_over_a_default_list_leaves_it_absent()
    {
        var action = Decode<Packet_ActionInfo>("9e c3 c0 c0 c0 c0 c0 c0 c0 c0 00 90 00 00 90");
        Assert.Null(action.EffectPackets);
        Assert.NotNull(action.SpecialPoints);
        Assert.Null(action.ReserverAppearances);
    }

    [Fact]
    public void Longer_arrays_and_reserved_slots_are_skipped_whatever_they_hold()
    {
        // A card has 11 slots and this array has 13. Reserved slots 2, 3 and 8 hold a string, an
        // array and a map, and slots 11 and 12 are unknown to the record. Each has to be skipped
        // as one whole value, or the members after it would read the wrong bytes.
        var card = Decode<CardInfo>("9d 93 65 02 00 c3 a1 78 92 01 02 00 03 00 91 07 81 01 02 00 01 a3 6e 65 77 93 01 02 03");
        Assert.Equal(101, card.Card!.CardVariationId);
        Assert.True(card.Special);
        Assert.Equal(3, card.Cost);
        Assert.Equal(7, card.CasterUniqueId!.UniqueId);
        Assert.Equal(1, card.TurnsHeldInHand);

        // The 5 in reserved slot 2 is dropped, not stored: encoding the weapon again writes nil
        // there.
        var weapon = Decode<WeaponParameter>("94 07 03 05 c0");
        Assert.Equal(Hex(Encode(new WeaponParameter(7, 3))), Hex(Encode(weapon)));

        // Slot 8 holds [1, 2, 3]; the 2 read from slot 9 proves that the skip ended exactly behind
        // that array.
        var action = Decode<Packet_ActionInfo>("9f c2 c0 c0 c0 90 c0 c0 c0 93 01 02 03 02 90 00 00 90 c0");
        Assert.False(action.MainAction);
        Assert.Equal(2, action.SubConsecutiveActivationIndex);

        var selection = Decode<SelectExecuteCardRequest>("93 a3 61 62 63 91 97 91 07 c2 ff 01 04 00 00 ca 41 48 00 00");
        var choice = Assert.Single(selection.CardInfos!);
        Assert.Equal(-1, choice.TableIndex);
        Assert.Equal(4, choice.SelectedCell);
        Assert.Equal(12.5f, selection.TurnRemainingTime);
    }

    /// <summary>
    /// Each prize carries the next one in its eighth and last slot. The innermost also has token
    /// data whose amount is the text "5", read as a decimal.
    /// </summary>
    [Fact]
    public void Nested_records_are_followed_to_any_allowed_depth()
    {
        var prize = Decode<ProtoPrizeRewardData>(
            "98 01 00 00 00 c0 00 00 98 02 00 00 00 c0 00 00 98 03 00 00 00 93 07 01 a1 35 00 00 c0");
        var third = prize.ConvertPrize!.ConvertPrize!;
        Assert.Equal(3, third.PrizeCategory);
        Assert.Equal(5m, third.GetTokenData!.Num);
        Assert.Null(third.ConvertPrize);
    }

    /// <summary>
    /// The width of the encoding does not matter, only the value: 5 arrives as int32 and as uint64,
    /// and d0 fb is -5 as int8.
    /// </summary>
    [Theory]
    [InlineData("92 00 d2 00 00 00 05", 5)]
    [InlineData("92 00 cf 00 00 00 00 00 00 00 05", 5)]
    [InlineData("92 00 d0 fb", -5)]
    public void Integers_of_any_form_are_accepted_when_the_value_fits(string hex, int cell) =>
        Assert.Equal(cell, Decode<Packet_Location>(hex).Cell);

    /// <summary>
    /// A float member also takes the integer 12 and the double 12.5, converting both to single
    /// precision.
    /// </summary>
    [Theory]
    [InlineData("93 c0 90 0c", 12f)]
    [InlineData("93 c0 90 cb 40 29 00 00 00 00 00 00", 12.5f)]
    public void The_remaining_time_accepts_any_number(string hex, float seconds) =>
        Assert.Equal(seconds, Decode<SelectExecuteCardRequest>(hex).TurnRemainingTime);

    [Fact]
    public void Decimals_are_read_back_from_their_text() =>
        Assert.Equal(-0.25m, Decode<JoinRequest>("94 c0 c0 c2 a5 2d 30 2e 32 35").TargetTokenPoolCurrentValue);

    /// <summary>
    /// The prefix 92 00 makes each sample the request inside a stamp response with id 0. The fault
    /// sits one level down, yet the outer read throws instead of returning a response with a null
    /// or half-filled request.
    /// </summary>
    [Theory]
    [InlineData("92 00 ce ff ff ff ff")] // a team that does not fit an int
    [InlineData("92 00 a1 31")] // a string where an int is declared
    [InlineData("92 00")] // truncated
    [InlineData("01")] // an int where a record is declared
    public void Malformed_fields_fail_the_whole_read(string request) =>
        Assert.Throws<MessagePackSerializationException>(() => Decode<BattleStampResponce>("92 00 " + request));

    /// <summary>
    /// The integer 1 is not converted to true, unlike numbers, which may change their encoding.
    /// </summary>
    [Fact]
    public void A_boolean_must_be_a_messagepack_boolean() =>
        Assert.Throws<MessagePackSerializationException>(() => Decode<MatchingCancelResponce>("92 01 01"));

    [Fact]
    public void A_decimal_text_that_is_no_number_fails() =>
        Assert.Throws<MessagePackSerializationException>(() => Decode<JoinRequest>("94 c0 c0 c2 a3 61 62 63"));

    /// <summary>
    /// The third slot is a struct, so nil has no value to stand for it. The formatter's own
    /// exception arrives wrapped in a serialization error, hence the search for the inner message.
    /// </summary>
    [Fact]
    public void A_missing_fixed_point_value_fails_with_its_message()
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => Decode<Packet_ActionInfo.TargetInfo>("93 c0 00 c0"));
        Assert.Equal("typecode is null, struct not supported", FindInvalidOperation(error).Message);
    }

    /// <summary>
    /// Starts below the given error and returns the first InvalidOperationException on the way down
    /// the InnerException chain. If there is none it throws an xUnit failure that includes the
    /// whole error, so callers never get null.
    /// </summary>
    internal static InvalidOperationException FindInvalidOperation(Exception error)
    {
        for (var inner = error.InnerException; inner is not null; inner = inner.InnerException)
        {
            if (inner is InvalidOperationException found)
                return found;
        }

        throw new Xunit.Sdk.XunitException("no invalid-operation error inside " + error);
    }
}
