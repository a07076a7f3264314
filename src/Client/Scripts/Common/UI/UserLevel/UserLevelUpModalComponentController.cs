using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The level-up modal: the new level pops in, and the rows of the stats the new level raises show
/// their sums before and after it. It cannot be closed during its first second.
/// </summary>
public sealed class UserLevelUpModalComponentController : ModalPrefabController<UserLevelUpModalComponent>
{
    public const string Jingle = "jingle_007";

    /// <summary>How long the modal refuses to close.</summary>
    public const float LockSeconds = 1f;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UserRankMaster? LevelUpMaster { get; init; }
    }

    private Parameter? _param;
    private bool _locked;

    public override string Name => UserLevelUpModalComponent.TemplateName;

    /// <summary>Closeable as the modal base allows, except during the first second.</summary>
    public override bool IsCloseable
    {
        get => !_locked && base.IsCloseable;
        set => base.IsCloseable = value;
    }

    /// <summary>Opens the modal for a level reached, while user levels are on and the level rose above the one before.</summary>
    public static bool OpenIfRaised(int rankBefore, int rankNow)
    {
        if (!SystemSettings.IsUserRankActive || rankNow <= rankBefore || MasterDataManager.GetUserRankMaster(rankNow) is not { } row) return false;
        VlDataManager.SetData(Key.Init, new Parameter { LevelUpMaster = row });
        VlPkg.UISystem.VlSceneManager.OpenModal(new UserLevelUpModalComponentController(), null);
        return true;
    }

    protected override void Initialize()
    {
        LoadData();
        UIUtil.AddClickListenerForvlButton(PrefabScript?.TouchScreenButton, Close);
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (_param?.LevelUpMaster is not { } level || PrefabScript is not { } view) return;
        _locked = true;
        var growth = new MasterDataUtil.UserRankGrowthData(level.Rank);
        view.TouchScreenText?.SetTextByKey("COMMON_TOUCH_SCREEN");
        view.UserLevelUpText?.SetTextByKey("USER_LEVEL_UP_TITLE");
        view.UserLevelBonusText?.SetTextByKey("USER_LEVEL_BONUS_TITLE");
        view.UserLevelNumberText?.SetText(UIUtil.CommaSeparated(level.Rank));
        SoundManager.Ins.PlaySeJingle(Jingle, false);
        ShowStat(view.HpStatusUp, view.HpStatusBeforeText, view.HpStatusAfterText, level.HpBonus, growth.Hp);
        ShowStat(view.AttackStatusUp, view.AttackStatusBeforeText, view.AttackStatusAfterText, level.AttackBonus, growth.Atk);
        ShowStat(view.SpeedStatusUp, view.SpeedStatusBeforeText, view.SpeedStatusAfterText, level.SpeedBonus, growth.Spd);
        if (view.UserLevelNumberText?.Transform is { } number)
        {
            number.LocalScale = System.Numerics.Vector3.Zero;
            number.TweenScale(1f, 0.25f).SetEase(Ease.OutFlash).SetDelay(0.4f);
        }
        Tweens.Sequence().AppendInterval(LockSeconds).AppendCallback(() => _locked = false).SetTarget(view);
    }

    /// <summary>A stat's row only when the level raises it: the sum without the level's own bonus, and with it.</summary>
    private static void ShowStat(SceneObject? row, vlText? before, vlText? after, int bonus, int sum)
    {
        row.SetActiveSafe(bonus > 0);
        if (bonus <= 0) return;
        before?.SetText(BonusFormat(sum - bonus));
        after?.SetText(BonusFormat(sum));
    }

    public static string BonusFormat(int bonus) => "+" + UIUtil.CommaSeparated(bonus);

    protected override void OnDestroy()
    {
        if (PrefabScript is { } view) Tweens.Kill(view);
        VlDataManager.RemoveData(Key.Init);
    }
}
