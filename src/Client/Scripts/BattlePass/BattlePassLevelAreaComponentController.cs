/*
 * Fills a column's level plate from a Parameter. On creation the parameter comes from
 * VlDataManager, and CreateView places the plate and draws it; later changes go straight to
 * UpdateView, which redraws without moving it. Shown works out the counted level and the lap badge
 * for EX columns.
 */
using System.Globalization;
using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A column's level plate; an EX column in a later lap shows its level counted on by the laps before.</summary>
public sealed class BattlePassLevelAreaComponentController : ComponentPrefabController<BattlePassLevelAreaComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed record Parameter
    {
        public Vector3 CreateLocalPosition { get; init; }

        public int Level { get; init; }

        public bool IsPurchasedPass { get; init; }

        public bool CanReceiveReward { get; init; }

        public bool IsReceivedReward { get; init; }

        public int LapsCount { get; init; }

        public bool IsEX { get; init; }
    }

    private Parameter? _param;

    public override string Name => BattlePassLevelAreaComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The level shown and the lap badge: before any EX purchase lap 1 locked; in lap n the level plus n − 1 laps.</summary>
    public static (int Shown, int Lap, bool Unlocked) Shown(int level, int lapsCount, int lapLevels) =>
        lapsCount < 1 ? (level, lapsCount + 1, false) : (level + (lapLevels * (lapsCount - 1)), lapsCount, true);

    protected override void Initialize()
    {
        // Loading comes first, because CreateView needs the position and the values in _param.
        LoadData();
        CreateView();
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void CreateView()
    {
        if (_param is not null) BattlePassColumn.Place(PrefabObj, _param.CreateLocalPosition);
        UpdateView(_param);
    }

    public void UpdateView(Parameter? param)
    {
        // Stored before the view is checked, so Param gives the latest values even when nothing
        // could be drawn.
        _param = param;
        if (PrefabScript is not { } view || param is null) return;
        // A column that is not EX keeps this plain level.
        var shown = param.Level;
        view.LapsUI?.SetActive(param.IsEX);
        if (param.IsEX)
        {
            // With 30 levels to a lap, level 5 and LapsCount 3 give 5 + 30 × 2 = 65, lap 3,
            // unlocked. LapsCount 1 gives 5, lap 1, unlocked, and LapsCount 0 gives 5, lap 1,
            // locked.
            var (level, lap, unlocked) = Shown(param.Level, param.LapsCount, BattlePassManager.Ins.LAPS_LEVEL_NUM);
            shown = level;
            view.LapsText?.SetText(lap.ToString(CultureInfo.InvariantCulture));
            if (view.LapsFrameImage is { } frame) frame.Color = unlocked ? view.LapsUIUnlockSprite : view.LapsUILockSprite;
        }
        var text = shown.ToString(CultureInfo.InvariantCulture);
        view.PassLevelText?.SetText(text);
        // The effect's label lies over the plain one, so a different text would show as two
        // overlapping numbers.
        view.GettablePassLevelText?.SetText(text);
        view.FreePassLevelIcon?.SetActive(!param.IsPurchasedPass);
        view.PayPassLevelIcon?.SetActive(param.IsPurchasedPass);
        // The claimable and received marks follow their own flags; keeping the two consistent is
        // up to whoever makes the Parameter.
        view.GettableEffectObj?.SetActive(param.CanReceiveReward);
        view.GotObj?.SetActive(param.IsReceivedReward);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
