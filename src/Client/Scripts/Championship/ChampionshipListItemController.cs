/*
 * Fills one list row from the championship model its owner leaves in VlDataManager. Initialize
 * takes the model, wires the button and calls UpdateView, which hides the button, banner and
 * markers, settles the status and starts the banner load. Banner and button come back only in that
 * load's callback, so a row whose picture fails shows neither and cannot be tapped. A tap hands
 * the championship's id to the manager and moves to the championship scene.
 */
using Velloran.Quorin.Addressable;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ChampionshipModel;

namespace Velloran.Quorin;

/// <summary>One championship of the list: its banner, its status mark, and the reset and pass markers; tapping it enters the championship.</summary>
public sealed class ChampionshipListItemController : ComponentPrefabController<ChampionshipListItem>
{
    private Parameter? _param;
    private AssetLoader? _loader;
    private ChampionshipModel? _csModel;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// The values index the row's StatusIcons, so their numbers matter; None is -1 because no icon
    /// has that index.
    /// </summary>
    public enum Status
    {
        None = -1,
        Joining = 0,
        NonJoin = 1,
        Agreegate = 2,
        Confirm = 3,
        Exclude = 4,
    }

    public sealed class Parameter
    {
        public ChampionshipModel? ChampionshipModel { get; init; }
    }

    public override string Name => ChampionshipListItem.TemplateName;

    public ChampionshipModel? Model => _csModel;

    /// <summary>The status mark shown, or None.</summary>
    public Status ShownStatus { get; private set; } = Status.None;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // All rows are handed their model under this one key; removing it keeps a later row from
        // reading this row's model.
        VlDataManager.RemoveData(Key.Init);
        _csModel = _param?.ChampionshipModel;
        // The loader belongs to this row and is disposed in OnDestroy. Without a view there is
        // none.
        if (PrefabScript is { } view) _loader = new AssetLoader(view.SceneObject);
    }

    private void RegisterButtons() => MessageDialog.OnClick(PrefabScript?.ContentButton, ContentButton);

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>The status a championship's row shows, before the entry rules mark it excluded.</summary>
    public static Status StatusOf(ChampionshipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // An entry ban wins over the schedule and over battles already fought.
        if (model.IsEntryForbid) return Status.Exclude;
        // During the battle period 0 battles gives NonJoin and 1 or more gives Joining; after it
        // the row shows Confirm. Other states light no icon.
        return model.GetScheduleState() switch
        {
            ScheduleState.EndBattle => Status.Confirm,
            ScheduleState.InSessionBattle => model.BattleRecord.TotalBattle < 1 ? Status.NonJoin : Status.Joining,
            _ => Status.None,
        };
    }

    private void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        // Hidden before the model check, so a row without a model shows no marker and takes no
        // taps.
        view.ContentButton?.SceneObject.SetActive(false);
        view.ResetObject?.SetActive(false);
        view.BattlePassObject?.SetActive(false);
        view.ChampionshipBanner?.SceneObject.SetActive(false);
        if (_csModel is not { } model) return;
        UpdateStatus(view, model);
        UpdateChampionshipBanner(view, model);
    }

    private void UpdateStatus(ChampionshipListItem view, ChampionshipModel model)
    {
        // The order counts: UpdateParticipant may overwrite this status with Exclude, and run the
        // other way round that exclusion would be lost.
        UpdateStatusIcon(view, StatusOf(model));
        UpdateParticipant(view, model);
        UpdateResetBanner(view, model);
    }

    /// <summary>The reset marker, unless the settings say the record cannot be reset.</summary>
    private static void UpdateResetBanner(ChampionshipListItem view, ChampionshipModel model)
    {
        // Matches only a settings row whose ResetType is 0; without a settings row the marker is
        // shown.
        if (model.SettingMaster is { ResetType: 0 }) return;
        view.ResetObject?.SetActive(true);
        view.ResetText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_BANNER_RESET_BANNER", model.ResetCostSpriteKey) ?? "");
    }

    /// <summary>The row shows, and takes taps, once its banner image has loaded.</summary>
    private void UpdateChampionshipBanner(ChampionshipListItem view, ChampionshipModel model) =>
        view.ChampionshipBanner?.SetupBanner(model.Master, _loader, () =>
        {
            // The picture can arrive after the row has been destroyed.
            if (view == null) return;
            view.ChampionshipBanner?.SceneObject.SetActive(true);
            view.ContentButton?.SceneObject.SetActive(true);
        });

    private void UpdateStatusIcon(ChampionshipListItem view, Status status)
    {
        ShownStatus = status;
        // Sets every icon on each call, so a second call moves the mark and never leaves two lit;
        // None turns all off.
        for (var i = 0; i < view.StatusIcons.Count; i++) view.StatusIcons[i].SetActive(i == (int)status);
    }

    private void UpdateParticipant(ChampionshipListItem view, ChampionshipModel model)
    {
        var participation = (MasterData.ParticipationType)(model.Master?.ParticipationType ?? 0);
        // Only a ranker championship checks CanParticipate here; the pass marker depends on the
        // participation type alone.
        if (participation == MasterData.ParticipationType.ArenaRanker && !model.CanParticipate) UpdateStatusIcon(view, Status.Exclude);
        else if (participation == MasterData.ParticipationType.BattlePass) view.BattlePassObject?.SetActive(true);
        // Applies to all participation types, so a pass championship can show its pass marker and
        // the Exclude mark together.
        if (!model.IsInstallBeforeChampionshipStart) UpdateStatusIcon(view, Status.Exclude);
    }

    private void ContentButton()
    {
        if (_csModel is null) return;
        // The id is set before the move, so the manager already holds it when the championship
        // scene starts.
        ChampionshipManager.Ins.SetData(_csModel.ChampionshipId);
        SceneFactory.MoveScene(SceneKey.Championship);
    }
}
