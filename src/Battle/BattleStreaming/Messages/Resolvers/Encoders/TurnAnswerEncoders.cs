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
        writer.WriteArrayHeader(4);
        writer.Write(value.ResponceID);
        NestedFormatter<OrderData[]?>.Instance.Serialize(ref writer, value.OrderDatas, options);
        NestedFormatter<Packet_CardInfo?>.Instance.Serialize(ref writer, value.CardInfo, options);
        NestedFormatter<Packet_ActionInfo[]?>.Instance.Serialize(ref writer, value.ActionInfo, options);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class TurnBeginInfoResponceEncoder : HandWrittenEncoder<TurnBeginInfoResponce>
{
    protected override void Write(ref MessagePackWriter writer, TurnBeginInfoResponce value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(12);
        writer.Write(value.ResponceID);
        NestedFormatter<OrderData[]?>.Instance.Serialize(ref writer, value.OrderDatas, options);
        writer.Write(value.CurrentTurn);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.Mana, options);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.SpecialPoint, options);
        NestedFormatter<BattleEndResponce?>.Instance.Serialize(ref writer, value.EndResponce, options);
        NestedFormatter<List<Packet_ActionInfo>?>.Instance.Serialize(ref writer, value.TurnBeginActions, options);
        NestedFormatter<List<Packet_SummonAppearanceInfo>?>.Instance.Serialize(ref writer, value.SummonAppearances, options);
        NestedFormatter<Packet_CardInfo?>.Instance.Serialize(ref writer, value.CardInfo, options);
        NestedFormatter<List<Packet_UnitInfo>?>.Instance.Serialize(ref writer, value.Units, options);
        writer.Write(value.IsSuddenDeathMode);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.AwakeTurn, options);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class OrderDataEncoder : HandWrittenEncoder<OrderData>
{
    protected override void Write(ref MessagePackWriter writer, OrderData value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        NestedFormatter<eTeam>.Instance.Serialize(ref writer, value.Team, options);
        writer.Write(value.CellIndex);
        NestedFormatter<CardInfo[]?>.Instance.Serialize(ref writer, value.SelectedCards, options);
        writer.Write(value.ATB);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.UniqueId, options);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class CardInfoEncoder : HandWrittenEncoder<CardInfo>
{
    protected override void Write(ref MessagePackWriter writer, CardInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(11);
        NestedFormatter<BattleCardParameter?>.Instance.Serialize(ref writer, value.Card, options);
        writer.Write(value.Special);
        writer.WriteNil();
        writer.WriteNil();
        writer.Write(value.DamageUpCount);
        writer.Write(value.Cost);
        NestedFormatter<CostType>.Instance.Serialize(ref writer, value.CostType, options);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.CasterUniqueId, options);
        writer.WriteNil();
        writer.Write(value.CoolTime);
        writer.Write(value.TurnsHeldInHand);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class Packet_CardInfoEncoder : HandWrittenEncoder<Packet_CardInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_CardInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        NestedFormatter<CardInfo[]?>.Instance.Serialize(ref writer, value.Cards, options);
        NestedFormatter<CardInfo[]?>.Instance.Serialize(ref writer, value.Nexts, options);
        NestedFormatter<CardInfo[]?>.Instance.Serialize(ref writer, value.Specials, options);
        NestedFormatter<int[]?>.Instance.Serialize(ref writer, value.UsableSpecial, options);
        NestedFormatter<Packet_CardInfo.eTurnPhase>.Instance.Serialize(ref writer, value.TurnPhase, options);
    }
}
