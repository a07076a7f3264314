/*
 * Handles the taps on the championship top screen and decides whether the player may take part.
 * RegisterButtons ties the view's buttons to the handlers, which work on the current model in
 * _csModel and do nothing useful without one. Handlers that start a battle, edit the team or reset
 * the result first pass CheckCertification, which explains a refusal in a modal; ranking, rules
 * and rewards stay open to everyone. Battles are started through the callback in _param, and
 * modals get their parameters through VlDataManager just before they open.
 */
using Quorin;
using System.Globalization;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// The top screen's buttons and the test of whether the player may take part at all.
public sealed partial class ChampionshipViewController
{
    /// <summary>
    /// Used for closing and for opening, so the made-up loss appears after about one second.
    /// </summary>
    private const float DebugLoseFadeSeconds = 0.5f;

    /// <summary>
    /// Expects a view whose buttons exist already. The disabled deck and reset buttons get no
    /// handler here, so tapping them explains nothing, unlike the disabled free battle button.
    /// </summary>
    private void RegisterButtons(ChampionshipView view)
    {
        // Only these four states answer a tap; the remaining battle buttons just show their text.
        foreach (var type in new[] { BattleButtonType.NotSet, BattleButtonType.Battle, BattleButtonType.LifeZeno, BattleButtonType.CannotJoin })
        {
            // The loop variable is new in each round, so every handler keeps its own type.
            MessageDialog.OnClick(GetBattleButton(view, type), () => OnClickBattleButton(type));
        }
        MessageDialog.OnClick(view.EligibilityButton, EligibilityButton);
        MessageDialog.OnClick(view.RuleButton, RuleButton);
        MessageDialog.OnClick(view.RankingButton, RankingButton);
        MessageDialog.OnClick(view.RewardButton, RewardButton);
        MessageDialog.OnClick(view.RewardBanner, RewardButton);
        MessageDialog.OnClick(view.DeckButton, DeckButton);
        MessageDialog.OnClick(view.MenuButton, MenuButton);
        MessageDialog.OnClick(view.ReturnButton, ReturnButton);
        MessageDialog.OnClick(view.FreeBattleButton, FreeBattleButton);
        MessageDialog.OnClick(view.ResetButton, ResetButton);
        // Run only for its message: it tells the player why free battle is shut, and the result is
        // not needed.
        MessageDialog.OnClick(view.FreeBattleDisableButton, () => CheckCertification());
        MessageDialog.OnClick(view.DebugButtonNextDay, DebugNextDay);
        MessageDialog.OnClick(view.DebugButtonBattleLose, DebugBattleLose);
    }

    /// <summary>
    /// Despite its name, EligibilityUrl is a number: it is passed as the information id that goes
    /// into the page address. The same holds for RuleUrl.
    /// </summary>
    private void EligibilityButton() => OpenWebInformation("CHAMPIONSHIP_ELIGIBILITY", _csModel?.Master?.EligibilityUrl ?? 0);

    private void RuleButton() => OpenWebInformation("CHAMPIONSHIP_RULE", _csModel?.Master?.RuleUrl ?? 0);

    private static void ReturnButton() => ChampionshipListModalController.Open(null);

    private void FreeBattleButton()
    {
        // Certification is tested again at the tap and not taken from how the button looked when
        // it was drawn.
        if (CheckCertification()) _param?.BattleStartCallback?.Invoke(BattleType.ChampionshipFree);
    }

    /// <summary>
    /// The type is the one bound in RegisterButtons, not ShownBattleButton.
    /// </summary>
    private void OnClickBattleButton(BattleButtonType type)
    {
        if (_csModel is not { } model) return;
        switch (type)
        {
            // No battle can start from here; the branch finds the most useful reason. A banned
            // entry in the default team comes first and gives the general ban message. If there is
            // none but GetDeckConditions is false, the modal shows this championship's own
            // condition. If both tests pass, a short pop says that no team is set.
            case BattleButtonType.NotSet:
                if (!CheckCertification()) return;
                var team = ChampionshipManager.Ins.GetDefaultSelectTeam(model.DeckType);
                if (ChampionshipNgCondition.GetTeamNgConditions(model.ChampionshipId, team).Values.Any(f => f.IsNg)) ShowNgDeckModal(vlText.GetTextByKey("CHAMPIONSHIP_NG_MODAL_MESSAGE"));
                else if (ChampionshipNgCondition.GetDeckConditions(model.ChampionshipId, team)) PopTextComponentController.Open("CHAMPIONSHIP_BATTLE_ERROR_NOTSET");
                else ShowNgDeckModal(ChampionshipNgCondition.NgConditionMessage(model.ChampionshipId));
                break;
            case BattleButtonType.Battle:
                if (CheckCertification()) _param?.BattleStartCallback?.Invoke(BattleType.Championship);
                break;
            // Needs no certification test, since it only shows a message.
            case BattleButtonType.LifeZeno:
                PopTextComponentController.Open("CHAMPIONSHIP_BATTLE_ERROR_LIFEZERO");
                break;
            // The call is made for the modal it opens; there is nothing to do with its result.
            case BattleButtonType.CannotJoin:
                CheckCertification();
                break;
        }
    }

    /// <summary>
    /// Hands DeckButton to the modal as its action, so the player can go from the message to the
    /// team editor. DeckButton tests certification again.
    /// </summary>
    private void ShowNgDeckModal(string message) => ChampionshipNgModalController.Open(message, DeckButton);

    /// <summary>Whether the player may take part; the first failing test tells the player why.</summary>
    public bool CheckCertification()
    {
        // No model means no permission, and no message either. The tests below run in a fixed
        // order and stop at the first failure, so one tap opens at most one modal. A new condition
        // belongs in IsCertification too, or the lives strip and the buttons would disagree.
        if (_csModel is not { } model) return false;
        if (!model.IsInstallBeforeChampionshipStart) return ShowConfirm("SV_ERROR_CHAMPIONSHIP_PARTICIPATE_APPLICATION_INSTALL");
        if (model.IsEntryForbid) return ShowConfirm("CHAMPIONSHIP_EXCLUDE_STATUS_MESSAGE");
        if (IsNeedPurchasePass(model))
        {
            ShowPurchaseBattlePassModal(model);
            return false;
        }
        if (IsNotArenaRanker(model))
        {
            ShowOnlyArenaRankerModal(model);
            return false;
        }
        return true;
    }

    /// <summary>The silent form of <see cref="CheckCertification"/>.</summary>
    public static bool IsCertification(ChampionshipModel model)
    {
        // Takes the model as an argument and opens nothing, so drawing code such as
        // UpdateBattleRecord can call it on every refresh. A null model throws here, whereas
        // CheckCertification returns false.
        ArgumentNullException.ThrowIfNull(model);
        return model.IsInstallBeforeChampionshipStart && !model.IsEntryForbid && !IsNeedPurchasePass(model) && !IsNotArenaRanker(model);
    }

    /// <summary>The exclusion overlay: none while another reason already explains it; else when the server does not admit the player.</summary>
    public static bool IsCanNotEntry(ChampionshipModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        // True needs the install test failed, no entry ban, neither the pass nor the ranker test
        // objecting, and CanParticipate false. When the install test passes, the answer is false
        // whatever CanParticipate says.
        if (model.IsInstallBeforeChampionshipStart || model.IsEntryForbid || IsNeedPurchasePass(model) || IsNotArenaRanker(model)) return false;
        return !model.CanParticipate;
    }

    /// <summary>
    /// The cast does not check the number. A value that is neither BattlePass nor ArenaRanker fails
    /// both comparisons below, so those two tests let the player through.
    /// </summary>
    private static ParticipationType Participation(ChampionshipModel model) => (ParticipationType)(model.Master?.ParticipationType ?? 0);

    /// <summary>
    /// The pattern needs an existing season model with an unbought pass. If the manager returns
    /// null for the season, the test is false and no purchase is asked for.
    /// </summary>
    private static bool IsNeedPurchasePass(ChampionshipModel model) =>
        Participation(model) == ParticipationType.BattlePass
        && BattlePassManager.Ins.GetBattlePassSeasonModel(model.BattlePassSeasonId) is { IsPurchasedPass: false };

    /// <summary>
    /// The client does not look at the rank itself; for this type CanParticipate alone decides.
    /// </summary>
    private static bool IsNotArenaRanker(ChampionshipModel model) => Participation(model) == ParticipationType.ArenaRanker && !model.CanParticipate;

    /// <summary>
    /// Returns false in every case, so that CheckCertification can show the message and refuse in
    /// one statement.
    /// </summary>
    private static bool ShowConfirm(string messageKey)
    {
        // Must come before OpenModal, which is given no parameter of its own.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { MessageKey = messageKey });
        VlSceneManager.OpenModal(new MessageModalController(), null);
        return false;
    }

    /// <summary>
    /// The pass this championship asks for: a question whose purchase button is dead while the open
    /// season's purchase window is shut. Its button opens the battle pass screen on the open season;
    /// each redraw of that screen asks the championship again.
    /// </summary>
    private void ShowPurchaseBattlePassModal(ChampionshipModel model)
    {
        // This row supplies the pass name for the message; without it no modal opens.
        if (MasterDataManager.GetBattlePassSeasonMaster(model.BattlePassSeasonId) is not { } master) return;
        // Two seasons are in play: the championship's season gives the name, while the open Normal
        // season decides whether buying is possible and is the one the button opens. With no open
        // season the pattern below is false, so the button is dead and the waiting sentence is
        // added.
        var open = BattlePassManager.Ins.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal);
        var purchasable = open is { IsItTimeToPurchasePass: true };
        var name = vlText.GetTextByKey(master.NameKey ?? "");
        var message = vlText.GetTextByKeyFormat("CHAMPIONSHIP_PARTICIPATE_BATTLE_PASS_MESSAGE", name) ?? "";
        if (!purchasable) message += vlText.GetTextByKey("CHAMPIONSHIP_WAIT_NEXT_BATTLE_PASS");
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "CHAMPIONSHIP_PARTICIPATE_BATTLE_PASS_TITLE",
            Message = message,
            Type = MessageModalController.ModalType.Question,
            RightBtnText = vlText.GetTextByKey("CHAMPIONSHIP_PURCHASE_BATTLE_PASS"),
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CLOSE"),
            IsDisableRightButton = !purchasable,
            CallBackOK = () => OnBattlePassPurchase(open),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    /// <summary>The battle pass screen on the open season; each redraw of it asks the championship again.</summary>
    private void OnBattlePassPurchase(BattlePassSeasonModel? season) => BattlePassViewController.Open(season, OnUpdateChampionshipModel);

    /// <summary>
    /// Runs on redraws of the battle pass screen, so it can be called many times before anything is
    /// bought.
    /// </summary>
    private void OnUpdateChampionshipModel()
    {
        if (_csModel is not { } model) return;
        new APiConnectComponent(isRetry: false).AccessApi(ChampionshipRequestGroup.Request, ChampionshipRequestGroup.CreateHomeParam(model.ChampionshipId), _ =>
        {
            // Until the pass is bought nothing on this screen has changed, so the redraw is
            // skipped. A missing season model counts as not bought here.
            if (BattlePassManager.Ins.GetBattlePassSeasonModel(model.BattlePassSeasonId) is not { IsPurchasedPass: true }) return;
            UpdateView();
            UpdateDeckCharacter();
        }, cb =>
        {
            // A silent error leaves for the home arena; this handler does nothing for other
            // failures.
            if (cb.GetMainData(VlApiStatusCode.OK) == VlApiStatusCode.SilentError) SceneFactory.MoveScene(SceneKey.HomeArena);
        });
    }

    /// <summary>
    /// The way to the ranking is dead until the battle period has started. Opened from here the
    /// ranking gets no callback, while RankingButton passes UpdateRankingInfo.
    /// </summary>
    private static void ShowOnlyArenaRankerModal(ChampionshipModel model)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Title = model.TitleText,
            MessageKey = "CHAMPIONSHIP_PARTICIPATE_ARENA_RANKER_MESSAGE",
            Type = MessageModalController.ModalType.Question,
            RightBtnText = vlText.GetTextByKey("CHAMPIONSHIP_SHOW_RANKING_MODAL"),
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CLOSE"),
            IsDisableRightButton = !model.BattleInfo.IsStart,
            CallBackOK = () => ChampionshipRankingModalController.Open(model, null),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    private void DeckButton()
    {
        if (_csModel is not { } model || !CheckCertification()) return;
        // Set before the move, so the flag is already up when the scene change begins.
        IsBgmChangeSkip = true;
        SceneChampionship.MoveToTeamEditor(model.ChampionshipId);
    }

    private void MenuButton()
    {
        // The field doubles as the open flag, so a second tap cannot stack another submenu.
        if (_submenuComponentController is not null || PrefabObj is not { } root) return;
        VlDataManager.SetData(SubmenuComponentController.Key.Init, new SubmenuComponentController.Parameter
        {
            ParentController = this,
            CloseButtonCallback = () =>
            {
                // Destroy first, then clear: the field is still needed for the call, and if it
                // were not cleared the menu button would stay dead after the first close.
                DestroyChild(_submenuComponentController);
                _submenuComponentController = null;
            },
            UpdateBadgeCallback = UpdateMenuBadge,
        });
        _submenuComponentController = new SubmenuComponentController();
        CreateChild(root.Transform, _submenuComponentController);
    }

    private void RankingButton()
    {
        if (_csModel is not { } model) return;
        ChampionshipRankingModalController.Open(model, UpdateRankingInfo);
    }

    private void ResetButton()
    {
        // The redraw and the pop sit in the callback, so closing the modal without it leaves the
        // screen as it was.
        if (_csModel is not { } model || !CheckCertification()) return;
        ChampionshipResultResetModalController.Open(model.ChampionshipId, () =>
        {
            UpdateView();
            PopTextComponentController.OpenByFormat("CHAMPIONSHIP_RESET_COMPLETE_POP_MESSAGE", [vlText.GetTextByKey(model.ResetCostNameKey)]);
        });
    }

    private void OpenWebInformation(string titleKey, int informationId)
    {
        if (_csModel is not { } model) return;
        // Argument order matters: the information id fills {0} and the championship id {1}.
        // Formatting is culture-invariant so that the address does not depend on the device's
        // language.
        var path = string.Format(CultureInfo.InvariantCulture, SystemSettings.ChampionshipInformationUrl, informationId, model.ChampionshipId);
        OpenWebView(MessageDictionary.GetMessageOrNull(titleKey) ?? "", ApiSettings.GetHttpURL(path, true));
    }

    private void RewardButton()
    {
        if (_csModel is not { } model) return;
        // Unlike the information pages, this address takes only the championship id, as {0}.
        var path = string.Format(CultureInfo.InvariantCulture, SystemSettings.ChampionshipRewardUrl, model.ChampionshipId);
        OpenWebView(vlText.GetTextByKeyFormat("CHAMPIONSHIP_RANKING_REWARDS_TITLE", model.TitleText) ?? "", ApiSettings.GetHttpURL(path, true));
    }

    private static void OpenWebView(string title, string url)
    {
        VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Url = url,
            Title = title,
            Header = WebviewComponentController.DefaultWebviewHeader,
        });
        VlSceneManager.OpenModal(new WebViewModalController(), null);
    }

    private void DebugNextDay()
    {
        var manager = ChampionshipManager.Ins;
        // Repeated taps walk through the schedule and start over: each adds a day until the state
        // is EndPublish, and the next tap resets the date. Without a model the date just moves on.
        if (_csModel?.GetScheduleState() == ChampionshipModel.ScheduleState.EndPublish) manager.Debug_ResetDate();
        else manager.Debug_NextDay();
        Debug.LogWarning(manager.Debug_DumpDay());
        UpdateView();
    }

    /// <summary>The curtain closes and opens again before the made-up loss shows, as after a battle.</summary>
    private void DebugBattleLose()
    {
        // Without a curtain there is nothing to wait for, so the loss is recorded at once.
        if (GameManager.Instance?.Transition is not { } curtain)
        {
            RecordDebugLoss();
            return;
        }
        // Nested so that opening starts only once the curtain is closed, and the loss is recorded
        // only once it is open again.
        curtain.FadeOut(DebugLoseFadeSeconds, () => curtain.FadeIn(DebugLoseFadeSeconds, RecordDebugLoss));
    }

    private void RecordDebugLoss()
    {
        // Comes before the redraws, because UpdateBattleRecord works out the lit lives from the
        // recorded losses.
        ChampionshipManager.Ins.Debug_BattleRecord();
        UpdateView();
        UpdateBattleRecord();
    }
}
