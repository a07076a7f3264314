namespace Velloran.Quorin;

/// <summary>Sample mission states kept as authoring data; no screen reads them (the mission modal shows the server's missions).</summary>
public sealed class MissionInfoDataScriptableObject
{
    public List<SampleMissionInfo> SampleMissionInfoList { get; init; } = [];

    /// <summary>One sample mission as a player holds it.</summary>
    public sealed class SampleMissionInfo
    {
        public int MissionId { get; init; }

        public int GoalAchivementStatus { get; init; }

        /// <summary>The rewards' ids.</summary>
        public int[] RewardItems { get; init; } = [];

        public int CurrentAchivementNum { get; init; }

        public DateTime EndTime { get; init; }

        public DateTime CloseTime { get; init; }

        public string TitleMessageKey { get; init; } = "";

        public string TitleParam1 { get; init; } = "";

        public string TitleParam2 { get; init; } = "";

        public int TitleValue { get; init; }

        public int LinkTypeId { get; init; }

        public string LinkUrl { get; init; } = "";

        public int PeriodTypeId { get; init; }

        public int DisplayOrder { get; init; }
    }
}
