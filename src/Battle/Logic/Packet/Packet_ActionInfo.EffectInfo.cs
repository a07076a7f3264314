using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic.Packet;

public sealed partial class Packet_ActionInfo
{
    /// <summary>One executed effect of an action.</summary>
    [MessagePackObject]
    public sealed class EffectInfo
    {
        /// <summary>The effect record's EffectOrder.</summary>
        [Key(0)]
        public int EffectOrder;

        /// <summary>The effect type; None means that no effect handler ran.</summary>
        [Key(1)]
        public BattleLogicDefine.EffectType EffectType;

        /// <summary>
        /// One entry per target reached, in the order of the target cells; one empty entry for an effect without
        /// target cells.
        /// </summary>
        [Key(2)]
        public List<TargetInfo>? EffectTargets = [];

        /// <summary>Unit snapshots and pop-ups of the buff timings solved during this effect.</summary>
        [Key(3)]
        public AdditionalSyncParam? AditionalSyncs;

        /// <summary>
        /// Snapshots of every unit whose buff state changed, taken when the effect finished; absent when none
        /// changed.
        /// </summary>
        [Key(4)]
        public List<Packet_UnitInfo>? OtherSyncUnits;

        /// <summary>Whether the view plays the effect's visual.</summary>
        [Key(5)]
        public bool ShouldPlayEffect = true;

        /// <summary>
        /// The solution of the AnyAction buff timing; only the first effect of an activation can carry it.
        /// </summary>
        [Key(6)]
        public AdditionalSyncParam? AnyActionAditionals;

        /// <summary>
        /// The entries of EffectTargets in the order the targets were chosen, before a cover redirected an
        /// attack.
        /// </summary>
        [Key(7)]
        public List<TargetInfo>? OriginalEffectTargets = [];
    }
}
