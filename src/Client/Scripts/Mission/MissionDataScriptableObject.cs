namespace Velloran.Quorin;

/// <summary>Sample missions kept as authoring data; no screen reads them (the mission modal shows the server's missions).</summary>
public sealed class MissionDataScriptableObject
{
    public List<MissionData> MissionDataList { get; init; } = [];

    /// <summary>One sample mission.</summary>
    public sealed class MissionData
    {
        public int Id { get; init; }

        public int SortId { get; init; }

        public int MissionCategory { get; init; }

        public DateTime OpenTime { get; init; }

        public DateTime CloseTime { get; init; }

        public DateTime EndTime { get; init; }

        public string MissionContentText { get; init; } = "";

        public int MissionRewardDataId { get; init; }

        public int MovetoSceneId { get; init; }

        public int GoalAchivementNum { get; init; }
    }
}
