/*
 * Writes unit snapshots and the small records they are built from: locations, unique ids, buffs,
 * card parameters and the data of a created unit. A snapshot nests a location, its buffs and an
 * id, and a buff in turn nests a card and its owner's id. The small records are also used directly
 * by the action and turn encoders, so a change to one of them alters several messages at once.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

// The unit snapshots and their small records, by hand (see HandWrittenEncoder).
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class Packet_UnitInfoEncoder : HandWrittenEncoder<Packet_UnitInfo>
{
    /// <summary>
    /// Life and Shield are plain numbers between nested records; a snapshot with null Location,
    /// Buffs and UniqueId still has five elements, three of them nil.
    /// </summary>
    protected override void Write(ref MessagePackWriter writer, Packet_UnitInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.Location, options);
        writer.Write(value.Life);
        writer.Write(value.Shield);
        WriteAll(ref writer, value.Buffs, NestedFormatter<BuffParameter?>.Instance, options);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.UniqueId, options);
    }
}

/// <summary>
/// Eight positions. BindSkillCard and OwnerUniqueId may be null and then take a nil at 4 and 5, so
/// DisplayOrder stays at 6.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class BuffParameterEncoder : HandWrittenEncoder<BuffParameter>
{
    protected override void Write(ref MessagePackWriter writer, BuffParameter value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(8);
        writer.Write(value.BuffStackId);
        writer.Write(value.Strength);
        writer.Write(value.RemainTurn);
        writer.Write((int)value.BuffStackFlag);
        NestedFormatter<BattleCardParameter?>.Instance.Serialize(ref writer, value.BindSkillCard, options);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.OwnerUniqueId, options);
        writer.Write(value.DisplayOrder);
        writer.Write(value.BindPassiveId);
    }
}

/// <summary>
/// Two numbers, team then cell: team number 1 and cell 3 give the bytes 92 01 03.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class Packet_LocationEncoder : HandWrittenEncoder<Packet_Location>
{
    protected override void Write(ref MessagePackWriter writer, Packet_Location value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        writer.Write((int)value.Team);
        writer.Write(value.Cell);
    }
}

/// <summary>
/// The id is wrapped in a one-element array, so id 7 is 91 07 and not a bare 07, while a null
/// record is the single byte C0.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class Packet_UniqueIdEncoder : HandWrittenEncoder<Packet_UniqueId>
{
    protected override void Write(ref MessagePackWriter writer, Packet_UniqueId value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        writer.Write(value.UniqueId);
    }
}

/// <summary>
/// Three numbers with no nested record, so this encoder calls no other formatter.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class BattleCardParameterEncoder : HandWrittenEncoder<BattleCardParameter>
{
    protected override void Write(ref MessagePackWriter writer, BattleCardParameter value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(3);
        writer.Write(value.CardVariationId);
        writer.Write(value.SkillCardLv);
        writer.Write(value.WeaponPassiveLv);
    }
}

/// <summary>
/// Formation, Status and SummonInfo have no hand-written encoder and get theirs from the battle
/// resolver; the other members are written here or through Packet_UniqueIdEncoder.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class CreateUnitInfoEncoder : HandWrittenEncoder<CreateUnitInfo>
{
    protected override void Write(ref MessagePackWriter writer, CreateUnitInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(7);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.UniqueId, options);
        writer.Write((int)value.Team);
        writer.Write((int)value.UnitType);
        NestedFormatter<BattleFormationParameter?>.Instance.Serialize(ref writer, value.Formation, options);
        NestedFormatter<UnitStatus?>.Instance.Serialize(ref writer, value.Status, options);
        NestedFormatter<SummonUnitInfo?>.Instance.Serialize(ref writer, value.SummonInfo, options);
        writer.Write(value.IsSecondPlayerIn2v2);
    }
}
