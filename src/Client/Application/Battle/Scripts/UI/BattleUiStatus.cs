using Quorin.Engine;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>
/// The players' panels of one layout: the local player, the first opponent and, in 2-versus-2 battles, the
/// partner and the second opponent. A player is known by team and seat; <see cref="GetStatus"/> is the rule.
/// </summary>
public sealed class BattleUiStatus : Behaviour
{
    public BattleUiTeamStatus? _playerStatus { get; set; }

    public BattleUiTeamStatus? _enemyStatus { get; set; }

    public BattleUiTeamStatus? _player2Status { get; set; }

    public BattleUiTeamStatus? _enemy2Status { get; set; }

    public void Initialize()
    {
    }

    /// <summary>The panel of the player of <paramref name="team"/> and seat, seen by the local player.</summary>
    public BattleUiTeamStatus? GetStatus(eTeam team, bool isSecondPlayer, eTeam myTeam, bool myOrder) =>
        team != myTeam ? (isSecondPlayer ? _enemy2Status : _enemyStatus) : (isSecondPlayer == myOrder ? _playerStatus : _player2Status);

    /// <summary>Fills the panels from the room's profiles; the lists of the partner and the second opponent are null outside 2-versus-2.</summary>
    public void InitializeBattleStatus(IReadOnlyList<UnitParam> ally, IReadOnlyList<UnitParam> opponent, IReadOnlyList<UnitParam>? ally2, IReadOnlyList<UnitParam>? opponent2, eTeam myTeam, bool myOrder)
    {
        var other = myTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        if (ally2 is not null) Fill(_player2Status, Profile(myTeam, !myOrder), ally2);
        if (opponent2 is not null) Fill(_enemy2Status, Profile(other, true), opponent2);
        Fill(_playerStatus, Profile(myTeam, myOrder), ally);
        var quest = BattleLogicManager.Ins is { IsQuestBattle: true };
        _enemyStatus?.SceneObject.SetActive(!quest);
        if (!quest) Fill(_enemyStatus, Profile(other, false), opponent);
    }

    public void UpdateHp(IReadOnlyList<UnitParam> ally, IReadOnlyList<UnitParam> opponent, IReadOnlyList<UnitParam>? ally2, IReadOnlyList<UnitParam>? opponent2)
    {
        _playerStatus?.HpBar?.UpdateTeamHp(ally);
        _enemyStatus?.HpBar?.UpdateTeamHp(opponent);
        if (ally2 is not null) _player2Status?.HpBar?.UpdateTeamHp(ally2);
        if (opponent2 is not null) _enemy2Status?.HpBar?.UpdateTeamHp(opponent2);
    }

    /// <summary>Recolours the bars; a side whose characters have all fallen (or that has none) greys its panel.</summary>
    public void UpdateDeadUnits(IReadOnlyList<UnitParam> ally, IReadOnlyList<UnitParam> opponent, IReadOnlyList<UnitParam>? ally2, IReadOnlyList<UnitParam>? opponent2)
    {
        foreach (var (panel, units) in Sides(ally, opponent, ally2, opponent2))
        {
            panel?.HpBar?.UpdateHpBarColor(units);
            if (units.Where(u => u.UnitType == eUnitType.Chara).All(u => u.LifeEmpty)) panel?.PlayGrayOut();
        }
    }

    /// <summary>Recolours the bars; a side with a standing character again restores its panel.</summary>
    public void UpdateRevivalUnits(IReadOnlyList<UnitParam> ally, IReadOnlyList<UnitParam> opponent, IReadOnlyList<UnitParam>? ally2, IReadOnlyList<UnitParam>? opponent2)
    {
        foreach (var (panel, units) in Sides(ally, opponent, ally2, opponent2))
        {
            panel?.HpBar?.UpdateHpBarColor(units);
            if (units.Any(u => u.UnitType == eUnitType.Chara && !u.LifeEmpty)) panel?.ResetGrayOut();
        }
    }

    /// <summary>Both arrays are indexed by the room's player index.</summary>
    public void UpdateEnergyAndSpecialPoint(eTeam myTeam, bool myOrder, int[]? energy, int[]? specialPoint)
    {
        UpdateSpecialPoints(myTeam, myOrder, specialPoint);
        UpdateEnergies(myTeam, myOrder, energy);
    }

    public void UpdatePlayerLossEnergy(int lossEnergy) => _playerStatus?.Energy?.UpdateLossEnergy(lossEnergy);

    /// <summary>A stamp shows on the sender's panel only when the sender is on the local team.</summary>
    public void ShowStamp(BattleStampRequest.Type type, eTeam team, bool isSecondPlayer, eTeam myTeam, bool myOrder)
    {
        if (team != myTeam) return;
        GetStatus(team, isSecondPlayer, myTeam, myOrder)?.ShowStamp(type);
    }

    /// <summary>Each player's special points, by room player index; only the first of each team outside 2-versus-2.</summary>
    private void UpdateSpecialPoints(eTeam myTeam, bool myOrder, int[]? specialPoint) =>
        ForPlayers(myTeam, myOrder, specialPoint, (panel, value) => panel.SetSpecialPoint(value));

    /// <summary>Each player's mana, by the same rule.</summary>
    private void UpdateEnergies(eTeam myTeam, bool myOrder, int[]? energy) =>
        ForPlayers(myTeam, myOrder, energy, (panel, value) => panel.Energy?.UpdateEnergy(value));

    private IEnumerable<(BattleUiTeamStatus? Panel, IReadOnlyList<UnitParam> Units)> Sides(IReadOnlyList<UnitParam> ally, IReadOnlyList<UnitParam> opponent, IReadOnlyList<UnitParam>? ally2, IReadOnlyList<UnitParam>? opponent2)
    {
        yield return (_playerStatus, ally);
        yield return (_enemyStatus, opponent);
        if (ally2 is null) yield break;
        yield return (_player2Status, ally2);
        if (opponent2 is not null) yield return (_enemy2Status, opponent2);
    }

    private void ForPlayers(eTeam myTeam, bool myOrder, int[]? values, Action<BattleUiTeamStatus, int> apply)
    {
        if (values is not { Length: > 0 } || BattleLogicManager.Ins is not { BattleLogic: { } logic } manager) return;
        foreach (var (team, second) in new[] { (eTeam.Player, false), (eTeam.Player, true), (eTeam.Enemy, false), (eTeam.Enemy, true) })
        {
            if (second && !manager.Is2v2Battle) continue;
            var index = logic.UserIdToPlayerIndex(logic.GetUserId(team, second));
            if (GetStatus(team, second, myTeam, myOrder) is { } target) apply(target, index >= 0 && index < values.Length ? values[index] : 0);
        }
    }

    private static UserProfile? Profile(eTeam team, bool second) =>
        BattleLogicManager.Ins is { BattleLogic: { } logic } ? logic.GetPlayerData(logic.GetUserId(team, second))?.Profile : null;

    private static void Fill(BattleUiTeamStatus? panel, UserProfile? profile, IReadOnlyList<UnitParam> units)
    {
        if (panel == null) return;
        panel!.InitializeProfile(profile);
        panel.InitializeBattleStatus(units);
        panel.InitializeStamp();
    }
}
