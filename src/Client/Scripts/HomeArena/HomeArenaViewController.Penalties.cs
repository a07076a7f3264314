using System.Globalization;
using System.Text;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

// The arena penalty messages shown when the view opens.
public sealed partial class HomeArenaViewController
{
    /// <summary>A rise of the penalty's remaining count is told once; any change is stored. True when the message opened.</summary>
    public static bool ShowPenaltyRemainingMessage()
    {
        var count = ArenaManager.Ins.TrophyArena.PenaltyRemainingCount;
        var stored = GetDataInt(DATA_KEY.PENALTY_REMAIN_COUNT);
        if (count == stored) return false;
        SetInt(DATA_KEY.PENALTY_REMAIN_COUNT, count, immediate: true);
        if (count < stored) return false;
        OpenConfirm(vlText.GetTextByKey("BATTLE_INVALID_MATCH_TITLE"),
            vlText.GetTextByKeyFormat("BATTLE_PENALTY_ASSIGNMENT_NEXT_REWARD_TOKEN", count.ToString(CultureInfo.InvariantCulture)) ?? "");
        return true;
    }

    /// <summary>
    /// Today's penalty count is told when it reaches one of the warning borders for the first time;
    /// a count on no border is neither told nor stored.
    /// </summary>
    public static void ShowPenaltyWarning()
    {
        var count = ArenaManager.Ins.TrophyArena.TodayPenaltyCount;
        var stored = GetDataInt(DATA_KEY.TODAY_PENALTY_COUNT);
        if (count == 0)
        {
            if (stored >= 1) SetInt(DATA_KEY.TODAY_PENALTY_COUNT, 0, immediate: true);
            return;
        }
        if (stored >= count) return;
        var text = new StringBuilder(vlText.GetTextByKey("BATTLE_SPECIFIC_CONDITION_INVALID_MATCH"));
        var onBorder = false;
        foreach (var (border, key) in new[]
        {
            (SystemSettings.PenaltyWarningBorder1st, "BATTLE_DISCONNECTION_FIRST_PENALTY_CAUTION"),
            (SystemSettings.PenaltyWarningBorder2nd, "BATTLE_DISCONNECTION_SECOND_PENALTY_CAUTION"),
            (SystemSettings.PenaltyWarningBorder3rd, "BATTLE_DISCONNECTION_THIRD_PENALTY_CAUTION"),
        })
        {
            if (border <= 0 || border != count) continue;
            text.Append(vlText.GetTextByKey(key));
            onBorder = true;
        }
        if (!onBorder) return;
        OpenConfirm(vlText.GetTextByKey("BATTLE_INVALID_MATCH_TITLE"), text.ToString());
        SetInt(DATA_KEY.TODAY_PENALTY_COUNT, count, immediate: true);
    }

    private static void OpenConfirm(string title, string message)
    {
        VlPkg.DataManager.VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = title,
            Message = message,
            RightBtnText = vlText.GetTextByKey("COMMON_UNDERSTOOD_BUTTON"),
        });
        VlPkg.UISystem.VlSceneManager.OpenModal(new MessageModalController(), null);
    }
}
