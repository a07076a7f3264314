using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A mission that progressed in the battle.</summary>
    [MessagePackObject]
    public sealed class ProtoMissionProgressData
    {
        /// <summary>Mission type.</summary>
        [Key(0)]
        public int Type;

        /// <summary>Mission text.</summary>
        [Key(1)]
        public string? Message;

        /// <summary>Progress before the battle.</summary>
        [Key(2)]
        public int ProgressBeforeCount;

        /// <summary>Progress after the battle.</summary>
        [Key(3)]
        public int ProgressAfterCount;

        /// <summary>Count needed to complete it.</summary>
        [Key(4)]
        public int CcompleteCount;

        /// <summary>The mission's period.</summary>
        [Key(5)]
        public int PeriodType;

        /// <summary>The mission.</summary>
        [Key(6)]
        public int MissionId;

        /// <summary>First parameter of the title text.</summary>
        [Key(7)]
        public string? TitleParam1;

        /// <summary>Second parameter.</summary>
        [Key(8)]
        public string? TitleParam2;

        /// <summary>Third parameter.</summary>
        [Key(9)]
        public string? TitleParam3;
    }
}
