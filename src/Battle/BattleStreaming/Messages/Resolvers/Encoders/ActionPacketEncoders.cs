/*
 * Writes an action of a turn and the records nested in it as MessagePack arrays in which a member
 * is known by its position alone. An action holds effects, an effect holds targets, and a target
 * can hold a unit snapshot; additional sync data hangs on both the action and its effects. The
 * base class turns a null record into nil before Write runs, and reading goes to the generated
 * formatter, so the count and order written here must match what that formatter expects.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

// The action packets of a turn, by hand (see HandWrittenEncoder).
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class Packet_ActionInfoEncoder : HandWrittenEncoder<Packet_ActionInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo value, MessagePackSerializerOptions options)
    {
        // The header promises 15 elements, so exactly 15 writes must follow; one too many or too
        // few would make the reader take the next record's data for this one's. Fifteen is also
        // the largest count that fits the one-byte array header (9F).
        writer.WriteArrayHeader(15);
        writer.Write(value.MainAction);
        NestedFormatter<BattleCardParameter?>.Instance.Serialize(ref writer, value.Card, options);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.Caster, options);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.MainTarget, options);
        // WriteAll keeps null and empty apart: a null collection becomes nil (C0), an empty one a
        // zero-length array (90).
        WriteAll(ref writer, value.EffectPackets, NestedFormatter<Packet_ActionInfo.EffectInfo?>.Instance, options);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.CasterUniqueId, options);
        NestedFormatter<Packet_ActionInfo.AdditionalSyncParam?>.Instance.Serialize(ref writer, value.AnyActionAditionals, options);
        WriteAll(ref writer, value.DeadUnits, NestedFormatter<Packet_UniqueId?>.Instance, options);
        // Position 8 carries no member. The nil holds the place so that
        // SubConsecutiveActivationIndex stays at position 9 and the later members keep theirs.
        writer.WriteNil();
        writer.Write(value.SubConsecutiveActivationIndex);
        NestedFormatter<List<int>?>.Instance.Serialize(ref writer, value.SpecialPoints, options);
        writer.Write(value.UniqueVisualConditionResult);
        // The cast writes the enumeration's number directly, so renumbering its members changes
        // the wire format.
        writer.Write((int)value.LastActionTeam);
        NestedFormatter<List<int>?>.Instance.Serialize(ref writer, value.Energies, options);
        WriteAll(ref writer, value.ReserverAppearances, NestedFormatter<Packet_UnitInfo?>.Instance, options);
    }
}

/// <summary>
/// One effect of an action. EffectTargets at position 2 and OriginalEffectTargets at position 7
/// share one item encoder and differ on the wire by position alone, as do the two sync members at
/// positions 3 and 6.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class EffectInfoEncoder : HandWrittenEncoder<Packet_ActionInfo.EffectInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.EffectInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(8);
        writer.Write(value.EffectOrder);
        writer.Write((int)value.EffectType);
        WriteAll(ref writer, value.EffectTargets, NestedFormatter<Packet_ActionInfo.TargetInfo?>.Instance, options);
        NestedFormatter<Packet_ActionInfo.AdditionalSyncParam?>.Instance.Serialize(ref writer, value.AditionalSyncs, options);
        WriteAll(ref writer, value.OtherSyncUnits, NestedFormatter<Packet_UnitInfo?>.Instance, options);
        writer.Write(value.ShouldPlayEffect);
        NestedFormatter<Packet_ActionInfo.AdditionalSyncParam?>.Instance.Serialize(ref writer, value.AnyActionAditionals, options);
        WriteAll(ref writer, value.OriginalEffectTargets, NestedFormatter<Packet_ActionInfo.TargetInfo?>.Instance, options);
    }
}

/// <summary>
/// One target of an effect. SyncUnit and SummonInfo may be null and then take one nil each, so the
/// array stays five long.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class TargetInfoEncoder : HandWrittenEncoder<Packet_ActionInfo.TargetInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.TargetInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        NestedFormatter<Packet_UnitInfo?>.Instance.Serialize(ref writer, value.SyncUnit, options);
        writer.Write(value.Value);
        // FixedValue1000 has no entry in HandWrittenEncoders, so its wire form is decided by the
        // formatter that the battle resolver supplies.
        NestedFormatter<FixedValue1000>.Instance.Serialize(ref writer, value.CorrectionRate, options);
        writer.Write((int)value.Attribute);
        NestedFormatter<CreateUnitInfo?>.Instance.Serialize(ref writer, value.SummonInfo, options);
    }
}

/// <summary>
/// One entry of AdditionalSyncParam.Pops. PopKind and BuffBehaviorKind go out as plain integers, so
/// a reader tells them from the neighbouring numbers by position.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class PopParamEncoder : HandWrittenEncoder<Packet_ActionInfo.PopParam>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.PopParam value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(7);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.Location, options);
        writer.Write((int)value.PopKind);
        writer.Write(value.PopNum);
        writer.Write((int)value.BuffBehaviorKind);
        NestedFormatter<List<int>?>.Instance.Serialize(ref writer, value.BuffSourceSkillVariationIds, options);
        writer.Write(value.BuffSourcePassiveId);
        writer.Write(value.BuffStackId);
    }
}

/// <summary>
/// Two lists in one record. A null entry inside a list is still passed to its encoder and written
/// as nil, so the length in the list's header holds.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class AdditionalSyncParamEncoder : HandWrittenEncoder<Packet_ActionInfo.AdditionalSyncParam>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.AdditionalSyncParam value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        WriteAll(ref writer, value.SyncUnits, NestedFormatter<Packet_UnitInfo?>.Instance, options);
        WriteAll(ref writer, value.Pops, NestedFormatter<Packet_ActionInfo.PopParam?>.Instance, options);
    }
}
