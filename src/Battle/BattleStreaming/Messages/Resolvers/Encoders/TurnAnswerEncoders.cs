/*
 * Writes the turn-begin and turn-end answers, together with the order and card records inside
 * them, as position-keyed MessagePack arrays. Both answers carry OrderDatas, a Packet_CardInfo and
 * a list of actions, and hand these to the encoders that NestedFormatter caches per type. The
 * options are passed down, but their resolver does not choose the members' encoders. Reading stays
 * with the generated formatter, so a change to a record's keys has to be repeated in its Write.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

// The turn-begin and turn-end answers with their order and card records, by hand (see HandWrittenEncoder).
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class TurnEndResponceEncoder : HandWrittenEncoder<TurnEndResponce>
{
    protected override void Write(ref MessagePackWriter writer, TurnEndResponce value, MessagePackSerializerOptions options)
    {
        // These four elements are the record's body; the union key that marks it as a turn-end
        // answer is written outside it, by the union formatter.
        writer.WriteArrayHeader(4);
        writer.Write(value.ResponceID);
        WriteAll(ref writer, value.OrderDatas, NestedFormatter<OrderData?>.Instance, options);
        NestedFormatter<Packet_CardInfo?>.Instance.Serialize(ref writer, value.CardInfo, options);
        WriteAll(ref writer, value.ActionInfo, NestedFormatter<Packet_ActionInfo?>.Instance, options);
    }
}

/// <summary>
/// Twelve positions, 0 to 11. CardInfo sits at 8 here but at 2 in the turn-end answer, so the order
/// of one answer cannot be copied to the other.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class TurnBeginInfoResponceEncoder : HandWrittenEncoder<TurnBeginInfoResponce>
{
    protected override void Write(ref MessagePackWriter writer, TurnBeginInfoResponce value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(12);
        writer.Write(value.ResponceID);
        WriteAll(ref writer, value.OrderDatas, NestedFormatter<OrderData?>.Instance, options);
        writer.Write(value.CurrentTurn);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.Mana, options);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.SpecialPoint, options);
        // BattleEndResponce is written here as a bare record or nil, without the [key, body]
        // wrapper it gets when sent as a message of its own, because the formatter is asked for by
        // the concrete type and not by IBattleResponce.
        NestedFormatter<BattleEndResponce?>.Instance.Serialize(ref writer, value.EndResponce, options);
        WriteAll(ref writer, value.TurnBeginActions, NestedFormatter<Packet_ActionInfo?>.Instance, options);
        WriteAll(ref writer, value.SummonAppearances, NestedFormatter<Packet_SummonAppearanceInfo?>.Instance, options);
        NestedFormatter<Packet_CardInfo?>.Instance.Serialize(ref writer, value.CardInfo, options);
        WriteAll(ref writer, value.Units, NestedFormatter<Packet_UnitInfo?>.Instance, options);
        writer.Write(value.IsSuddenDeathMode);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.AwakeTurn, options);
    }
}

/// <summary>
/// One entry of OrderDatas. SelectedCards may be null, which gives nil and not an empty array.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class OrderDataEncoder : HandWrittenEncoder<OrderData>
{
    protected override void Write(ref MessagePackWriter writer, OrderData value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        writer.Write((int)value.Team);
        writer.Write(value.CellIndex);
        WriteAll(ref writer, value.SelectedCards, NestedFormatter<CardInfo?>.Instance, options);
        writer.Write(value.ATB);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.UniqueId, options);
    }
}

/// <summary>
/// Eleven positions, of which 2, 3 and 8 carry no member.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class CardInfoEncoder : HandWrittenEncoder<CardInfo>
{
    protected override void Write(ref MessagePackWriter writer, CardInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(11);
        NestedFormatter<BattleCardParameter?>.Instance.Serialize(ref writer, value.Card, options);
        writer.Write(value.Special);
        // Two nils fill positions 2 and 3, so DamageUpCount lands at 4; without them it would be
        // read as the member at position 2.
        writer.WriteNil();
        writer.WriteNil();
        writer.Write(value.DamageUpCount);
        writer.Write(value.Cost);
        writer.Write((int)value.CostType);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.CasterUniqueId, options);
        // Position 8 is held by nil in the same way, which keeps CoolTime at 9 and TurnsHeldInHand
        // at 10.
        writer.WriteNil();
        writer.Write(value.CoolTime);
        writer.Write(value.TurnsHeldInHand);
    }
}

/// <summary>
/// Three card collections in a row use the same item encoder, so swapping two of them would still
/// decode without an error but put the cards in the wrong member.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class Packet_CardInfoEncoder : HandWrittenEncoder<Packet_CardInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_CardInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        WriteAll(ref writer, value.Cards, NestedFormatter<CardInfo?>.Instance, options);
        WriteAll(ref writer, value.Nexts, NestedFormatter<CardInfo?>.Instance, options);
        WriteAll(ref writer, value.Specials, NestedFormatter<CardInfo?>.Instance, options);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.UsableSpecial, options);
        writer.Write((int)value.TurnPhase);
    }
}
