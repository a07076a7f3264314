using Velloran.Quorin.Api.Main.Shared;
using Period = Velloran.Quorin.Api.Main.Shared.MissionInfo.PeriodType;
using Scene = Velloran.Quorin.Api.Main.Shared.MissionInfo.Scene;

namespace Quorin.DevServer.Content;

/// <summary>
/// The achievements this server runs, for good: the battles and wins of category 1 in subcategories
/// 101 and 102, the collection of category 2, and the miscellaneous subcategory 304 of each, sent
/// first in display order so that the client must place it last itself.
/// </summary>
internal static class SampleAchievements
{
    public const int OtherKindId = 304;

    /// <summary>The most achievements one receive may name.</summary>
    public const int MaxReceive = 100;

    private static SampleMission A(int id, int category, int subcategory, int order, string name, string title, int required, MissionCount count, Scene scene = Scene.None, int gold = 200) =>
        new(id, (Period)category, subcategory, order, title, required, count, scene, Gold: gold, Lasting: true, NameKey: name);

    public static IReadOnlyList<SampleMission> Achievements { get; } =
    [
        A(9001, 1, OtherKindId, 0, "ACHIEVEMENT_NAME_REVIEW", "ACHIEVEMENT_TITLE_REVIEW", 1, MissionCount.None, Scene.Review),
        A(9101, 1, 101, 1, "ACHIEVEMENT_NAME_BATTLES", "ACHIEVEMENT_TITLE_BATTLES", 1, MissionCount.Battles, Scene.Matching),
        A(9102, 1, 101, 2, "ACHIEVEMENT_NAME_BATTLES", "ACHIEVEMENT_TITLE_BATTLES", 10, MissionCount.Battles, Scene.Matching),
        A(9103, 1, 101, 3, "ACHIEVEMENT_NAME_BATTLES", "ACHIEVEMENT_TITLE_BATTLES", 100, MissionCount.Battles, Scene.Matching, 1000),
        A(9201, 1, 102, 4, "ACHIEVEMENT_NAME_WINS", "ACHIEVEMENT_TITLE_WINS", 1, MissionCount.Wins, Scene.Matching),
        A(9202, 1, 102, 5, "ACHIEVEMENT_NAME_WINS", "ACHIEVEMENT_TITLE_WINS", 10, MissionCount.Wins, Scene.Matching),
        A(9203, 1, 102, 6, "ACHIEVEMENT_NAME_WINS", "ACHIEVEMENT_TITLE_WINS", 50, MissionCount.Wins, Scene.Matching, 1500),
        A(9002, 2, OtherKindId, 0, "ACHIEVEMENT_NAME_NFT", "ACHIEVEMENT_TITLE_NFT", 1, MissionCount.None, Scene.Nft),
        A(9301, 2, 201, 1, "ACHIEVEMENT_NAME_DECK", "ACHIEVEMENT_TITLE_DECK", 1, MissionCount.TeamSaves, Scene.BattleDeck),
        A(9302, 2, 201, 2, "ACHIEVEMENT_NAME_CARDS", "ACHIEVEMENT_TITLE_CARDS", 1, MissionCount.None, Scene.SkillCard),
    ];

    public static SampleMission? Find(int id) => Achievements.FirstOrDefault(a => a.Id == id);
}
