using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public sealed partial class BattleResultResponce
{
    /// <summary>A mission completed by the battle.</summary>
    [MessagePackObject]
    public sealed class ProtoMissionClearData
    {
        /// <summary>Mission type.</summary>
        [Key(0)]
        public int Type;

        /// <summary>Mission text.</summary>
        [Key(1)]
        public string? Message;

        /// <summary>The mission's period (daily, weekly ...).</summary>
        [Key(2)]
        public int PeriodType;

        /// <summary>Count needed to complete it.</summary>
        [Key(3)]
        public int CompleteCount;

        /// <summary>The mission.</summary>
        [Key(4)]
        public int MissionId;

        /// <summary>First parameter of the title text.</summary>
        [Key(5)]
        public string? TitleParam1;

        /// <summary>Second parameter.</summary>
        [Key(6)]
        public string? TitleParam2;

        /// <summary>Third parameter.</summary>
        [Key(7)]
        public string? TitleParam3;
    }
}
