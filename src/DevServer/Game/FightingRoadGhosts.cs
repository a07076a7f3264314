using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.DevServer.Game;

/// <summary>
/// The ghost opponents of a fighting road: another player with a run on the road, playing the stored
/// team it last started a road battle with (its name and units as stored now). A ghost's id is its
/// player's id. A stage offers a ghost by its rates: a roll below the sum of its three rates lands on
/// a ghost within the ghost share, after the preset share; the player share also falls to a preset
/// computer, as road battles against players are not offered. A road with no ghost gives preset
/// computers only.
/// </summary>
internal static class FightingRoadGhosts
{
    /// <summary>The sum of the stage's rates, the bound of its rolls.</summary>
    public static int RollBound(FightingRoadStageMaster stage)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return stage.PresetCpuRate + stage.GoustCpuRate + stage.PlayerBattleRate;
    }

    /// <summary>Whether a roll from 0 to below <see cref="RollBound"/> gives a ghost.</summary>
    public static bool IsGhostRoll(FightingRoadStageMaster stage, int roll)
    {
        ArgumentNullException.ThrowIfNull(stage);
        return roll >= stage.PresetCpuRate && roll < stage.PresetCpuRate + stage.GoustCpuRate;
    }

    /// <summary>The ghost ids the road offers a player, lowest first; never the player itself.</summary>
    public static List<int> Candidates(SqlSession sql, int roadId, long userId)
    {
        ArgumentNullException.ThrowIfNull(sql);
        return [.. TeamsOfRoad(sql, roadId, userId)
            .Where(g => g.UserId <= int.MaxValue && FightingRoadBattles.TeamUnits(new Teams(sql, g.UserId), new Holdings(sql, g.UserId), g.TeamId).Count > 0)
            .Select(g => (int)g.UserId)];
    }

    /// <summary>The ghost's deck: its player's name and the units of its team with their equipment.</summary>
    public static FightingRoadGhostDeckResponse Deck(SqlSession sql, int roadId, int ghostId)
    {
        ArgumentNullException.ThrowIfNull(sql);
        var teamId = TeamsOfRoad(sql, roadId, 0).First(g => g.UserId == ghostId).TeamId;
        var holdings = new Holdings(sql, ghostId);
        var units = holdings.Units();
        var weapons = holdings.Equipment(Holdings.EquipmentKind.Weapon);
        var charms = holdings.Equipment(Holdings.EquipmentKind.Charm);
        var cards = holdings.SkillCards();
        var members = new Teams(sql, ghostId).All().Single(t => t.TeamId == teamId).Members;
        return new FightingRoadGhostDeckResponse
        {
            Name = new Accounts(sql).Find(ghostId)?.Name ?? "",
            FightingRoadGhostCpuId = ghostId,
            UnitList = [.. members
                .Select(m => (Member: m, Unit: units.Find(u => u.OwnedId == m.Unit)))
                .Where(p => p.Unit is not null)
                .Select(p => new ProtoBattleUnitFormation
                {
                    UnitStatus = new ProtoBattleUnitStatus
                    {
                        UnitId = p.Unit!.UnitId,
                        Lv = p.Unit.Level,
                        PassiveSkills = [.. p.Unit.Passives.Select(s => new ProtoBattleSkill { SkillId = (int)s.Id, Lv = s.Level })],
                    },
                    Cell = p.Member.Position,
                    Cards = [.. p.Member.Cards.Select(id => cards.Find(c => c.OwnedId == id)).OfType<SkillCardRow>().Select(c => new ProtoBattleCardStatus { CardId = c.SkillCardId, Lv = c.Level })],
                    SpecialCard = new ProtoBattleCardStatus { CardId = p.Unit.SpecialCardId, Lv = p.Unit.SpecialLevel },
                    Weapon = weapons.Find(w => w.OwnedId == p.Member.Weapon) is { } weapon ? new ProtoBattleWeaponStatus { WeaponId = weapon.MasterId, Lv = weapon.Level } : null,
                    Charms = [.. p.Member.Charms.Select(id => charms.Find(c => c.OwnedId == id)).OfType<EquipmentRow>().Select(c => new ProtoBattleCharmStatus { CharmId = c.MasterId, Lv = c.Level })],
                })],
        };
    }

    // The players with a run on the road (but the one named) and the team of the last road battle each started.
    private static List<(long UserId, int TeamId)> TeamsOfRoad(SqlSession sql, int roadId, long userId) => sql.Query(
        """
        SELECT r.user_id, (SELECT o.deck_id FROM offline_battles o WHERE o.user_id = r.user_id AND o.battle_type = $type ORDER BY o.started_at DESC, o.rowid DESC LIMIT 1)
        FROM fighting_road_runs r WHERE r.road_id = $road AND r.user_id <> $id ORDER BY r.user_id
        """,
        r => (UserId: r.GetInt64(0), TeamId: r.IsDBNull(1) ? -1 : r.GetInt32(1)),
        ("$type", FightingRoadBattles.BattleType), ("$road", roadId), ("$id", userId)).Where(g => g.TeamId >= 0).ToList();
}
