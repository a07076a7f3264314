using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// The script of one quest stage as the battle reads it: the win condition, the first and last turn,
/// the passive of the player's team and one scripted enemy unit per formation cell.
/// </summary>
public partial class QuestBattleParameter
{
    public readonly BattleLogicDefine.QuestBattleWinConditionType WinConditionType;
    public readonly int WinConditionParam1;
    public readonly int WinConditionParam2;
    public readonly int WinConditionParam3;

    /// <summary>The 0-based game turn the battle starts at: the stage's first turn minus 1.</summary>
    public readonly int BattleStartTurn;

    /// <summary>The stage's turn limit as stored; the end judgement compares it with the 0-based turn.</summary>
    public readonly int BattleEndTurn;

    public readonly List<UnitData> Units = [];

    public QuestBattleParameter(
        IQuestBattleStageMaster stage,
        IReadOnlyList<IQuestBattleDeckUnitSettingMaster> deckUnitSettings,
        IReadOnlyList<IQuestBattleAiMaster> aiRecords)
    {
        WinConditionType = stage.WinConditionType;
        WinConditionParam1 = stage.WinConditionParam1;
        WinConditionParam2 = stage.WinConditionParam2;
        WinConditionParam3 = stage.WinConditionParam3;
        BattleStartTurn = stage.BattleStartTurn - 1;
        BattleEndTurn = stage.BattleEndTurn;
        PlayerTeamPassiveId = stage.PlayerTeamPassiveId;
        WinConditionTextKey = stage.WinConditionTextKey;

        foreach (var cell in deckUnitSettings.Select(s => s.DeckFormation).Distinct())
        {
            var setting = deckUnitSettings.First(s => s.DeckFormation == cell);
            var records = aiRecords.Where(r => r.DeckFormation == cell).ToList();
            Units.Add(new UnitData(cell, setting, records));
        }
    }

    public int PlayerTeamPassiveId { get; set; }

    public string? WinConditionTextKey { get; set; }

    public UnitData? GetUnitData(int cell) => Units.FirstOrDefault(u => u.Cell == cell);

    public void ResetHellMode()
    {
        foreach (var unit in Units)
            unit.IsHellMode = false;
    }
}
