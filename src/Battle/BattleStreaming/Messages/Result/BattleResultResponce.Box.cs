using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A treasure chest won.</summary>
    [MessagePackObject]
    public sealed class Box
    {
        /// <summary>The treasure chest.</summary>
        [Key(0)]
        public int TreasureId;
    }
}
