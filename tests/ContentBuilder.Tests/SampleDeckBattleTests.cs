/*
 * Plays seeded arena battles between computer deck presets and checks that each one reaches its
 * end with a winner. Member turns a preset's master rows into a player's formations and starting
 * statuses, the room is loaded from two such members, and the runner plays it out. The same seed
 * goes to both the room and the runner.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// Seeded computer battles between the sample computer decks, played by the battle rules on the
/// master data as the game's store serves it, run to their end.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class SampleDeckBattleTests(SampleContentFixture content)
{
    /// <summary>
    /// Player deck, enemy deck, seed. Each of the ten possible pairs of the five decks meets once,
    /// and each deck plays twice on either side.
    /// </summary>
    public static TheoryData<int, int, int> Pairings => new()
    {
        { 1, 2, 1 }, { 2, 3, 2 }, { 3, 4, 3 }, { 4, 5, 4 }, { 5, 1, 5 }, { 1, 3, 6 }, { 2, 4, 7 }, { 3, 5, 8 }, { 4, 1, 9 }, { 5, 2, 10 },
    };

    [Theory]
    [MemberData(nameof(Pairings))]
    public void A_battle_between_two_sample_decks_plays_to_its_end(int playerDeck, int enemyDeck, int seed)
    {
        Assert.NotNull(content);
        var masters = new BattleMasterManager();
        var members = new[] { Member(masters, eTeam.Player, 101, playerDeck), Member(masters, eTeam.Enemy, 201, enemyDeck) };
        var room = new SimulatedBattleRoom(seed, BattleType.Arena, members, masters).Load();

        var outcome = SeededBattleRunner.Run(room, seed);

        // Either team may win; what matters is that one did and that the room itself stands in its
        // end phase.
        Assert.Equal(eBattleServerResult.Win, outcome.End.Result);
        Assert.NotEqual(eTeam.Non, outcome.End.WinTeam);
        Assert.Equal(BattleLogic.Phase.BattleEnd, room.CurrentPhase);
    }

    /// <summary>A member fielding a computer deck preset: its units on their cells, each with the cards, weapon, charms and special card of its equipment rows.</summary>
    private static BattleLogic.PlayerData Member(BattleMasterManager masters, eTeam team, long userId, int deckPreset)
    {
        var preset = masters.GetDeckSettingGroupMaster(deckPreset);
        var formations = masters.GetDeckUnitSettingMaster(preset.DeckGroupId).Select(unit =>
        {
            // The rows of one equipment group are sorted by prize category: 5 gives cards, 6 the
            // special card, 2 the weapon and 3 the charms. Rows of other categories are skipped.
            // Only the first special card and weapon are taken, and a unit without one gets the
            // type's default.
            var equipment = masters.GetUnitEquipmentMaster(unit.EquipmentGroupId).ToList();
            return new BattleFormationParameter
            {
                Unit = new UnitParameter { UnitId = unit.UnitId, Lv = unit.UnitLevel },
                Cell = unit.DeckFormation,
                Cards = [.. equipment.Where(e => e.PrizeCategoryId == 5).Select(e => new CardParameter(e.PrizeValue, e.SkillLevel))],
                Special = equipment.Where(e => e.PrizeCategoryId == 6).Select(e => new CardParameter(e.PrizeValue, e.SkillLevel)).FirstOrDefault(),
                Weapon = equipment.Where(e => e.PrizeCategoryId == 2).Select(e => new WeaponParameter(e.PrizeValue, 1)).FirstOrDefault(),
                Charms = [.. equipment.Where(e => e.PrizeCategoryId == 3).Select(e => new CharmParameter(e.PrizeValue, 1))],
            };
        }).ToArray();
        // Statuses keep the order of the formations, because UnitDatas below pairs the two by
        // index.
        var statuses = formations.Select(f => BattleMasterDataUtil.MakeUnitStatus(masters, f, 1)).ToArray();
        return new BattleLogic.PlayerData
        {
            Team = team,
            Phase = BattleLogic.PlayerPhase.BattleActionWait,
            Profile = new UserProfile { UserId = userId },
            InitData = new PlayerFormInfo { Team = new BattleTeamParameter { Formations = formations }, Statuses = statuses },
            UnitDatas = [.. formations.Select((f, i) => new BattleLogic.UnitData { Formation = f, InitStatus = statuses[i] })],
        };
    }
}
