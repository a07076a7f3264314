using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic.Packet;

public sealed partial class Packet_ActionInfo
{
    /// <summary>Unit snapshots and pop-ups of buff timings.</summary>
    [MessagePackObject]
    public sealed class AdditionalSyncParam
    {
        /// <summary>At most one snapshot per cell.</summary>
        [Key(0)]
        public List<Packet_UnitInfo>? SyncUnits = [];

        /// <summary>The pop-ups, in the order in which they arose.</summary>
        [Key(1)]
        public List<PopParam>? Pops = [];
    }
}
