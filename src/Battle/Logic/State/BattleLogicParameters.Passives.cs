using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    /// <summary>
    /// At the begin of the first game turn: the quest team passive, then the passives of every unit
    /// on the grid and of every reserve unit. Nothing at any other timing or turn.
    /// </summary>
    public void CheckPassive(BattleTimingType timing)
    {
        if (timing != BattleTimingType.TurnStart || CurrentGameTurn != FirstGameTurn)
            return;
        if (BattleLogic.IsQuestBattle)
            CheckQuestBattleTeamPassive();
        foreach (var unit in Units)
            BattleLogicPassive.CheckPassive(unit, null);
        foreach (var unit in ReserveUnits)
            BattleLogicPassive.CheckPassive(unit, null);
    }

    /// <summary>
    /// The quest's passive for the player's team: energy and special-point effects go to the first
    /// unit only and mark the player so the battle-start change is not applied twice; every other
    /// effect goes to each of the player's units.
    /// </summary>
    private void CheckQuestBattleTeamPassive()
    {
        var passiveId = BattleLogic.QuestBattleParameter?.PlayerTeamPassiveId ?? 0;
        if (passiveId < 1)
            return;
        var player = GetTeamParam(BattleLogicDefine.eTeam.Player)!.Players[0];
        var first = player.Units.FirstOrDefault();
        var energySeen = false;
        var specialSeen = false;
        foreach (var effect in BattleMasterDataUtil.MakePassiveBuffEffects(BattleLogic.MasterManager, passiveId, 1))
        {
            switch (BuffInfo.Init(BattleLogic, effect.BuffId).Behavior?.Kind)
            {
                case BuffBehaviorKind.GainEnergy or BuffBehaviorKind.LossEnergy:
                    if (first is not null)
                        BattleLogicPassive.SetPassive(first, effect, null);
                    energySeen = true;
                    break;
                case BuffBehaviorKind.GainSpecialPoint or BuffBehaviorKind.LossSpecialPoint:
                    if (first is not null)
                        BattleLogicPassive.SetPassive(first, effect, null);
                    specialSeen = true;
                    break;
                default:
                    foreach (var unit in player.Units.Where(u => u is not null))
                        BattleLogicPassive.SetPassive(unit, effect, null);
                    break;
            }
        }
        player.IsEscapeBeginSpecialGaugeOperation = specialSeen;
        player.IsEscapeBeginEnergyOperation = energySeen;
    }
}
