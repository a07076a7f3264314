/*
 * Fills one bonus row by comparing two ranks handed over through VlDataManager. Initialize reads
 * the parameter, and ShowView then writes the level and the text made by BonusDetailText, which
 * formats each bonus with BonusFormat.
 */
using System.Globalization;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>One row of the profile's bonus tab: a level ahead and its bonuses, those it raises highlighted.</summary>
public sealed class UserLevelBonusDetailComponentController : AbstractVlResourcePrefabController<UserLevelBonusDetailComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UserRankMaster? CurrentRank { get; init; }

        public UserRankMaster? DetailRank { get; init; }
    }

    private Parameter? _param;

    public override string Name => UserLevelBonusDetailComponent.TemplateName;

    protected override void Initialize() => LoadData();

    /// <summary>
    /// Replaces the held parameter without redrawing; the texts change only when ShowView runs.
    /// </summary>
    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        // Both ranks are needed, since the highlight is a comparison; if either is missing, the
        // row keeps its texts untouched.
        if (_param is not { CurrentRank: { } current, DetailRank: { } detail } || PrefabScript is not { } view) return;
        view.LevelText?.SetText(VlUtil.Format(MessageDictionary.GetMessage("USER_LEVEL_BONUS_LEVEL_TITLE"), detail.Rank));
        view.BonusDetailText?.SetText(BonusDetailText(current, detail));
    }

    /// <summary>The bonus sums at the detail level, each highlighted where it is above the sum at the current level.</summary>
    public static string BonusDetailText(UserRankMaster current, UserRankMaster detail)
    {
        ArgumentNullException.ThrowIfNull(current);
        ArgumentNullException.ThrowIfNull(detail);
        var now = new MasterDataUtil.UserRankGrowthData(current.Rank);
        var then = new MasterDataUtil.UserRankGrowthData(detail.Rank);
        // The message receives health, attack and speed in this order, so its placeholders depend
        // on it. With Hp 10 now and 12 then, the first value is a highlighted "+12"; with 12 at
        // both ranks it is a plain "+12".
        return VlUtil.Format(MessageDictionary.GetMessage("USER_LEVEL_BONUS_LEVEL_DETAIL"),
            BonusFormat(then.Hp, now.Hp < then.Hp), BonusFormat(then.Atk, now.Atk < then.Atk), BonusFormat(then.Spd, now.Spd < then.Spd));
    }

    /// <summary>
    /// Shows the total at the detail rank, not the gain over the current one. The highlight comes
    /// from wrapping the signed number in a message, so the colour can be changed there.
    /// </summary>
    public static string BonusFormat(int bonus, bool isUp)
    {
        var text = "+" + bonus.ToString(CultureInfo.InvariantCulture);
        return isUp ? VlUtil.Format(MessageDictionary.GetMessage("USER_LEVEL_BONUS_UP_COLOR"), text) : text;
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
