using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

public partial class QuestBattleParameter
{
    /// <summary>One scripted enemy unit: its cell, its status override and its skills per turn.</summary>
    public class UnitData
    {
        public readonly int Cell;
        public readonly bool StatusOverride;
        public readonly int StatusOverrideHp;
        public readonly int StatusOverrideAtk;
        public readonly int StatusOverrideSpd;

        /// <summary>Hell mode starts below this share of maximum life, in thousandths; 0 without a hell-mode record.</summary>
        public readonly int HellModeCondition;

        /// <summary>Entry k is the script of game turn k (the stage's turn k + 1).</summary>
        public readonly List<TurnData> Turns = [];

        public UnitData(int cell, IQuestBattleDeckUnitSettingMaster setting, IReadOnlyList<IQuestBattleAiMaster> aiRecords)
        {
            Cell = cell;
            StatusOverride = setting.StatusOverride;
            StatusOverrideHp = setting.StatusOverrideHp;
            StatusOverrideAtk = setting.StatusOverrideAtk;
            StatusOverrideSpd = setting.StatusOverrideSpd;
            HellModeCondition = aiRecords.FirstOrDefault(r => r.HellMode)?.HellModeCondition ?? 0;
            for (var turn = 1; turn <= BattleLogicDefine.TotalTurn; turn++)
                Turns.Add(new TurnData(aiRecords.Where(r => TurnData.GetSkill(r, turn).SkillId > 0).ToList(), turn));
        }

        public bool IsHellMode { get; set; }

        public TurnData? GetTurnData(int gameTurn) => gameTurn >= 0 && gameTurn < Turns.Count ? Turns[gameTurn] : null;

        public void ActivateHellMode() => IsHellMode = true;
    }
}
