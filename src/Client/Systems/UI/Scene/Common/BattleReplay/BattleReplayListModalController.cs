using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The recorded battles the server offers for watching, one recycled row each, with the winner shown
/// on the replays already watched. Listing keeps the home header's replay badge time; watching a
/// replay marks it watched and asks the home screen to open the list again on return.
/// </summary>
public sealed class BattleReplayListModalController : ModalPrefabController<BattleReplayListModal>
{
    /// <summary>At most this many rows exist; the list recycles them.</summary>
    public const int RowPoolSize = 20;

    public const string SaveBattleReplayWinType = "SaveBattleReplayWinType";

    public const int UpdateBattleTvTime = 2;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
    }

    /// <summary>Set when a replay starts; the home screen opens the list on its return and clears it.</summary>
    public static bool IsBattleReplayListModalForceOpenByHome
    {
        get => ForceOpenByHomeSlot.Value;
        set => ForceOpenByHomeSlot.Value = value;
    }

    private static readonly Ambient<bool> ForceOpenByHomeSlot = new();

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly List<BattleReplayScrollPanelController> _rows = [];
    private BattleReplaySaveInfo _battleReplaySaveInfo = new();
    private List<BattleReplayScrollPanelController.Parameter> _parameterCashs = [];
    private Parameter? _param;
    private VlScrollViewSetting? _scrollViewSetting;
    private DateTime _battleStartTime;

    public string SaveBattleTvBadge { get; } = "SaveBattleTvBadge";

    public override string Name => BattleReplayListModal.TemplateName;

    public IReadOnlyList<BattleReplayScrollPanelController> Rows => _rows;

    public IReadOnlyList<string> WatchedBattleIds => _battleReplaySaveInfo.BattleIdList;

    /// <summary>
    /// The badge time to store for a list whose first replay started at <paramref name="firstStart"/>
    /// (device-local): the first start when nothing is stored or what is stored lies more than two
    /// hours before now; none (keep the stored one) otherwise.
    /// </summary>
    public static string? BadgeTimeToStore(string? stored, DateTime firstStart, DateTime localNow) =>
        stored is null || firstStart.AddHours(UpdateBattleTvTime) < localNow ? HomeStartupChain.FormatStoredTime(firstStart) : null;

    protected override void Initialize()
    {
        _battleReplaySaveInfo = new BattleReplaySaveInfo();
        PrefabScript?.NoneText?.SceneObject.SetActive(false);
        LoadSaveData();
        LoadData();
        ShowViewApi();
        RegisterButtons();
    }

    public void LoadSaveData() => _battleReplaySaveInfo = BattleReplaySaveInfo.Parse(EnginePrefs.GetString(SaveBattleReplayWinType));

    public void LoadData() => _param = VlDataManager.GetData(Key.Init, _param);

    public void ShowViewApi() =>
        _apiConnect.AccessApi(BattleReplayRequestGroup.Request,
            new BattleReplayRequestGroup.Parameter { Request = new BattleReplayRequest { RequestBf = (int)BattleReplayRequest.RequestFlg.GetBattleReplay } },
            _ => RefreshView(), null);

    public void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);

    public bool IsAllReadyWatched(string? battleId) => battleId is not null && _battleReplaySaveInfo.BattleIdList.Contains(battleId);

    public void OnSpactateButtonClicked(string battleId)
    {
        _battleReplaySaveInfo.BattleIdList = BattleReplaySaveInfo.AfterWatching(_battleReplaySaveInfo.BattleIdList, battleId, _parameterCashs.Select(p => p.battleReplayData?.BattleId));
        EnginePrefs.SetString(SaveBattleReplayWinType, _battleReplaySaveInfo.ToJson());
        EnginePrefs.Save();
    }

    public void RefreshView()
    {
        var rows = new List<BattleReplayScrollPanelController.Parameter>();
        var records = UserDataManager.Ins.BattleReplay.BattleReplayList;
        for (var i = 0; i < records.Count; i++)
        {
            if (records[i] is not { } record) continue;
            rows.Add(new BattleReplayScrollPanelController.Parameter
            {
                battleReplayData = record,
                IsAllReadyWatched = IsAllReadyWatched(record.BattleId),
                SpcetateButtonCallback = OnSpactateButtonClicked,
            });
            if (rows.Count == 1)
            {
                _battleStartTime = record.BattleStartTime.ToLocalTime();
                UpdateBadgeTime(_battleStartTime);
            }
        }
        UpdateList([.. rows]);
        _parameterCashs = rows;
    }

    private void UpdateBadgeTime(DateTime firstStart)
    {
        var stored = EnginePrefs.HasKey(SaveBattleTvBadge) ? EnginePrefs.GetString(SaveBattleTvBadge) : null;
        if (BadgeTimeToStore(stored, firstStart, DateTime.Now) is not { } value) return;
        EnginePrefs.SetString(SaveBattleTvBadge, value);
        EnginePrefs.Save();
    }

    public void UpdateList(BattleReplayScrollPanelController.Parameter[] rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        _rows.Clear();
        if (rows.Length == 0) PrefabScript?.NoneText?.SceneObject.SetActive(true);
        _scrollViewSetting = UIUtil.MakeReuseScroll(PrefabScript?.ScrollView, rows, Key.ListData, RowPoolSize, () =>
        {
            var row = new BattleReplayScrollPanelController();
            row.SetListEnum(Key.ListData);
            _rows.Add(row);
            return row;
        }, isParamUpdateOnly: false, _scrollViewSetting);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }
}
