using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic.Packet;

public sealed partial class Packet_ActionInfo
{
    /// <summary>One target of an effect.</summary>
    [MessagePackObject]
    public sealed class TargetInfo
    {
        /// <summary>
        /// The snapshot of the target unit after the effect; absent where the effect has no target unit.
        /// </summary>
        [Key(0)]
        public Packet_UnitInfo? SyncUnit;

        /// <summary>
        /// The effect's number for this target (damage dealt, life healed, mana or special points changed, cards
        /// discarded, cool time added); 0 where the effect has none.
        /// </summary>
        [Key(1)]
        public int Value;

        /// <summary>The correction rate applied to the value (damage effects); 0 otherwise.</summary>
        [Key(2)]
        public FixedValue1000 CorrectionRate;

        /// <summary>The flags of the pop-up to show; None when the effect has no pop-up.</summary>
        [Key(3)]
        public BattleLogicDefine.EffResultAttribute Attribute;

        /// <summary>The description of the unit created or revived; absent for other effects.</summary>
        [Key(4)]
        public CreateUnitInfo? SummonInfo;
    }
}
