using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>Festival event points of the battle.</summary>
    [MessagePackObject]
    public sealed class ProtoFesEventData
    {
        /// <summary>The player's faction.</summary>
        [Key(0)]
        public int FesEventFactionId;

        /// <summary>Points added in all.</summary>
        [Key(1)]
        public int TotalAddPoint;

        /// <summary>Points for the battle itself.</summary>
        [Key(2)]
        public int BattleAddPoint;

        /// <summary>The first bonus part of the total.</summary>
        [Key(3)]
        public int HaveBonusExtraPoint;

        /// <summary>The second bonus part of the total.</summary>
        [Key(4)]
        public int DeckBonusExtraPoint;
    }
}
