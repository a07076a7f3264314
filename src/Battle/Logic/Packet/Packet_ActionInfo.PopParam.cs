using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic.Packet;

public sealed partial class Packet_ActionInfo
{
    /// <summary>One pop-up on one cell.</summary>
    [MessagePackObject]
    public sealed class PopParam
    {
        /// <summary>The team and cell where the pop-up shows.</summary>
        [Key(0)]
        public Packet_Location? Location;

        /// <summary>What the pop-up shows.</summary>
        [Key(1)]
        public BattleLogicDefine.EffResultAttribute PopKind;

        /// <summary>
        /// The number shown; its meaning follows PopKind (the buff stack id for Buff, the damage for damage
        /// kinds, the special points for SpecialGaugeUpdate).
        /// </summary>
        [Key(2)]
        public int PopNum;

        /// <summary>
        /// The behaviour kind of the buff that caused the pop-up; left at 0 by pop-ups that no buff caused.
        /// </summary>
        [Key(3)]
        public BuffBehaviorKind BuffBehaviorKind;

        /// <summary>
        /// The card variations that are the sources of the unit's buffs of that behaviour kind; absent when not
        /// set.
        /// </summary>
        [Key(4)]
        public List<int>? BuffSourceSkillVariationIds;

        /// <summary>The passive that bound the buff; 0 when none.</summary>
        [Key(5)]
        public int BuffSourcePassiveId;

        /// <summary>The buff stack master id concerned; 0 when not set.</summary>
        [Key(6)]
        public int BuffStackId;
    }
}
