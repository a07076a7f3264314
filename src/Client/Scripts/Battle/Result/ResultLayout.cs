using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

/// <summary>The groups of the result view that the layout shows or hides.</summary>
public enum ResultPart
{
    WinObjects,
    LoseObjects,
    DrawObjects,
    ArenaLoseShowObject1,
    ArenaLoseShowObject2,
    ArenaLoseHideObject1,
    LoseTips,
    ArenaWinResult,
    ArenaLoseResult,
    WinShowDown,
    LoseShowDown,
    WinKills,
    LoseKills,
    WinTreasureSlotFull,
    TapScreenButton,
    ReportButton,
}

/// <summary>Where the logos and unit groups move: the defeat to the victory's place, or the victory to the defeat's.</summary>
public enum ResultLogoMove
{
    None,
    LoseToWin,
    WinToLose,
}

/// <summary>What the result view is written through: shown parts (the last write holds) and the logo move.</summary>
public interface IResultLayoutView
{
    void SetShown(ResultPart part, bool shown);

    void MoveLogos(ResultLogoMove move);
}

/// <summary>The battle and outcome the layout is chosen from.</summary>
public sealed record ResultLayoutInput(
    BattleType BattleType, bool IsWin, bool IsDraw, bool HasDrop, bool IsReplay, bool Is2v2, bool HasOwnResult, int ArenaClassId, int LoseTipsMaxClass);

/// <summary>The steps of the set-up that follow from the layout.</summary>
[Flags]
public enum ResultLayoutSteps
{
    None = 0,
    ChampionshipBlock = 1,
    DrawUnits = 2,
    LoseBanner = 4,
    LoseTips = 8,
    NoOwnResult = 16,
    KillsAndRating = 32,
    TreasureAndGold = 64,
}

/// <summary>
/// The result screen's layout from the battle type and the outcome: the simple layout of demo,
/// replay, free, fighting-road, championship and quest battles, the full layout of the arena,
/// tutorial and lobby battles (draw, win, arena loss, other loss with its banner and, up to the
/// class setting, the lose tips), and the report button of the arena and championship.
/// </summary>
public static class ResultLayout
{
    public static bool IsSimple(BattleType type) => type is BattleType.Demo or BattleType.Replay or BattleType.Replay_2v2
        or BattleType.FreeHost or BattleType.FreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient
        or BattleType.FightingRoad or BattleType.Championship or BattleType.ChampionshipFreeHost or BattleType.ChampionshipFreeClient
        or BattleType.QuestBattle or BattleType.Demo_2v2
        or (>= BattleType.FreeHost_2v2 and <= BattleType.LimitedFreeClient3_2v2);

    public static bool HasReportButton(BattleType type) => type is BattleType.Arena or BattleType.Championship or BattleType.Arena_2v2;

    public static ResultLayoutSteps Apply(ResultLayoutInput input, IResultLayoutView view)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(view);
        var steps = IsSimple(input.BattleType) ? Simple(input, view) : Full(input, view);
        view.SetShown(ResultPart.ReportButton, HasReportButton(input.BattleType));
        return steps;
    }

    private static ResultLayoutSteps Simple(ResultLayoutInput input, IResultLayoutView view)
    {
        var win = input.IsWin;
        Show(view, win, ResultPart.WinObjects);
        Show(view, !win, ResultPart.LoseObjects);
        Show(view, false, ResultPart.DrawObjects, ResultPart.ArenaLoseShowObject1, ResultPart.ArenaLoseShowObject2, ResultPart.ArenaLoseHideObject1,
            ResultPart.LoseTips, ResultPart.ArenaLoseResult, ResultPart.ArenaWinResult, ResultPart.WinShowDown, ResultPart.LoseShowDown);
        if (input.BattleType == BattleType.Championship) return ResultLayoutSteps.ChampionshipBlock;
        if (input.BattleType == BattleType.QuestBattle && !win)
        {
            view.MoveLogos(ResultLogoMove.LoseToWin);
        }
        else if (input.IsReplay)
        {
            view.SetShown(ResultPart.ArenaLoseHideObject1, true);
            if (!win)
            {
                Show(view, true, ResultPart.WinObjects);
                Show(view, false, ResultPart.LoseObjects);
                view.MoveLogos(ResultLogoMove.WinToLose);
            }
        }
        return ResultLayoutSteps.None;
    }

    private static ResultLayoutSteps Full(ResultLayoutInput input, IResultLayoutView view)
    {
        if (input.IsDraw)
        {
            Show(view, true, ResultPart.DrawObjects);
            Show(view, false, ResultPart.WinObjects, ResultPart.LoseObjects, ResultPart.ArenaLoseShowObject1, ResultPart.ArenaLoseShowObject2,
                ResultPart.ArenaLoseHideObject1, ResultPart.LoseTips, ResultPart.ArenaLoseResult, ResultPart.ArenaWinResult, ResultPart.TapScreenButton);
            return ResultLayoutSteps.DrawUnits;
        }
        var win = input.IsWin;
        var steps = ResultLayoutSteps.None;
        Show(view, win, ResultPart.WinObjects, ResultPart.ArenaLoseHideObject1, ResultPart.WinShowDown);
        Show(view, false, ResultPart.LoseObjects, ResultPart.DrawObjects);
        Show(view, !win, ResultPart.ArenaLoseShowObject1, ResultPart.ArenaLoseShowObject2, ResultPart.LoseTips, ResultPart.LoseShowDown);
        if (win)
        {
            Show(view, false, ResultPart.ArenaLoseResult, ResultPart.LoseKills);
            Show(view, true, ResultPart.ArenaWinResult);
            Show(view, input.HasDrop, ResultPart.WinKills);
            if (input.BattleType == BattleType.Tutorial) Show(view, false, ResultPart.WinTreasureSlotFull);
        }
        else if (input.BattleType is BattleType.Arena or BattleType.Arena_2v2)
        {
            view.MoveLogos(ResultLogoMove.LoseToWin);
            Show(view, false, ResultPart.WinObjects, ResultPart.DrawObjects, ResultPart.ArenaLoseShowObject1, ResultPart.LoseTips, ResultPart.ArenaWinResult);
            Show(view, true, ResultPart.LoseObjects, ResultPart.ArenaLoseResult, ResultPart.LoseKills);
        }
        else
        {
            steps |= ResultLayoutSteps.LoseBanner;
            var tips = input.ArenaClassId <= input.LoseTipsMaxClass;
            Show(view, tips, ResultPart.LoseTips);
            Show(view, !tips, ResultPart.ArenaLoseShowObject1, ResultPart.ArenaLoseShowObject2);
            if (tips) steps |= ResultLayoutSteps.LoseTips;
            Show(view, true, ResultPart.ArenaLoseResult, ResultPart.LoseKills, ResultPart.LoseShowDown);
            Show(view, false, ResultPart.ArenaWinResult, ResultPart.WinKills);
        }
        if (input.Is2v2) Show(view, false, ResultPart.WinShowDown, ResultPart.LoseShowDown);
        if (!input.HasOwnResult) return steps | ResultLayoutSteps.NoOwnResult;
        steps |= ResultLayoutSteps.KillsAndRating;
        return win ? steps | ResultLayoutSteps.TreasureAndGold : steps;
    }

    private static void Show(IResultLayoutView view, bool shown, params ResultPart[] parts)
    {
        foreach (var part in parts) view.SetShown(part, shown);
    }
}
