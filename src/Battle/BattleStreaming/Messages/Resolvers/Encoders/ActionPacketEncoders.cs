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
        writer.WriteArrayHeader(15);
        writer.Write(value.MainAction);
        NestedFormatter<BattleCardParameter?>.Instance.Serialize(ref writer, value.Card, options);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.Caster, options);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.MainTarget, options);
        NestedFormatter<List<Packet_ActionInfo.EffectInfo>?>.Instance.Serialize(ref writer, value.EffectPackets, options);
        NestedFormatter<Packet_UniqueId?>.Instance.Serialize(ref writer, value.CasterUniqueId, options);
        NestedFormatter<Packet_ActionInfo.AdditionalSyncParam?>.Instance.Serialize(ref writer, value.AnyActionAditionals, options);
        NestedFormatter<List<Packet_UniqueId>?>.Instance.Serialize(ref writer, value.DeadUnits, options);
        writer.WriteNil();
        writer.Write(value.SubConsecutiveActivationIndex);
        NestedFormatter<List<int>?>.Instance.Serialize(ref writer, value.SpecialPoints, options);
        writer.Write(value.UniqueVisualConditionResult);
        NestedFormatter<eTeam>.Instance.Serialize(ref writer, value.LastActionTeam, options);
        NestedFormatter<List<int>?>.Instance.Serialize(ref writer, value.Energies, options);
        NestedFormatter<List<Packet_UnitInfo>?>.Instance.Serialize(ref writer, value.ReserverAppearances, options);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class EffectInfoEncoder : HandWrittenEncoder<Packet_ActionInfo.EffectInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.EffectInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(8);
        writer.Write(value.EffectOrder);
        NestedFormatter<EffectType>.Instance.Serialize(ref writer, value.EffectType, options);
        NestedFormatter<List<Packet_ActionInfo.TargetInfo>?>.Instance.Serialize(ref writer, value.EffectTargets, options);
        NestedFormatter<Packet_ActionInfo.AdditionalSyncParam?>.Instance.Serialize(ref writer, value.AditionalSyncs, options);
        NestedFormatter<List<Packet_UnitInfo>?>.Instance.Serialize(ref writer, value.OtherSyncUnits, options);
        writer.Write(value.ShouldPlayEffect);
        NestedFormatter<Packet_ActionInfo.AdditionalSyncParam?>.Instance.Serialize(ref writer, value.AnyActionAditionals, options);
        NestedFormatter<List<Packet_ActionInfo.TargetInfo>?>.Instance.Serialize(ref writer, value.OriginalEffectTargets, options);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class TargetInfoEncoder : HandWrittenEncoder<Packet_ActionInfo.TargetInfo>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.TargetInfo value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(5);
        NestedFormatter<Packet_UnitInfo?>.Instance.Serialize(ref writer, value.SyncUnit, options);
        writer.Write(value.Value);
        NestedFormatter<FixedValue1000>.Instance.Serialize(ref writer, value.CorrectionRate, options);
        NestedFormatter<EffResultAttribute>.Instance.Serialize(ref writer, value.Attribute, options);
        NestedFormatter<CreateUnitInfo?>.Instance.Serialize(ref writer, value.SummonInfo, options);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class PopParamEncoder : HandWrittenEncoder<Packet_ActionInfo.PopParam>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.PopParam value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(7);
        NestedFormatter<Packet_Location?>.Instance.Serialize(ref writer, value.Location, options);
        NestedFormatter<EffResultAttribute>.Instance.Serialize(ref writer, value.PopKind, options);
        writer.Write(value.PopNum);
        NestedFormatter<BuffBehaviorKind>.Instance.Serialize(ref writer, value.BuffBehaviorKind, options);
        NestedFormatter<List<int>?>.Instance.Serialize(ref writer, value.BuffSourceSkillVariationIds, options);
        writer.Write(value.BuffSourcePassiveId);
        writer.Write(value.BuffStackId);
    }
}

[ExcludeFormatterFromSourceGeneratedResolver]
internal sealed class AdditionalSyncParamEncoder : HandWrittenEncoder<Packet_ActionInfo.AdditionalSyncParam>
{
    protected override void Write(ref MessagePackWriter writer, Packet_ActionInfo.AdditionalSyncParam value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(2);
        NestedFormatter<List<Packet_UnitInfo>?>.Instance.Serialize(ref writer, value.SyncUnits, options);
        NestedFormatter<List<Packet_ActionInfo.PopParam>?>.Instance.Serialize(ref writer, value.Pops, options);
    }
}
