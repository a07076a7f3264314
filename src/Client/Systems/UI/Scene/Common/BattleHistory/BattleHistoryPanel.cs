using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.UISystempublic;

/// <summary>One battle of the history: the result mark, the opponent's name and trophies, the trophy change, the end time and the report buttons.</summary>
public sealed class BattleHistoryPanel : Behaviour
{
    public enum eResultType
    {
        Win = 0,
        Lose = 1,
        NoContest = 2,
    }

    public const int ChangeTrophyNone = 0;

    public const string WinColorText = "#45C8FF";
    public const string LoseColorText = "#F94B4B";

    /// <summary>The hours the end time is shown ahead of the record's clock.</summary>
    public const int ShownTimeOffsetHours = 9;

    public vlImage?[] _resultImages { get; set; } = [];

    public vlButton? _reportButton { get; set; }

    public vlButton? _reportOffButton { get; set; }

    public vlText? _reportOffButtonText { get; set; }

    public vlText? _enemyPlayerName { get; set; }

    public vlText? _enemyTrophy { get; set; }

    public vlText? _battleTime { get; set; }

    public vlText? _changeTrophyCount { get; set; }

    public SceneObject? _arenaObj { get; set; }

    public SceneObject? _fightingRoadObj { get; set; }

    public SceneObject? _trophyRoot { get; set; }

    public Color _winColor { get; set; }

    public Color _loseColor { get; set; }

    /// <summary>The colour of a change of a battle without a result.</summary>
    public Color _neutralColor { get; set; } = DialogLook.Ink;

    public vlButton? ReportButton => _reportButton;

    public vlButton? ReportOffButton => _reportOffButton;

    public vlText? ReportOffButtonText => _reportOffButtonText;

    /// <summary>The end time as the history shows it: nine hours ahead, "yyyy/MM/dd HH:mm".</summary>
    public static string FormatBattleTime(DateTime endTime) =>
        endTime.AddHours(ShownTimeOffsetHours).ToString("yyyy/MM/dd HH:mm", CultureInfo.InvariantCulture);

    /// <summary>The trophy change's text and colour for the battle's status: "+" before a win's change and before a change of 0.</summary>
    public static (string Text, Color Color) TrophyChange(int battleStatus, int change, Color win, Color lose, Color neutral)
    {
        var number = change.ToString(CultureInfo.InvariantCulture);
        var (text, color) = battleStatus switch
        {
            BattleHistoryPanelController.StatusWin => ("+" + number, win),
            BattleHistoryPanelController.StatusLose => (number, lose),
            _ => (number, neutral),
        };
        return (change == ChangeTrophyNone ? "+0" : text, color);
    }

    public void UpdateView(ProtoUserBattleHistoryData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        _winColor = Color.FromHex(WinColorText);
        _loseColor = Color.FromHex(LoseColorText);
        _enemyTrophy?.SetText(data.TargetTrophyCount.ToString(CultureInfo.InvariantCulture));
        _enemyPlayerName?.SetText(data.TargetName);
        var (text, color) = TrophyChange(data.BattleStatus, data.ChangeTrophyCount, _winColor, _loseColor, _neutralColor);
        if (_changeTrophyCount is { } change)
        {
            change.SetText(text);
            change.Label.Color = color;
        }
        _arenaObj.SetActiveSafe(data.BattleType == BattleHistoryPanelController.ArenaBattleType);
        _fightingRoadObj.SetActiveSafe(data.BattleType == BattleHistoryPanelController.FightingRoadBattleType);
        _trophyRoot.SetActiveSafe(data.BattleType == BattleHistoryPanelController.ArenaBattleType);
        var result = data.BattleStatus switch
        {
            BattleHistoryPanelController.StatusWin => eResultType.Win,
            BattleHistoryPanelController.StatusLose => eResultType.Lose,
            _ => eResultType.NoContest,
        };
        for (var i = 0; i < _resultImages.Length; i++) _resultImages[i]?.SceneObject.SetActive(i == (int)result);
        _reportButton?.SceneObject.SetActive(data.ReportStatus == 0);
        _reportOffButton?.SceneObject.SetActive(data.ReportStatus != 0);
        _reportOffButtonText?.SetTextByKey("BATTLE_HISTORY_BUTTON_ALLREADY_REPORT");
        _battleTime?.SetText(FormatBattleTime(data.BattleEndTime));
    }
}
