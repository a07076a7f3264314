/*
 * Draws the championship top screen from the model held by ChampionshipManager and keeps it in
 * step with the schedule. Initialize reads the handed-over data first, then wires the buttons,
 * fills the widgets and starts the explosion. SetUpView also starts a one-second loop that redraws
 * the widgets when the schedule state changes. Images and team figures load through one shared
 * AssetLoader, which holds the scene transition back while it is loading. The creator must store a
 * Parameter under Key.Init beforehand, and OnDestroy ends the loop and disposes the loader.
 */
using Quorin;
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.ChampionshipModel;

namespace Velloran.Quorin;

/// <summary>
/// The championship top screen: the banner, the player's rank and the top three, the next goal, wins
/// and best, the lives (a life lost since the last visit explodes once), the team's figures, and the
/// one battle button the schedule, the record and the team allow, with free battle, team, reset,
/// ranking and the information pages. Battles start through the scene's callback.
/// </summary>
public sealed partial class ChampionshipViewController : ViewPrefabController<ChampionshipView>
{
    /// <summary>
    /// Caps the rows by count after sorting, not by rank value: with ranks 1, 1, 2 and 3, the row
    /// of rank 3 is left out.
    /// </summary>
    public const int TOP_RANK_3 = 3;
    public const string ExplodeSeName = "se_025_1_1_in";

    /// <summary>The engine preference that shows the development buttons when set to 1.</summary>
    public const string DebugButtonsPreference = "ChampionshipDebugButtons";

    /// <summary>
    /// Filled by load callbacks, so the order is that of finished loads and an index here need not
    /// match a position in the view.
    /// </summary>
    private readonly List<OutGameUnit> _outGameUnits = [];
    /// <summary>
    /// Null before LoadData and again after OnDestroy; PopUpModal relies on the second case to stop
    /// when the screen has gone.
    /// </summary>
    private Parameter? _param;
    /// <summary>
    /// Created only when the prefab script exists, so each user checks it for null first.
    /// </summary>
    private AssetLoader? _loader;
    private SubmenuComponentController? _submenuComponentController;
    private ChampionshipModel? _csModel;
    /// <summary>
    /// The state last drawn, which CheckStateUpdateView compares with the model's current one.
    /// </summary>
    private ScheduleState _scheduleState;
    private CancellationTokenSource? _updateTimer;
    private bool _isLostLife;

    public enum Key
    {
        Init = 0,
    }

    public enum BattleType
    {
        Championship = 0,
        ChampionshipFree = 1,
    }

    /// <summary>
    /// The numbers are indexes into view.BattleButtons (Before is the first button, CannotJoin the
    /// sixth), so a change of order here needs the same change in the view's list.
    /// </summary>
    public enum BattleButtonType
    {
        Before = 0,
        NotSet = 1,
        Battle = 2,
        LifeZeno = 3,
        End = 4,
        CannotJoin = 5,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// Receives the kind of battle wanted; when it is null, PopUpModal's request does nothing.
        /// </summary>
        public Action<BattleType>? BattleStartCallback { get; init; }
    }

    public override string Name => ChampionshipView.TemplateName;

    /// <summary>Leaving the scene must not restart the home music.</summary>
    public bool IsBgmChangeSkip { get; private set; }

    /// <summary>The battle button shown.</summary>
    public BattleButtonType ShownBattleButton { get; private set; }

    /// <summary>An explosion is playing: input is off.</summary>
    public bool IsExploding { get; private set; }

    public IReadOnlyList<OutGameUnit> OutGameUnits => _outGameUnits;

    public ChampionshipModel? Model => _csModel;

    protected override SceneKey? BackScene => SceneKey.HomeArena;

    /// <summary>
    /// A missing loader counts as finished, so a screen without its prefab does not block the
    /// transition.
    /// </summary>
    public override bool CanFinishTransition() => !(_loader?.Loading ?? false);

    /// <summary>
    /// LoadData must come first, because the steps after it read the loader, the model and the
    /// schedule state it sets. The explosion is started without being awaited, so the screen is
    /// ready while it plays.
    /// </summary>
    protected override void Initialize()
    {
        LoadData();
        if (PrefabScript is not { } view) return;
        RegisterButtons(view);
        SetUpView(view);
        _ = PlayExplodeAnimationAsync();
    }

    private void LoadData()
    {
        // The parameter is taken and then removed, so a later visit cannot pick up this visit's
        // callback.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        VlDataManager.RemoveData(Key.Init);
        if (PrefabScript is { } view) _loader = new AssetLoader(view.SceneObject);
        _csModel = ChampionshipManager.Ins.Data;
        // Without a model the state falls back to PrePublish.
        _scheduleState = _csModel?.GetScheduleState() ?? ScheduleState.PrePublish;
        _isLostLife = IsLostLife();
    }

    /// <summary>
    /// The loop is cancelled before its source is disposed, so a pending delay ends in the
    /// cancellation that EverySecondAsync catches. Clearing the loader also ends PopUpModal's wait,
    /// and clearing the parameter makes it return without calling the scene.
    /// </summary>
    protected override void OnDestroy()
    {
        _updateTimer?.Cancel();
        _updateTimer?.Dispose();
        _updateTimer = null;
        _loader?.Dispose();
        _loader = null;
        _param = null;
    }

    private void SetUpView(ChampionshipView view)
    {
        if (PrefabObj is { } root)
        {
            // The footer's parameter is stored before the footer is created, the same hand-over
            // this controller uses for its own.
            VlDataManager.SetData(HomeFooterComponentController.Key.Init, new HomeFooterComponentController.Parameter { TabType = HomeFooterComponentController.TabType.NONE });
            CreateChild(root.Transform, new HomeFooterComponentController());
        }
        // Comes after the footer is created, since a child added later under the same parent would
        // take the last place.
        view.LastChance?.Transform.SetAsLastSibling();
        view.QuorinRoot?.Transform.SetSiblingIndex(1);
        var debug = EnginePrefs.GetInt(DebugButtonsPreference) == 1;
        view.DebugButtonBattleLose?.SceneObject.SetActive(debug);
        view.DebugButtonNextDay?.SceneObject.SetActive(debug);
        // Stops a loop left by an earlier setup, so that two never run side by side.
        _updateTimer?.Cancel();
        _updateTimer?.Dispose();
        _updateTimer = new CancellationTokenSource();
        // Not awaited: the loop waits a second before its first check, so the first drawing below
        // is done by then.
        _ = EverySecondAsync(_updateTimer.Token);
        UpdateView();
        UpdateDeckCharacter();
        _ = PopUpModal();
    }

    /// <summary>Refreshes every widget from the selected championship.</summary>
    public void UpdateView()
    {
        if (PrefabScript is not { } view || _csModel is not { } model) return;
        UpdateFreeBattleButton(view, model);
        UpdateBattleButton(view, model);
        UpdateDeckButton(view, model);
        UpdateMenuBadge();
        UpdateBackGroundSprite(view, model);
        UpdateChampionshipBanner(view, model);
        UpdateChampionshipRewardBanner(view, model);
        UpdateRankingInfo();
        UpdateBattleRecord();
        UpdateExclude(view, model);
        UpdateResetButton(view, model);
    }

    private static void UpdateFreeBattleButton(ChampionshipView view, ChampionshipModel model)
    {
        view.FreeBattleButton?.SceneObject.SetActive(model.CanFreeBattle);
        view.FreeBattleDisableButton?.SceneObject.SetActive(!model.CanFreeBattle);
    }

    private void UpdateMenuBadge() => PrefabScript?.MenuBadgeIcon?.SetActive(SubmenuComponentController.HasBadge());

    /// <summary>The banner shows once its image is set.</summary>
    private void UpdateChampionshipBanner(ChampionshipView view, ChampionshipModel model)
    {
        view.ChampionshipBanner?.SceneObject.SetActive(false);
        view.ChampionshipBanner?.SetupBanner(model.Master, _loader, () =>
        {
            // The image can arrive after the screen is destroyed, so the view is checked again
            // here.
            if (view != null) view.ChampionshipBanner?.SceneObject.SetActive(true);
        });
    }

    private static void UpdateExclude(ChampionshipView view, ChampionshipModel model) => view.CannotJoin?.SetActive(IsCanNotEntry(model));

    /// <summary>The schedule state changed since the screen was last drawn: draw it again.</summary>
    public void CheckStateUpdateView()
    {
        // Without a model there is nothing to compare. Otherwise a change, such as PreBattle to
        // InSessionBattle, is noted before the redraw, so one change causes one redraw.
        if (_csModel?.GetScheduleState() is not { } state || state == _scheduleState) return;
        _scheduleState = state;
        UpdateView();
    }

    /// <summary>
    /// The battle button for the model: excluded, lives gone, ready, not ready, before the battle
    /// period or after it. The team, its findings and its deck conditions decide in the battle period.
    /// </summary>
    public static BattleButtonType ChooseBattleButton(ChampionshipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // Tested before the schedule, so an excluded player sees CannotJoin in every state.
        if (model.IsEntryForbid) return BattleButtonType.CannotJoin;
        var team = ChampionshipManager.Ins.GetDefaultSelectTeam(model.DeckType);
        // The null test comes first because the later checks need a team.
        // SceneChampionship.CheckFormation applies the same three checks when a battle starts, so
        // keep the two in step or the button will offer a battle that is then refused.
        var ready = team is not null && team.CheckBattleStart()
            && !ChampionshipNgCondition.GetTeamNgConditions(model.ChampionshipId, team).Values.Any(f => f.IsNg)
            && ChampionshipNgCondition.GetDeckConditions(model.ChampionshipId, team);
        // The order of the arms matters: the life test must precede the plain InSessionBattle arm,
        // which would otherwise catch a player with no lives. States other than the two named here
        // fall to End.
        return model.GetScheduleState() switch
        {
            ScheduleState.InSessionBattle when model.IsLifeZero => BattleButtonType.LifeZeno,
            ScheduleState.InSessionBattle => ready ? BattleButtonType.Battle : BattleButtonType.NotSet,
            ScheduleState.PreBattle => BattleButtonType.Before,
            _ => BattleButtonType.End,
        };
    }

    /// <summary>
    /// The countdown on the before button: the start date when it falls on another day of the month
    /// than today (both in the clock's local time), the start time with an hour or more left, else the minutes left (at least 1).
    /// </summary>
    public static string ToBeforeTimeText(TimeSpan timeSpan, DateTime dateTime)
    {
        // The start is converted to local time so that it can be compared with the local clock
        // below.
        var start = ChampionshipLook.ToLocal(dateTime);
        var now = VlUtil.LocalNowDateTime;
        // The day is tested before the time left: at 23:30 on the 4th, a start at 00:10 on the 5th
        // shows the date, though only 40 minutes remain.
        if (start > now && start.Day != now.Day) return vlText.GetTextByKeyFormat2("CHAMPIONSHIP_BATTLE_START_DATETIME", start) ?? "";
        // Whole hours decide: 1 h 59 min floors to 1 and shows the start time, while 59 min floors
        // to 0 and goes on to the minutes.
        if (MathF.Floor((float)timeSpan.TotalHours) >= 1f) return vlText.GetTextByKeyFormat2("CHAMPIONSHIP_BATTLE_START_TIME", start) ?? "";
        // Minutes are rounded down, then raised to at least 1: 59.5 becomes 59, and 20 seconds
        // gives 0 and so 1.
        var minutes = Math.Max(1, (int)MathF.Floor((float)timeSpan.TotalMinutes));
        return vlText.GetTextByKeyFormat("CHAMPIONSHIP_BATTLE_BUTTON_BEFORE", vlText.GetTextByKeyFormat2("CHAMPIONSHIP_REMAINING_TIME_FORMAT_MINUTE_ONLY", minutes) ?? "") ?? "";
    }

    /// <summary>
    /// Turns all the buttons off before turning one on, so a change of type never leaves two
    /// showing. The choice is kept in ShownBattleButton for readers outside.
    /// </summary>
    private void UpdateBattleButton(ChampionshipView view, ChampionshipModel model)
    {
        foreach (var button in view.BattleButtons) button.SceneObject.SetActive(false);
        ShownBattleButton = ChooseBattleButton(model);
        if (ShownBattleButton == BattleButtonType.Before)
        {
            var text = ToBeforeTimeText(model.BattleInfo.RemainingStartTime, model.BattleInfo.StartTime);
            view.BeforeText?.SetText(text);
            view.BeforeShadowText?.SetText(text);
        }
        GetBattleButton(view, ShownBattleButton)?.SceneObject.SetActive(true);
    }

    /// <summary>
    /// A type beyond the end of the view's list gives null, and the caller then shows no button
    /// instead of failing on the index.
    /// </summary>
    private static vlButton? GetBattleButton(ChampionshipView view, BattleButtonType type) =>
        (int)type < view.BattleButtons.Count ? view.BattleButtons[(int)type] : null;

    /// <summary>
    /// The deck type picks the label, which goes to the normal and disabled texts and their shadows
    /// alike, so they agree whichever button is active.
    /// </summary>
    private static void UpdateDeckButton(ChampionshipView view, ChampionshipModel model)
    {
        view.DeckButtonDisable?.SceneObject.SetActive(false);
        view.DeckButton?.SceneObject.SetActive(true);
        var key = model.DeckType switch
        {
            ChampionshipDeckType.Extra => "CHAMPIONSHIP_DECK_BUTTON_EXTRA",
            ChampionshipDeckType.Arena => "CHAMPIONSHIP_DECK_BUTTON_ARENA",
            ChampionshipDeckType.Limited => "CHAMPIONSHIP_DECK_BUTTON_LIMITED",
            _ => "",
        };
        var text = vlText.GetTextByKey(key);
        foreach (var label in new[] { view.DeckText, view.DeckDisableText, view.DeckShadowText, view.DeckDisableShadowText }) label?.SetText(text);
    }

    private void UpdateBackGroundSprite(ChampionshipView view, ChampionshipModel model)
    {
        // Without a loader or a resources master the background stays as it is; a failed load
        // leaves it alone too.
        if (_loader is not { } loader || model.ResourcesMaster is not { } resources) return;
        ResourceLoadUtil.LoadBackGround(loader, resources.HomeBg, (ok, sprite) =>
        {
            if (ok && view != null && view.BackGroundImage != null) view.BackGroundImage.Image.SetSprite(sprite);
        });
    }

    /// <summary>
    /// Hides the three parts first and shows them together only when the image has loaded, so a
    /// missing or failed image leaves no empty banner to press. The image is chosen by the user's
    /// language.
    /// </summary>
    private void UpdateChampionshipRewardBanner(ChampionshipView view, ChampionshipModel model)
    {
        view.RewardButton?.SceneObject.SetActive(false);
        view.RewardBanner?.SceneObject.SetActive(false);
        view.RewardBannerImage?.SceneObject.SetActive(false);
        if (_loader is not { } loader || model.ResourcesMaster is not { } resources) return;
        ResourceLoadUtil.LoadChampionshipRewardBannerImage(loader, resources.RewardBanner, UserDataManager.Ins.Language.LanguageKey, (ok, sprite) =>
        {
            if (!ok || view == null || view.RewardButton == null || view.RewardBanner == null || view.RewardBannerImage == null) return;
            view.RewardButton.SceneObject.SetActive(true);
            view.RewardBanner.SceneObject.SetActive(true);
            view.RewardBannerImage.SceneObject.SetActive(true);
            view.RewardBannerImage.Image.SetSprite(sprite);
        });
    }

    /// <summary>The top three as small rows, the player's rank, and the next goal.</summary>
    public void UpdateRankingInfo()
    {
        if (PrefabScript is not { } view || _csModel is not { } model) return;
        if (view.RankingContentsParent is { } parent)
        {
            // Refreshes repeat, so the old rows go first; otherwise each call would add up to
            // three more.
            parent.RemoveChildren();
            foreach (var row in model.TopRankingList.OrderBy(r => r.Rank).Take(TOP_RANK_3))
            {
                // One key carries the data of one row, so it is set just before that row is
                // created; setting them all first would not pair each row with its own data.
                VlDataManager.SetData(ChampionshipRankingItemController.Key.Init, new ChampionshipRankingItemController.Parameter { ChampionshipRankingDetailModel = row });
                CreateChild(parent, new ChampionshipRankingItemController { IsSmall = true });
            }
        }
        var settings = model.SettingMaster;
        var rank = model.MyRank;
        view.RankNumberText?.SetText(ChampionshipRankingItemController.RankText(rank, settings?.RankLowerLimit ?? 0));
        // First place has no higher goal, so the panel is hidden and its texts are left untouched.
        if (rank == 1)
        {
            view.NextReward?.SetActive(false);
            return;
        }
        // An earlier refresh may have hidden the panel at rank 1, so it is turned on again.
        view.NextReward?.SetActive(true);
        // With a PrizeRank of 100, rank 5 is shown 4 as its target, while rank 101 or 0 gets the
        // rank-in title. Without settings the limit is 0, so the rank-in title is used for any
        // rank that gets here.
        if (rank < 2 || rank > (settings?.PrizeRank ?? 0)) view.NextRewardText?.SetTextByKey("CHAMPIONSHIP_RANKING_RANKIN_TITLE");
        else view.NextRewardText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_RANKING_TARGET_RANK_TITLE", UIUtil.CommaSeparated((decimal)(rank - 1))) ?? "");
        view.NextRewardNumberText?.SetText(IsCertification(model)
            ? vlText.GetTextByKeyFormat("CHAMPIONSHIP_WINS_FORMAT", UIUtil.CommaSeparated((decimal)model.NextRankUpScore)) ?? ""
            : "-");
    }

    private static void UpdateResetButton(ChampionshipView view, ChampionshipModel model)
    {
        view.ResetButton?.SceneObject.SetActive(false);
        view.ResetDisableButton?.SceneObject.SetActive(false);
        // With no settings or a ResetType of 0, both buttons stay hidden.
        if (model.SettingMaster is not { ResetType: not 0 } settings) return;
        // Needs an open battle period, at least one loss, and either a reset left or a free one:
        // with ResetNum 3 and ResetCount 3 none is left, so only IsFreeReset enables it.
        var enabled = model.BattleInfo.IsOpen && model.BattleRecord.TotalLose > 0 && (settings.ResetNum - model.ResetCount >= 1 || model.IsFreeReset);
        view.ResetButton?.SceneObject.SetActive(enabled);
        view.ResetDisableButton?.SceneObject.SetActive(!enabled);
        if (enabled) view.ResetButtonText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_HOME_RESET_BUTTON", model.ResetCostSpriteKey) ?? "");
        else view.ResetDisableButtonText?.SetText(vlText.GetTextByKeyFormat("CHAMPIONSHIP_HOME_RESET_BUTTON", model.ResetCostSpriteKey + "_disable") ?? "");
    }

    /// <summary>The team's figures, while the player may take part in an open battle period.</summary>
    public void UpdateDeckCharacter()
    {
        // The previous figures are destroyed before any early return, so a team that may no longer
        // show leaves none behind.
        foreach (var figure in _outGameUnits) EngineObject.Destroy(figure.SceneObject);
        _outGameUnits.Clear();
        if (PrefabScript is not { } view || _csModel is not { } model || _loader is not { } loader) return;
        view.QuorinRoot?.SetActive(false);
        if (!model.BattleInfo.IsOpen || model.IsEntryForbid || !IsCertification(model)) return;
        if (ChampionshipManager.Ins.GetDefaultSelectTeam(model.DeckType) is not { } team) return;
        view.QuorinRoot?.SetActive(true);
        var members = team.GetTeamMemberList;
        // Runs over the positions, not the members: a position without a member keeps its shadow
        // off, and members beyond the last position are not loaded.
        for (var i = 0; i < view.QuorinPositions.Count; i++)
        {
            var position = view.QuorinPositions[i];
            position.Shadow.SceneObject.SetActive(false);
            if (i >= members.Count) continue;
            Action<OutGameUnit> onLoaded = figure =>
            {
                // A figure that arrives after the view is destroyed is neither listed nor given a
                // shadow; otherwise the shadow appears together with its figure.
                if (view == null) return;
                position.Shadow.SceneObject.SetActive(true);
                _outGameUnits.Add(figure);
            };
            // Members of this type load through an overload that also takes the championship's id,
            // so they are told apart by type first.
            if (members[i] is ChampionshipTeamMemberModel rental) rental.LoadOutGameUnit(loader, position.Root, false, model.ChampionshipId, onLoaded, false);
            else members[i].LoadOutGameUnit(loader, position.Root, false, onLoaded, true);
        }
    }

    /// <summary>After the loads (and one frame), reopens the free battle window for a player back from a free championship battle.</summary>
    private async Task PopUpModal()
    {
        await EngineTask.WaitWhile(() => _loader?.Loading ?? false);
        await EngineTask.NextFrame();
        // The parameter is checked after the waits because the screen may have been destroyed
        // meanwhile.
        if (BattleLogicManager.Ins is not { IsBackHomeFromFreeBattle: true } battle || _param is null) return;
        // Cleared before the callback, so one return from a free battle reopens the window once.
        battle.IsBackHomeFromFreeBattle = false;
        _param.BattleStartCallback?.Invoke(BattleType.ChampionshipFree);
    }

    private async Task EverySecondAsync(CancellationToken cancellation)
    {
        try
        {
            while (!cancellation.IsCancellationRequested)
            {
                // Ignores the time scale, so slowed or paused game time does not hold up the
                // schedule check. Cancelling throws out of this delay and ends the loop.
                await EngineTask.Delay(1f, ignoreTimeScale: true, cancellation);
                CheckStateUpdateView();
            }
        }
        catch (OperationCanceledException)
        {
            // The screen has gone.
        }
    }
}
