using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>Trophies gained for one unit class.</summary>
    [MessagePackObject]
    public sealed class UnitClassTrophy
    {
        /// <summary>The unit class, a BattleLogicDefine.UnitClass value.</summary>
        [Key(0)]
        public int UnitClass;

        /// <summary>Trophies gained for that class.</summary>
        [Key(1)]
        public int AddClassTrophy;
    }
}
