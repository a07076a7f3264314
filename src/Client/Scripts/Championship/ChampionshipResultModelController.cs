using Quorin;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Quorin.Engine.Tweening;

namespace Velloran.Quorin;

/// <summary>
/// A decided championship's final result, shown once: the banner, the player's final rank and name,
/// the top rankers on their podium places with their icons and figures, and a short celebration that
/// holds taps off for two seconds. Closing drops the stored result.
/// </summary>
public sealed class ChampionshipResultModelController : ModalPrefabController<ChampionshipResultModal>
{
    public const float FirstWaitSeconds = 0.5f;
    public const float PaperWaitSeconds = 1f;
    public const float LastWaitSeconds = 0.5f;

    private Parameter? _param;
    private AssetLoader? _loader;
    private ChampionshipMaster? _master;
    private ChampionshipSettingsMaster? _settings;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ChampionshipResultModel? ResultModel { get; init; }
    }

    public override string Name => ChampionshipResultModal.TemplateName;

    public override int OnOpenSE => UISe.None;

    /// <summary>The celebration is playing: taps are held off.</summary>
    public bool IsCelebrating { get; private set; }

    /// <summary>Opens the manager's stored result; <paramref name="onClosed"/> runs when it has closed.</summary>
    public static void Open(Action? onClosed)
    {
        VlDataManager.SetData(Key.Init, new Parameter { ResultModel = ChampionshipManager.Ins.Result });
        VlSceneManager.OpenModal(new ChampionshipResultModelController(), _ => onClosed?.Invoke());
    }

    /// <summary>The player's final rank as the modal shows it; an unranked player who fought is below the limit, one who did not has not joined.</summary>
    public static string RankText(long rank, int rankLowerLimit, bool fought)
    {
        var limit = UIUtil.CommaSeparated(rankLowerLimit);
        if (rank < 1) return fought ? vlText.GetTextByKeyFormat("CHAMPIONSHIP_FINAL_RESULT_UNDER_RANK_NUMBER", limit) ?? "" : vlText.GetTextByKey("CHAMPIONSHIP_LIST_STATUS_NONJOIN");
        return rank < rankLowerLimit
            ? vlText.GetTextByKeyFormat("CHAMPIONSHIP_FINAL_RESULT_RANK_NUMBER", UIUtil.CommaSeparated((decimal)rank)) ?? ""
            : vlText.GetTextByKeyFormat("CHAMPIONSHIP_FINAL_RESULT_UNDER_RANK_NUMBER", limit) ?? "";
    }

    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        _loader = new AssetLoader(view.SceneObject);
        foreach (var effect in view.CelebrationEffects) effect.SetActive(false);
        view.PaperEffect?.SetActive(false);
        view.EffectParent?.SetActive(false);
        view.ChampionshipBanner?.SceneObject.SetActive(false);
    }

    /// <summary>The parameter is read and left in the registry; the result's championship and its settings are looked up.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _master = _param?.ResultModel is { } result ? MasterDataManager.GetChampionshipMaster(result.ChampionshipId) : null;
        if (_master is not null) _settings = MasterDataManager.GetChampionshipSettingsMaster(_master.ChampionshipSettingsId);
    }

    protected override void ShowView()
    {
        base.ShowView();
        if (PrefabScript is not { } view || _master is null || _param?.ResultModel is not { IsEmpty: false } result || result.RankerResultList.Count == 0)
        {
            Close();
            return;
        }
        UpdateBanner(view);
        UpdateMyRank(view, result);
        UpdateTop3(view, result);
        _ = AnimationAsync(view);
    }

    /// <summary>
    /// Drops the stored result, then plays the closing state and fades the blocker out over its length;
    /// the modal closes once it has played. While the celebration holds the modal, or a close already
    /// plays, nothing more happens: a close asked during the celebration (the back key) would otherwise
    /// leave the modal half closed for good.
    /// </summary>
    public override void Close()
    {
        if (ChampionshipManager.Ins.Result is { IsEmpty: false } stored) stored.Clear();
        if (!IsCloseable || PrefabScript?.ModalAnimator is not { } animator || PrefabObj is not { } view) return;
        if (animator.GetCurrentClip(0)?.Name == ChampionshipResultModal.EndState) return;
        animator.PlayInFixedTime(ChampionshipResultModal.EndState, 0, 0f);
        var length = animator.GetCurrentClip(0)?.Duration ?? 0f;
        Tweens.Sequence().AppendInterval(length).AppendCallback(base.Close).SetTarget(view);
        ChildList.OfType<ModalBlockerViewController>().FirstOrDefault()?.FadeOut(0f, length);
    }

    protected override void OnDestroy()
    {
        if (PrefabObj is { } view) Tweens.Kill(view);
        _loader?.Dispose();
        _loader = null;
    }

    private void UpdateBanner(ChampionshipResultModal view) =>
        view.ChampionshipBanner?.SetupBanner(_master, _loader, () =>
        {
            if (view != null) view.ChampionshipBanner?.SceneObject.SetActive(true);
        });

    private void UpdateMyRank(ChampionshipResultModal view, ChampionshipResultModel result)
    {
        view.RankText?.SceneObject.SetActive(false);
        view.UserNameText?.SceneObject.SetActive(false);
        if (!result.HasSelfResult || result.SelfResult is not { } self) return;
        view.RankText?.SceneObject.SetActive(true);
        view.UserNameText?.SceneObject.SetActive(true);
        var fought = ChampionshipManager.Ins.GetData(_master!.ChampionshipId) is { } model && model.BattleRecord.TotalBattle >= 1;
        view.RankText?.SetText(RankText(self.Rank, _settings?.RankLowerLimit ?? 0, fought));
        view.UserNameText?.SetText(self.Name);
    }

    private void UpdateTop3(ChampionshipResultModal view, ChampionshipResultModel result)
    {
        var rows = result.RankerResultList;
        var isExtra = (ChampionshipDeckType)(_settings?.DeckType ?? 0) == ChampionshipDeckType.Extra;
        for (var i = 0; i < view.Rankers.Count && i < rows.Count; i++)
        {
            var row = rows[i];
            if (view.Rankers[i].GetRank(row.Rank) is not { } look) continue;
            look.NameText?.SetText(row.Name);
            try
            {
                look.UserIcon?.Load(row.UserId, row.ProfileIconId, row.ProfileIconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
            }
#pragma warning disable CA1031 // a failing icon hides the icon only
            catch (Exception error)
#pragma warning restore CA1031
            {
                Debug.LogError("The result's icon failed: " + error.Message);
                look.UserIcon?.SceneObject.SetActive(false);
            }
            if (row.ResultMember is { } member && look.QuorinRoot is { } root && _loader is { } loader)
            {
                _ = LoadFigureAsync(loader, member, root, isExtra);
            }
        }
    }

    private static async Task LoadFigureAsync(AssetLoader loader, ChampionshipResultMemberModel member, Transform root, bool isExtra)
    {
        try
        {
            await OutGameUnit.Load(loader, member.UnitId, root, false, member.GetBodyPartIDs(isExtra), member.CharmIds, null, false);
        }
#pragma warning disable CA1031 // a failing figure hides the figure only
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The result's figure failed: " + error.Message);
            if (root != null) root.SceneObject.SetActive(false);
        }
    }

    private async Task AnimationAsync(ChampionshipResultModal view)
    {
        var closeable = IsCloseable;
        IsCloseable = false;
        IsCelebrating = true;
        if (view.Background is { } guard) guard.RaycastTarget = true;
        await EngineTask.Delay(FirstWaitSeconds);
        if (view == null) return;
        view.EffectParent?.SetActive(true);
        foreach (var effect in view.CelebrationEffects) effect.SetActive(true);
        await EngineTask.Delay(PaperWaitSeconds);
        if (view == null) return;
        view.PaperEffect?.SetActive(true);
        await EngineTask.Delay(LastWaitSeconds);
        if (view == null) return;
        if (view.Background is { } background) background.RaycastTarget = false;
        IsCloseable = closeable;
        IsCelebrating = false;
    }
}
