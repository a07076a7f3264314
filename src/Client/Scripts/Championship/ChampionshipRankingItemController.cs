using Velloran.Quorin.Addressable;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>One ranking row of a championship, full size in the ranking modal or small on the top screen.</summary>
public sealed class ChampionshipRankingItemController : ComponentPrefabController<ChampionshipRankingItem>
{
    public const int TOP_RANK_3 = 3;

    private Parameter? _param;
    private AssetLoader? _loader;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Ranks from this value on show as below the limit.</summary>
        public int RankLowerLimit { get; init; }

        public ChampionshipRankingDetailModel? ChampionshipRankingDetailModel { get; init; }
    }

    /// <summary>Set before the row loads: the small form.</summary>
    public bool IsSmall { get; init; }

    public override string Name => IsSmall ? ChampionshipRankingItem.SmallTemplateName : ChampionshipRankingItem.TemplateName;

    /// <summary>The index of a rank's medal and frame: ranks 1 to 3 their own, every other rank the fourth.</summary>
    public static int RankIndex(long rank) => rank is >= 1 and <= TOP_RANK_3 ? (int)rank - 1 : TOP_RANK_3;

    /// <summary>A rank as a row shows it: "-" unranked, the number below the limit, else the under-limit text.</summary>
    public static string RankText(long rank, int rankLowerLimit) =>
        rank < 1 ? "-"
        : rank < rankLowerLimit ? UIUtil.CommaSeparated((decimal)rank)
        : vlText.GetTextByKeyFormat("CHAMPIONSHIP_RANKING_UNDER_LIMIT", UIUtil.CommaSeparated(rankLowerLimit)) ?? "";

    protected override void Initialize()
    {
        LoadData();
        UpdateView();
    }

    /// <summary>A row takes no taps.</summary>
    public void RegisterButtons()
    {
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is { } view) _loader = new AssetLoader(view.SceneObject);
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    private void UpdateView()
    {
        if (PrefabScript is not { } view || _param?.ChampionshipRankingDetailModel is not { } row) return;
        view.UserNameText?.SetText(row.Name);
        var rankIndex = RankIndex(row.Rank);
        for (var i = 0; i < view.RankIcons.Count; i++) view.RankIcons[i].SetActive(i == rankIndex);
        if (IsSmall) return;
        view.LowRankText?.SceneObject.SetActive(rankIndex == TOP_RANK_3);
        view.LowRankText?.SetText(RankText(row.Rank, _param.RankLowerLimit));
        for (var i = 0; i < view.RankFrames.Count; i++) view.RankFrames[i].SetActive(i == rankIndex);
        try
        {
            view.UserIconImage?.Load(row.UserId, row.ProfileIconId, row.ProfileIconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, null);
        }
#pragma warning disable CA1031 // a failing icon hides the icon only; the row goes on
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The ranking row's icon failed: " + error.Message);
            view.UserIconImage?.SceneObject.SetActive(false);
        }
        view.UserBestWinNum?.SetText(vlText.GetTextByKeyFormat2("CHAMPIONSHIP_RANKING_BEST_WIN_NUMBER", row.WinTotal) ?? "");
    }
}
