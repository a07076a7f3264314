/*
 * Supplies the master data rows that tests hand to BattleConnectionScope when an on-device battle
 * needs a computer opponent. The rows are tied together by ids: a setting group names a deck
 * group, the unit rows of that deck group name an equipment group, and the equipment rows carry
 * that group's number. The quest stage points in the same way to its deck setting group and its AI
 * group. TagGroup and Equipment shorten the repetitive rows, and All puts everything together, one
 * array for each row type.
 */
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// The computer decks of the tests. Arena group 5 (deck 50): unit 1001 (level 30, cell 4) with
/// every kind of equipment, unit 1002 (level 31, cell 1) with none. Tag groups 1, 6 and 7, three
/// units each. Quest stage 10000101 (deck group 300, AI group 400): unit 2001 on cell 0 with a
/// script, unit 2002 on cell 2 without one. Skill card 3100 is of the special rarity.
/// </summary>
internal static class DeckTables
{
    public const int ArenaGroup = 5;
    /// <summary>
    /// A new BattleLogicManager starts with this stage id, as BattleTypeTests checks, so changing
    /// it here alone would part the two.
    /// </summary>
    public const int QuestStage = 10000101;

    /// <summary>
    /// Builds new rows on each read, so a test that alters one does not affect the next. Equipment
    /// groups 901 and 801 are named by units but have no equipment rows, which is what leaves units
    /// 1002 and 2002 bare. Tag units are computed: deck 60 with i = 2 gives row and unit 602 at
    /// level 22 on cell 2. The rows of group 900 are out of order and repeat categories, so the
    /// order a reader of them produces is its own doing.
    /// </summary>
    public static Array[] All =>
    [
        new[]
        {
            Row<DeckSettingGroupMaster>(ArenaGroup, ("DeckGroupId", 50), ("BgId", 12), ("BgmName", "bgm_cpu"), ("BgmSuddenDeathPitch", 1.25f), ("SeSuddenDeathName", "se_cpu")),
        },
        new[]
        {
            Row<DeckUnitSettingMaster>(501, ("DeckGroupId", 50), ("UnitId", 1001), ("UnitLevel", 30), ("EquipmentGroupId", 900), ("DeckFormation", 4)),
            Row<DeckUnitSettingMaster>(502, ("DeckGroupId", 50), ("UnitId", 1002), ("UnitLevel", 31), ("EquipmentGroupId", 901), ("DeckFormation", 1)),
        },
        Equipment<UnitEquipmentMaster>(
            (900, 5, 3001, 2), (900, 2, 4001, 9), (900, 2, 4002, 9), (900, 3, 5001, 9), (900, 4, 6002, 3), (900, 4, 6001, 1),
            (900, 6, 3100, 4), (900, 7, 1, 1), (900, 3, 5002, 9), (900, 5, 3002, 5), (900, 6, 3101, 6),
            (910, 2, 4010, 1), (910, 5, 3010, 1)),
        new[]
        {
            TagGroup(1, 10, 101), TagGroup(6, 60, 106), TagGroup(7, 70, 107),
        },
        new[] { 10, 60, 70 }.SelectMany(deck => Enumerable.Range(0, 3).Select(i =>
            Row<TagDeckUnitSettingMaster>(deck * 10 + i, ("DeckGroupId", deck), ("UnitId", deck * 10 + i), ("UnitLevel", 20 + i), ("EquipmentGroupId", 910), ("DeckFormation", i)))).ToArray(),
        new[]
        {
            Row<QuestBattleStageMaster>(QuestStage, ("DeckSettingGroupId", 300), ("QuestBattleAiGroupId", 400), ("BattleStartTurn", 1), ("BattleEndTurn", 10)),
        },
        new[]
        {
            Row<QuestBattleDeckSettingGroupMaster>(300, ("DeckGroupId", 300), ("BgId", 31), ("BgmName", "bgm_quest")),
        },
        new[]
        {
            Row<QuestBattleDeckUnitSettingMaster>(3001, ("DeckGroupId", 300), ("UnitId", 2001), ("UnitLevel", 20), ("EquipmentGroupId", 800), ("DeckFormation", 0)),
            Row<QuestBattleDeckUnitSettingMaster>(3002, ("DeckGroupId", 300), ("UnitId", 2002), ("UnitLevel", 21), ("EquipmentGroupId", 801), ("DeckFormation", 2)),
        },
        Equipment<QuestBattleUnitEquipmentMaster>((800, 4, 7003, 1), (800, 4, 7001, 2), (800, 4, 7003, 3), (800, 4, 7002, 1), (800, 5, 9999, 1), (800, 2, 4100, 5)),
        new[]
        {
            // Turn by turn: normal 3001/1/Cell1, hell 3100/1; normal 3001/1/Cell1 again and hell 3001/1/Cell1 again;
            // normal 3001/2/Cell1 (another level) and hell 3001/1/Cell2 (another target).
            Row<QuestBattleAiMaster>(1, ("QuestBattleAiGrounpId", 400), ("DeckFormation", 0),
                ("SkillId1", 3001), ("SkillLevel1", 1), ("SelectionPriorityType1", SelectionPriorityType.Cell1),
                ("SkillId2", 3001), ("SkillLevel2", 1), ("SelectionPriorityType2", SelectionPriorityType.Cell1),
                ("SkillId3", 3001), ("SkillLevel3", 2), ("SelectionPriorityType3", SelectionPriorityType.Cell1)),
            Row<QuestBattleAiMaster>(2, ("QuestBattleAiGrounpId", 400), ("DeckFormation", 0), ("HellMode", true), ("HellModeCondition", 500),
                ("SkillId1", 3100), ("SkillLevel1", 1),
                ("SkillId2", 3001), ("SkillLevel2", 1), ("SelectionPriorityType2", SelectionPriorityType.Cell1),
                ("SkillId3", 3001), ("SkillLevel3", 1), ("SelectionPriorityType3", SelectionPriorityType.Cell2)),
        },
        new[]
        {
            Row<SkillCardMaster>(3001, ("Rarity", 1)), Row<SkillCardMaster>(3002, ("Rarity", 3)), Row<SkillCardMaster>(3100, ("Rarity", 100)),
        },
    ];

    /// <summary>
    /// Id 6 yields "bgm_tag6" and "se_tag6". The deck group must also be in the list 10, 60, 70
    /// inside All, or the group has no units.
    /// </summary>
    private static TagDeckSettingGroupMaster TagGroup(int id, int deckGroupId, int bgId) =>
        Row<TagDeckSettingGroupMaster>(id, ("DeckGroupId", deckGroupId), ("BgId", bgId), ("BgmName", "bgm_tag" + id), ("BgmSuddenDeathPitch", 1.5f), ("SeSuddenDeathName", "se_tag" + id));

    /// <summary>
    /// Row ids are the positions counted from 1, so the first tuple (900, 5, 3001, 2) becomes row
    /// 1, and inserting a tuple shifts the ids after it. The count restarts with each call, which
    /// does not clash because the two calls build different row types. T must have the four columns
    /// named here.
    /// </summary>
    private static T[] Equipment<T>(params (int Group, int Category, int Value, int SkillLevel)[] rows)
        where T : class =>
        [.. rows.Select((r, i) => Row<T>(i + 1, ("EquipmentGroupId", r.Group), ("PrizeCategoryId", r.Category), ("PrizeValue", r.Value), ("SkillLevel", r.SkillLevel)))];
}
