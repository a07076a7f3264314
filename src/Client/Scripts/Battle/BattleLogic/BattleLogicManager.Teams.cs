using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Api.BattleStreaming;

// The opponents of on-device battles: computer decks from the master data, the demo team built
// from the player's own, and the ghost decks of recorded players.
public sealed partial class BattleLogicManager
{
    private const int TagPartnerDeckGroupId = 1;

    private BattleTeamParameter? _ghostDeckTeamParameter;
    private string _ghostDeckTeamName = "";
    private int _ghostCPUId;

    /// <summary>The last ghost deck received; none until one arrives.</summary>
    public BattleTeamParameter? GhostDeckTeamParameter => _ghostDeckTeamParameter;

    public string GhostDeckTeamName => _ghostDeckTeamName;

    public int GhostCPUId => _ghostCPUId;

    /// <summary>The arena computer deck of a deck setting group, without a reserve unit; the group also sets the battle's background and music.</summary>
    public BattleTeamParameter CreateArenaCpuTeam(int deckGroupId)
    {
        var group = MasterDataManager.GetDeckSettingGroupMaster(deckGroupId);
        TakeDeckSceneSettings(group.BgId, group.BgmName, group.BgmSuddenDeathPitch, group.SeSuddenDeathName);
        return ComputerFormation.ArenaTeam(new BattleMasterManager(), deckGroupId);
    }

    /// <summary>
    /// The demo opponent built from <see cref="DemoNpcTeamParameter"/> at the strength of the player's team. The
    /// game's training configures no template: its opponent is the first computer deck preset, so that it has units.
    /// </summary>
    public BattleTeamParameter CreateDemoNpcTeamParameter(BattleTeamParameter playerTeam) =>
        DemoTeam.Create(DemoNpcTeamParameter ?? FirstComputerDeck(), playerTeam);

    /// <summary>The battle team of a ghost deck answer: one formation per unit, no reserve unit.</summary>
    public static BattleTeamParameter ReceiveGhostDeck(ProtoBattleUnitFormation?[]? unitList) => ProtoBattleUnitFormation.ToBattleTeam(unitList);

    /// <summary>The answer handler of the arena ghost deck request stores the deck, its name and its computer id together.</summary>
    public void OnReceiveArenaGhostDeck(ArenaGhostDeckResponse res) => TakeGhostDeck(res.UnitList, res.Name, res.ArenaGhostCpuId);

    public void OnReceiveFightingRoadGhostDeck(FightingRoadGhostDeckResponse res) => TakeGhostDeck(res.UnitList, res.Name, res.FightingRoadGhostCpuId);

    /// <summary>Asks the game API for an arena ghost deck; a failed request, or none to send it with, ends with <paramref name="cbFailEnd"/>.</summary>
    public void RequestGhostCpuDeck(Action? onComplete, Action? cbFailEnd) => _ = RequestGhostCpuDeckAsync(onComplete, cbFailEnd);

    public void GhostDeckDataReset()
    {
        _ghostDeckTeamParameter = null;
        _ghostDeckTeamName = "";
        _ghostCPUId = 0;
    }

    /// <summary>The team of the lowest computer deck preset; an empty team without presets.</summary>
    private static BattleTeamParameter FirstComputerDeck() =>
        MasterDataManager.GetDeckSettingGroupMasters() is [var first, ..]
            ? ComputerFormation.ArenaTeam(new BattleMasterManager(), first.DeckSettingGroupId)
            : new BattleTeamParameter { Formations = [] };

    /// <summary>The partner, the opponent and the opponent's partner of a 2-versus-2 on-device battle, from tag deck setting groups 1 and the two given.</summary>
    private (BattleTeamParameter Partner, BattleTeamParameter Opponent, BattleTeamParameter OpponentPartner) CreateTagDeckTeams(int enemyDeckGroupId, int enemyTagDeckGroupId) =>
        (CreateTagDeckTeam(TagPartnerDeckGroupId), CreateTagDeckTeam(enemyDeckGroupId), CreateTagDeckTeam(enemyTagDeckGroupId));

    /// <summary>A tag deck: all its units but the last in formation, the last one in reserve.</summary>
    private BattleTeamParameter CreateTagDeckTeam(int deckGroupId)
    {
        var group = MasterDataManager.GetTagDeckSettingGroupMaster(deckGroupId);
        TakeDeckSceneSettings(group.BgId, group.BgmName, group.BgmSuddenDeathPitch, group.SeSuddenDeathName);
        var units = MasterDataManager.GetTagDeckUnitSettingMaster(group.DeckGroupId)
            .Select(u => ComputerFormation.Create(u.UnitId, u.UnitLevel, u.DeckFormation, Equipment(u.EquipmentGroupId), passivesByValue: false, withCards: true))
            .ToList();
        return new BattleTeamParameter { Formations = [.. units.SkipLast(1)], ReserveUnit = units.LastOrDefault() };
    }

    /// <summary>The quest opponent of the stage's deck setting group, its cards taken from the quest script.</summary>
    private static BattleTeamParameter CreateQuestTeam(IQuestBattleDeckSettingGroupMaster group, QuestBattleParameter script)
    {
        var formations = MasterDataManager.GetQuestBattleDeckUnitSettingMaster(group.DeckGroupId)
            .Select(u => ComputerFormation.Create(u.UnitId, u.UnitLevel, u.DeckFormation, QuestEquipment(u.EquipmentGroupId), passivesByValue: true, withCards: false))
            .ToList();
        formations.ForEach(f => QuestTeamCards.Apply(f, script));
        return new BattleTeamParameter { Formations = [.. formations] };
    }

    private static List<ComputerEquipment> Equipment(int equipmentGroupId) =>
        [.. MasterDataManager.GetUnitEquipmentMaster(equipmentGroupId).Select(e => new ComputerEquipment(e.PrizeCategoryId, e.PrizeValue, e.SkillLevel))];

    private static List<ComputerEquipment> QuestEquipment(int equipmentGroupId) =>
        [.. MasterDataManager.GetQuestBattleUnitEquipmentMaster(equipmentGroupId).Select(e => new ComputerEquipment(e.PrizeCategoryId, e.PrizeValue, e.SkillLevel))];

    private void TakeDeckSceneSettings(int bgId, string? bgmName, float suddenDeathPitch, string? suddenDeathSe)
    {
        DeckSettingGroupBGId = bgId;
        DeckSettingGroupBGMName = bgmName ?? "";
        DeckSettingGroupBgmSuddenDeathPitch = suddenDeathPitch;
        DeckSettingGroupSESuddenDeathName = suddenDeathSe ?? "";
    }

    private void TakeGhostDeck(ProtoBattleUnitFormation?[]? unitList, string? name, int ghostCpuId)
    {
        _ghostDeckTeamParameter = ReceiveGhostDeck(unitList);
        _ghostDeckTeamName = name ?? "";
        _ghostCPUId = ghostCpuId;
    }

    private async Task RequestGhostCpuDeckAsync(Action? onComplete, Action? cbFailEnd)
    {
        var received = Services.GameApi is { } api && await api.GetArenaGhostDeckAsync();
        (received ? onComplete : cbFailEnd)?.Invoke();
    }
}
