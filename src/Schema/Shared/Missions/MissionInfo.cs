/*
 * Describes a mission or an achievement for both MissionResponse and AchievementResponse, so a
 * change of Key affects both. Status, period and scene travel as plain ints named by the nested
 * enums. Titles are message keys with separate parameters, so the text has to be put together by
 * the reader.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One mission or achievement, with its state, progress, periods, texts, rewards and jump target.</summary>
[MessagePackObject]
public sealed class MissionInfo : IResponse
{
    [Key(0)] public int MissionDetailId { get; set; }
    [Key(1)] public int GoalAchivementStatus { get; set; }
    [Key(2)] public int MissionStatusId { get; set; }
    [Key(3)] public ProtoPrizeRewardData?[]? RewardItems { get; set; }
    /// <summary>
    /// Progress so far, to be read against RequiredAchivementNum in slot 19.
    /// </summary>
    [Key(4)] public int CurrentAchivementNum { get; set; }
    [Key(5)] public DateTime EndTime { get; set; }
    [Key(6)] public DateTime CloseTime { get; set; }
    [Key(7)] public string? AchievementTitleMessageKey { get; set; }
    [Key(8)] public string? TitleMessageKey { get; set; }
    /// <summary>
    /// The three text parameters and TitleValue are values for the title, kept apart from its
    /// message key.
    /// </summary>
    [Key(9)] public string? TitleParam1 { get; set; }
    [Key(10)] public string? TitleParam2 { get; set; }
    [Key(11)] public string? TitleParam3 { get; set; }
    [Key(12)] public int TitleValue { get; set; }
    /// <summary>
    /// Tells which kind of jump target applies; SceneKey and LinkUrl below hold the candidates.
    /// </summary>
    [Key(13)] public int LinkTypeId { get; set; }
    [Key(14)] public int SceneKey { get; set; }
    [Key(15)] public string? LinkUrl { get; set; }
    [Key(16)] public string? SceneExp { get; set; }
    [Key(17)] public int PeriodTypeId { get; set; }
    [Key(18)] public int DisplayOrder { get; set; }
    [Key(19)] public int RequiredAchivementNum { get; set; }
    [Key(20)] public int KindGroupId { get; set; }
    [Key(21)] public string? DetailTitleMessageKey { get; set; }
    [Key(22)] public DateTime OpenTime { get; set; }
    [Key(23)] public int MissionId { get; set; }
    [Key(24)] public string? DetailMessageKey { get; set; }
    [Key(25)] public int CompleteValue { get; set; }

    /// <summary>
    /// A reward can be claimed in the middle state, Receivable; 0, the default, is Unfulfilled.
    /// </summary>
    public enum MissionStatus
    {
        Unfulfilled = 0,
        Receivable = 1,
        AlreadyReceived = 2,
    }

    /// <summary>
    /// Starts at 1, so an unset PeriodTypeId of 0 matches no period.
    /// </summary>
    public enum PeriodType
    {
        Daily = 1,
        Weekly = 2,
        Monthly = 3,
        Special = 4,
        Season = 5,
        Beginner = 6,
    }

    /// <summary>
    /// Numbers are sparse and jump from 17 to 1001, so look a value up by name and do not use it as
    /// an index.
    /// </summary>
    public enum Scene
    {
        None = 0,
        HomeArena = 5,
        Shop = 6,
        BattleDeck = 7,
        SkillCard = 8,
        Nft = 9,
        Matching = 12,
        Battle = 13,
        Championship = 16,
        SceneChampionshipDeck = 17,
        Link = 1001,
        Review = 1002,
        ChampionshipList = 1003,
        MatchingRecruitment = 1004,
    }
}
