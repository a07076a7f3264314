using MessagePack;

namespace Velloran.Quorin.Logic.Packet;

public sealed partial class Packet_ActionInfo
{
    /// <summary>A summon description; it has an encoded form, but no record holds it.</summary>
    [MessagePackObject]
    public sealed class SummonInfo
    {
        /// <summary>The summon unit master id.</summary>
        [Key(0)]
        public int SummonUnitMasterId;

        /// <summary>The turn the summon appears.</summary>
        [Key(1)]
        public int SpawnTurn;

        /// <summary>The summon waits before it enters the grid.</summary>
        [Key(2)]
        public bool ReservingSummon;

        // Key 3 is reserved: written as nil and skipped when read.

        /// <summary>The summoning card.</summary>
        [Key(4)]
        public int SummonCardNo;
    }
}
