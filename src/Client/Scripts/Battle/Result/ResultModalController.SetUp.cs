/*
 * Fills the result screen and fades it in. SetUpView reads the result, the user and the room,
 * loads units, gauges and plates, and hands the facts to ResultLayout.Apply, which switches the
 * view's parts through ResultViewLayout and returns step flags. Those flags decide which blocks
 * are filled: championship, banner, tips, kills, rating, chest and gold. Sound and fade-in follow,
 * and only a completed fade leads to missions, the draw notice and the festival line. The chest
 * icon, the win effect and the rare drop flag set here are used again by the tap handling.
 */
using VlPkg.Util;
using Velloran.Quorin.MasterData;
using System.Globalization;
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The set-up: the result completed for the tutorial, the units, gauges and plates, the layout, the
// counts, chest and gold, the report button, sound, the fade-in, missions, the draw notice and the
// festival line.
public sealed partial class ResultModalController
{
    /// <summary>
    /// The one chest type without a jingle of its own. ShowChest prepares the home screen's chest
    /// data for it instead.
    /// </summary>
    public const int NormalChestType = 3;
    /// <summary>
    /// Used together with GoldItemId in a constant pattern, so both have to stay compile-time
    /// constants. A prize counts as gold only when both values match.
    /// </summary>
    public const int GoldItemCategory = 5;
    public const int GoldItemId = 3;

    /// <summary>Frames of the fade-in as they pass, for tests and measurements; the alpha after each frame.</summary>
    public float FadeAlpha => PrefabScript?.CanvasGroup?.Alpha ?? 0f;

    private async Task SetUpView()
    {
        // Without a view, result data or a battle manager nothing is set up, and the fade-in does
        // not run either.
        if (PrefabScript is not { } view || _param?.ResultData is not { } result || BattleLogicManager.Ins is not { } manager) return;
        var myUserId = manager.MyUserId;
        var room = manager.BattleLogic;
        var enemyUserId = room?.GetUserId(eTeam.Enemy, isSecondPlayerIn2v2: false) ?? 0;
        var own = BattleUtil.LocalResult(result, myUserId);
        var type = manager.BattleType;
        // Has to run before the lines below read the result, because it fills in the chests that
        // hasDrop looks at.
        if (type == BattleType.Tutorial && own is not null) CompleteTutorialResult(own, view);
        var hasDrop = own?.DropBoxes is { Length: > 0 };
        var isWin = own?.BattleResult == eBattleUserResult.Win;
        // Stays false without an own result, just like isWin. A true value therefore proves that
        // own is not null, which the draw notice below relies on.
        var isDraw = own?.BattleResult is eBattleUserResult.Draw or eBattleUserResult.DrawPenalty;

        SetUpUnitImages(view, result, type, manager.Replay.IsOn, myUserId, enemyUserId, isWin);
        LoadUnitClassTrophyGauge(myUserId, isWin, own?.UnitClassTrophyList);
        SetUpPlates(view, room, myUserId, manager.Is2v2Battle, isWin, isDraw);
        for (var i = view.WinSoulIcons.Length - 1; i >= 0; i--) view.WinSoulIcons[i]?.SetActive(false);
        for (var i = view.LoseSoulIcons.Length - 1; i >= 0; i--) view.LoseSoulIcons[i]?.SetActive(false);
        view.ChampInfo?.SetActive(false);
        // Can be switched on again only by ShowTreasureAndGold, from the profile's revenge mark.
        view.RevengeCompObj?.SetActive(false);
        SetActiveAll(view.ResultParents, false);

        var ownProfile = room?.GetPlayerData(myUserId)?.Profile;
        // Gathers what the layout needs as plain values; without a profile the arena class is 0.
        var input = new ResultLayoutInput(type, isWin, isDraw, hasDrop, manager.Replay.IsOn, manager.Is2v2Battle, own is not null,
            ownProfile?.ArenaClassId ?? 0, SystemSettings.ArenaBattleLoseShowConductorWireRank);
        // Apply changes the visible parts at once through the adapter. The returned flags only
        // name the content still to be loaded, so this call has to come before the blocks below.
        var steps = ResultLayout.Apply(input, new ResultViewLayout(view));
        var chestJingle = false;
        if (steps.HasFlag(ResultLayoutSteps.ChampionshipBlock) && own is not null) ShowChampionship(view, own);
        if (steps.HasFlag(ResultLayoutSteps.DrawUnits)) view.DrawPlayerStatusView?.Load(view.SceneObject, myUserId, false, true, false);
        if (isWin) LoadWinEffect(view);
        if (steps.HasFlag(ResultLayoutSteps.LoseBanner)) LoadLoseBanner(view);
        if (steps.HasFlag(ResultLayoutSteps.LoseTips)) CreateLoseTips(view, own);
        // Without an own result there is no rating change to count, so the win label gets a plain
        // zero.
        if (steps.HasFlag(ResultLayoutSteps.NoOwnResult)) view.WinGetRatingNumberText?.SetText("0");
        if (steps.HasFlag(ResultLayoutSteps.KillsAndRating) && own is not null)
        {
            ShowKillsAndRating(view, own, isWin);
            // Reached only inside the kills and rating step. The returned value tells whether a
            // chest jingle is already playing, so that the outcome's jingle does not start over
            // it.
            if (steps.HasFlag(ResultLayoutSteps.TreasureAndGold)) chestJingle = ShowTreasureAndGold(view, own, ownProfile);
        }

        // With a battle scene the volume moves to that scene's layer; without one the background
        // is blurred, which Leave undoes on the way out.
        if (BattleManager.Instance is { } battle) VlUtil.RecursiveLayerChange(view.Volume?.SceneObject, battle.SceneObject.Layer);
        else WorldCameraBlur.Instance?.BlurBackground(true);
        // A status other than 0 opens the error modal, but the set-up carries on behind it.
        if (own is { GrpcApiStatus: not 0 })
        {
            UIErrorModal.ShowError(UIErrorModal.APIType.GrpcBattleAPI, (VlPkg.Api.VlApiStatusCode)own.GrpcApiStatus, null, own.ErrorMessage, null, null, false);
        }
        SoundManager.Ins.FadeOutBgm(1.0f);
        // A draw plays the lose jingle, because only a win picks the other one.
        if (!chestJingle) SoundManager.Ins.PlaySeJingle(isWin ? WinJingle : LoseJingle, false);

        // A false result means the view went away during the fade, so nothing may touch it after
        // this point.
        if (!await FadeIn(view)) return;

        ShowMissions(own);
        if (isDraw) OpenDrawNotice(view, own!.BattleResult);
        SetupFesEventUI(own);
    }

    /// <summary>A tutorial's result takes the chests and trophies of the tutorial's own answer, and three kills.</summary>
    private static void CompleteTutorialResult(BattleResultResponce.PlayerResult own, ResultModal view)
    {
        var state = TutorialManager.Ins.MainState;
        // Written into the result object itself, so the later steps of the set-up see the
        // tutorial's values. Without an answer the array is empty rather than null, which
        // ShowTreasureAndGold treats differently.
        own.DropBoxes = [.. (state.TreasureChestRes?.UserTreasureChestList ?? []).OfType<Api.Main.Shared.ProtoUserTreasureChestData>()
            .Select(chest => new BattleResultResponce.Box { TreasureId = chest.TreasureChestId })];
        own.AddRate = state.ChangeTrophyCount;
        own.SoulNum = 3;
        if (own.UnitClassTrophyList is not { Length: > 0 }) SetActiveAll(view.TrophyRoots, false);
    }

    /// <summary>Arena and quest battles show the own units (fallen on a loss); a replay its winner; the others the winning side.</summary>
    private void SetUpUnitImages(ResultModal view, BattleResultResponce result, BattleType type, bool isReplay, long myUserId, long enemyUserId, bool isWin)
    {
        // Tested before the replay case, so a replay of an arena or quest battle also shows the
        // own units and not the winner's.
        if (type is BattleType.QuestBattle or BattleType.Arena or BattleType.Arena_2v2)
        {
            SetUpPlayerStatusView(isWin ? SetPlayerStatusViewType.My : SetPlayerStatusViewType.Enemy, myUserId, isWin, true);
        }
        else if (isReplay)
        {
            // A replay without a winner falls back to user id 0.
            SetUpPlayerStatusView(SetPlayerStatusViewType.My, Array.Find(result.PlayerResults ?? [], r => r.BattleResult == eBattleUserResult.Win)?.UserId ?? 0, true, true);
        }
        else if (isWin)
        {
            SetUpPlayerStatusView(SetPlayerStatusViewType.My, myUserId, true, false);
        }
        else
        {
            // The opponent's units are loaded with isWin true because they are the winning side
            // here. A draw also takes this branch.
            SetUpPlayerStatusView(SetPlayerStatusViewType.Enemy, enemyUserId, true, false);
        }
    }

    /// <summary>
    /// The fourth argument of Load is false here; SetUpView passes true there for the units of a
    /// draw.
    /// </summary>
    public void SetUpPlayerStatusView(SetPlayerStatusViewType type, long userId, bool isWin, bool isShowSwitch)
    {
        if (PrefabScript is not { } view) return;
        var target = type == SetPlayerStatusViewType.My ? view.MyPlayerStatusView : view.EnemyPlayerStatusView;
        target?.Load(view.SceneObject, userId, isWin, false, isShowSwitch);
    }

    /// <summary>The own team's plates get the outcome, the other team's its opposite; the second plates only in a 2-versus-2 battle.</summary>
    private static void SetUpPlates(ResultModal view, BattleLogic? room, long myUserId, bool is2v2, bool isWin, bool isDraw)
    {
        if (!is2v2)
        {
            // The last plate is taken to be the second player's. An array with a single plate
            // would have its only one hidden here.
            if (view.HomePlates.Length > 0) view.HomePlates[^1].SceneObject.SetActive(false);
            if (view.AwayPlates.Length > 0) view.AwayPlates[^1].SceneObject.SetActive(false);
        }
        if (room?.GetPlayerData(myUserId) is not { } mine) return;
        var home = room.PlayerDatas.Where(p => p.Team == mine.Team).ToList();
        var away = room.PlayerDatas.Where(p => p.Team != mine.Team).ToList();
        for (var i = 0; i < home.Count && i < view.HomePlates.Length; i++) view.HomePlates[i].UpdateView(home[i].Profile, isWin);
        // After a loss the home plates get false and the away plates true; after a draw both sides
        // get false.
        for (var i = 0; i < away.Count && i < view.AwayPlates.Length; i++) view.AwayPlates[i].UpdateView(away[i].Profile, !isWin && !isDraw);
    }

    /// <summary>
    /// The win's sparkles around the victory logo, which the win layouts show; they draw just over the modal's
    /// canvas. A missing effect leaves the logo without them.
    /// </summary>
    private void LoadWinEffect(ResultModal view)
    {
        if (_loader is not { } loader || view.WinLogo is not { } logo) return;
        ResourceLoadUtil.LoadEffect(loader, ResourceLoadUtil.Address.ResultWinEffect, template =>
        {
            // The effect may arrive after the logo was destroyed or the controller changed its
            // view, so both are checked before anything is created.
            if (logo == null || PrefabScript != view) return;
            var effect = template.Instantiate(logo.Transform);
            // Kept on the view because JackpotFlow raises the effect again. It is null when the
            // effect contains no particle system.
            view.EfUiWin02 = effect.Systems.FirstOrDefault();
            if (view.EfUiWin02 is { } particles && LocalCanvas != null) particles.SortingOrder = LocalCanvas.SortingOrder + ADD_PARTICLE_LAYER;
        });
    }

    private void LoadLoseBanner(ResultModal view)
    {
        if (_loader is not { } loader || view.ArenaLoseBanner is not { } banner) return;
        ResourceLoadUtil.LoadArenaLoseBanner(loader, (success, sprite) =>
        {
            // The image is enabled only once its sprite is set; a failed load leaves the banner as
            // it was.
            if (!success || banner == null) return;
            banner.Image.Sprite = sprite;
            banner.Image.Enabled = true;
        }, UserDataManager.Ins.Language.LanguageKey);
    }

    private void CreateLoseTips(ResultModal view, BattleResultResponce.PlayerResult? own)
    {
        // Set before the controller is created, so the tips find their parameter. Without an own
        // result IsFirst is false.
        VlDataManager.SetData(LoseTutorialComponentController.Key.Init, new LoseTutorialComponentController.Parameter { IsFirst = own?.IsFirstLoseGachaFree ?? false });
        CreateChild(view.LoseTutorialComponentParent, new LoseTutorialComponentController());
    }

    private void ShowKillsAndRating(ResultModal view, BattleResultResponce.PlayerResult own, bool isWin)
    {
        // Both kill labels are filled whatever the outcome; the layout's WinKills and LoseKills
        // parts decide which is visible.
        SetCountUpRating(view.WinKillsNumberText, own.SoulNum);
        SetCountUpRating(view.LoseKillsNumberText, own.SoulNum);
        var showDown = isWin ? view.WinShowDown : view.LoseShowDown;
        showDown?.PlayerShowDown?.SetValue(own.SeasonOpponentWinTotal);
        showDown?.EnemyShowDown?.SetValue(own.SeasonOpponentLoseTotal);
        // Both totals are set in the panel of the outcome, but only one side plays: the player's
        // on a win, the enemy's otherwise.
        if (isWin) showDown?.PlayerShowDown?.Play();
        else showDown?.EnemyShowDown?.Play();
        var label = isWin ? view.WinGetRatingNumberText : view.LoseGetRatingNumberText;
        // A win of 12 has no fixed text and counts up to "+12", and a loss of 8 counts to "-8". A
        // win with 0 or less writes "+0" at once, and a loss with 0 or more writes "0".
        if (FixedRatingText(isWin, own.AddRate) is { } text) label?.SetText(text);
        else SetCountUpRating(label, own.AddRate);
        PlayTrophyGaugeAnimation();
    }

    /// <summary>The rating change written as it is, without a count: "0" for a loss that lost nothing, "+0" for a win that gained nothing (or less); none when it counts.</summary>
    public static string? FixedRatingText(bool isWin, int addRate) => isWin ? (addRate < 1 ? "+0" : null) : (addRate < 0 ? null : "0");

    /// <summary>The jingle a dropped chest plays in place of the win jingle: none for a normal chest (any other, or one without a master row, has one).</summary>
    public static string? ChestJingleOf(int? chestType) => chestType == NormalChestType ? null : ChestJingle;

    /// <summary>The dropped chest (or the rare drop when none dropped), its drop count and kind, the revenge mark and the gold; true when the chest played its own jingle.</summary>
    private bool ShowTreasureAndGold(ResultModal view, BattleResultResponce.PlayerResult own, UserProfile? profile)
    {
        var chestJingle = false;
        if (own.DropBoxes is null)
        {
            // A null chest list still shows the rare drop, but leaves the slots-full and revenge
            // marks untouched.
            ShowRareDrop(own.BattleResultRewardList, false);
        }
        else
        {
            // Without a chest the rare drop appears at once and sets its flag, so the first tap
            // moves on. With a chest the flag stays clear, and on a win with rewards the first tap
            // replaces the chest with the drop.
            if (own.DropBoxes.Length == 0) ShowRareDrop(own.BattleResultRewardList, false);
            else chestJingle = ShowChest(view, own, own.DropBoxes[0]);
            // No chest dropped: the slots were full, or the battles' stock of chests was spent; only the first is said.
            view.TreasureSlotFull?.SetActive(own.DropBoxes.Length == 0 && UserDataManager.Ins.IsTreasureChestLimitMax());
            view.RevengeCompObj?.SetActive(profile?.IsRevenge ?? false);
        }
        if (own.RutileCharmResult is { Length: > 0 } prizes)
        {
            var gold = Array.Find(prizes, p => p is { PrizeCategoryId: GoldItemCategory, PrizeValue: GoldItemId });
            // Runs only when prizes came with the result; without them the gold object keeps its
            // state.
            view.WinGoldObject?.SetActive(gold is not null);
            if (gold is not null) SetCountUpRating(view.WinGoldText, gold.PrizeNum);
        }
        return chestJingle;
    }

    private bool ShowChest(ResultModal view, BattleResultResponce.PlayerResult own, BattleResultResponce.Box box)
    {
        // If the template, the parent, the new object or its icon component is missing, only the
        // icon is left out; the count and the jingle below still run.
        if (view.TreasureIconPrefab is { } template && view.TreasureIconParent is { } parent
            && Resources.Instantiate(template, parent) is { } created && created.GetComponent<TreasureChestIcon>() is { } icon)
        {
            // Placed ahead of the parent's other children, among them the rare drop icon that may
            // be added later.
            created.Transform.SetAsFirstSibling();
            icon.Load(box.TreasureId);
            // Kept for the glow below and for PlayRareDropAnimationAsync, which hides it when the
            // item appears.
            _treasureIcon = icon;
        }
        // Normal and Ex limits are added, and a sum of 0 shows no count. With 3 + 1 drops left of
        // 5 + 2, the label reads "TREASURE 4/7".
        var total = own.MaxDropTreasureChestNum + own.MaxDropTreasureChestNumEx;
        if (total > 0)
        {
            view.ReaminingTreasureNumText?.SceneObject.SetActive(true);
            view.ReaminingTreasureNumText?.SetText(TreasureCountText(own));
        }
        var type = MasterDataManager.GetTreasureChestMaster(box.TreasureId)?.Type;
        if (ChestJingleOf(type) is not { } jingle)
        {
            // A normal chest is opened by the next arrival at home or the arena's battle screen.
            HomeArenaViewController._oldUserTreasureChestIdList.Clear();
            // Because the list was cleared first, it now holds just the ids of the chests the user
            // has at this moment.
            HomeArenaViewController._oldUserTreasureChestIdList.AddRange(UserDataManager.Ins.GetTreasureChestList().Select(c => c.UserTreasureChestId));
            HomeArenaViewController.NomalTreasureGet = true;
            return false;
        }
        // The glow is skipped when no icon could be created, but the jingle still plays and the
        // result stays true.
        _treasureIcon?.ShowGlowEffect();
        SoundManager.Ins.PlaySeJingle(jingle, false);
        return true;
    }

    /// <summary>"TREASURE left/most" over both drop counts.</summary>
    public static string TreasureCountText(BattleResultResponce.PlayerResult own) => string.Create(CultureInfo.InvariantCulture,
        $"TREASURE {own.RemainDropTreasureChestNum + own.RemainDropTreasureChestNumEx}/{own.MaxDropTreasureChestNum + own.MaxDropTreasureChestNumEx}");

    /// <summary>The signed change a count-up label settles on: "+N" above 0, "N" otherwise.</summary>
    public static string SignedText(int add) => string.Format(CultureInfo.InvariantCulture, add > 0 ? "+{0}" : "{0}", add);

    /// <summary>Counts the label up from 0 to the change when it can, then writes the signed change and plays its "Finish".</summary>
    public static void SetCountUpRating(vlText? label, int add)
    {
        if (label == null) return;
        void Finish()
        {
            // Finish may run when the count ends, long after the first check, so the label is
            // checked again.
            if (label == null) return;
            label.SetText(SignedText(add));
            label.GetComponent<global::Quorin.Engine.Animation.ViewAnimator>()?.PlayInFixedTime(ResultModalTemplate.FinishState, 0, 0f);
        }
        // A label with a counter runs from 0 and then calls Finish; one without shows the final
        // text at once. A change of 5 ends as "+5", and 0 as "0".
        if (label.GetComponent<UINumberCountUp>() is { } counter) counter.Play(0, add, Finish, false, 0f);
        else Finish();
    }

    /// <summary>Like <see cref="SetCountUpRating"/> with a format, from a start value, after a delay.</summary>
    public static void SetCountUpChampText(vlText? label, string format, int before, int after, float delay)
    {
        if (label == null) return;
        void Finish()
        {
            if (label == null) return;
            label.SetText(VlUtil.Format(format, after));
            label.GetComponent<global::Quorin.Engine.Animation.ViewAnimator>()?.PlayInFixedTime(ResultModalTemplate.FinishState, 0, 0f);
        }
        // The format is set before Play so that it applies while the numbers run. Without a
        // counter the start value and the delay have no effect, and the final value is written at
        // once.
        if (label.GetComponent<UINumberCountUp>() is { } counter)
        {
            counter.Format = format;
            counter.Play(before, after, Finish, true, delay);
        }
        else
        {
            Finish();
        }
    }

    /// <summary>The fade-in over one second with the quadratic ease-out, ending at full alpha; false when the view went meanwhile.</summary>
    private async Task<bool> FadeIn(ResultModal view)
    {
        var group = view.CanvasGroup;
        for (var elapsed = 0f; elapsed < 1f; elapsed += Time.DeltaTime)
        {
            // The curve rises fast and then slows: at 0.25 seconds the alpha is 0.4375, at 0.5 it
            // is 0.75. The first frame starts at 0.
            if (group != null) group.Alpha = elapsed * (2f - elapsed);
            try
            {
                // Cancelling ViewLife ends the wait with an exception, which is turned into the
                // false result. The check after it covers a view that went without a cancelled
                // wait.
                await EngineTask.NextFrame(ViewLife);
            }
            catch (OperationCanceledException)
            {
                return false;
            }
            if (view == null) return false;
        }
        // The last step of the loop lies below 1 second, so its alpha is just short of full and
        // has to be completed here.
        if (group != null) group.Alpha = 1f;
        return true;
    }

    private static void ShowMissions(BattleResultResponce.PlayerResult? own)
    {
        var missions = UserDataManager.Ins.MissionClearList;
        // Emptied first so that the notification holds only the missions of this battle.
        missions.ClearMissionClearDataList();
        if (own?.MissionClearDataList is { } clears) missions.UpdateMissionClearData(clears);
        if (own?.MissionProgressDataList is { } progress) missions.UpdateMissionClearData(progress);
        // Either list is enough for a notification, even an empty one. The missions are passed as
        // a new collection, so clearing the shared list later does not change it.
        if (own?.MissionClearDataList is not null || own?.MissionProgressDataList is not null) MissionClearListModel.ShowAchievementNotification([.. missions.MissionClearList]);
    }

    private static void OpenDrawNotice(ResultModal view, eBattleUserResult result)
    {
        // A DrawPenalty gets the disconnection message; the only other result that reaches this
        // method, a plain draw, gets the one about the opponent.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            TitleKey = "BATTLE_INVALID_MATCH_TITLE",
            MessageKey = result == eBattleUserResult.DrawPenalty ? "BATTLE_DISCONNECTION_INVALID_MATCH" : "BATTLE_CAUSE_OPPONENT_INVALID_MATCH",
            Type = MessageModalController.ModalType.Confirm,
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
        });
        VlSceneManager.OpenModal(new MessageModalController(), _ =>
        {
            // Brings the full-screen tap back once the modal reports back, so the player can
            // leave. The view may be gone by then.
            if (view != null) view.TapScreenButton?.SceneObject.SetActive(true);
        });
    }

    /// <summary>The view's groups as the layout names them.</summary>
    private sealed class ResultViewLayout(ResultModal view) : IResultLayoutView
    {
        /// <summary>
        /// Turns the layout's part names into widgets, so ResultLayout needs to know nothing of the
        /// view. Missing widgets are skipped, and a part without a case here changes nothing.
        /// </summary>
        public void SetShown(ResultPart part, bool shown)
        {
            switch (part)
            {
                case ResultPart.WinObjects: SetActiveAll(view.WinObjects, shown); break;
                case ResultPart.LoseObjects: SetActiveAll(view.LoseObjects, shown); break;
                case ResultPart.DrawObjects: SetActiveAll(view.DrawObjects, shown); break;
                case ResultPart.ArenaLoseShowObject1: view.ArenaLoseShowObject1?.SetActive(shown); break;
                case ResultPart.ArenaLoseShowObject2: view.ArenaLoseShowObject2?.SetActive(shown); break;
                case ResultPart.ArenaLoseHideObject1: view.ArenaLoseHideObject1?.SetActive(shown); break;
                case ResultPart.LoseTips: view.LoseTutorialComponentParent?.SceneObject.SetActive(shown); break;
                case ResultPart.ArenaWinResult: view.ArenaWinResult?.SetActive(shown); break;
                case ResultPart.ArenaLoseResult: view.ArenaLoseResult?.SetActive(shown); break;
                case ResultPart.WinShowDown: view.WinShowDown?.ParentObj?.SetActive(shown); break;
                case ResultPart.LoseShowDown: view.LoseShowDown?.ParentObj?.SetActive(shown); break;
                case ResultPart.WinKills: view.WinKillsNumberText?.SceneObject.SetActive(shown); break;
                case ResultPart.LoseKills: view.LoseKillsNumberText?.SceneObject.SetActive(shown); break;
                case ResultPart.WinTreasureSlotFull: view.WinTreasureSlotFull?.SetActive(shown); break;
                case ResultPart.TapScreenButton: view.TapScreenButton?.SceneObject.SetActive(shown); break;
                case ResultPart.ReportButton:
                    // The button and its image are separate objects, so both have to be switched.
                    view.ReportButton?.SceneObject.SetActive(shown);
                    view.ReportButtonImage?.SceneObject.SetActive(shown);
                    break;
            }
        }

        public void MoveLogos(ResultLogoMove move)
        {
            // The first pair is moved to the place of the second, which itself stays put. Any
            // other move value leaves the logos alone.
            if (move == ResultLogoMove.LoseToWin) Move(view.LoseLogo, view.WinLogo, view.LoseQuorins, view.WinQuorins);
            else if (move == ResultLogoMove.WinToLose) Move(view.WinLogo, view.LoseLogo, view.WinQuorins, view.LoseQuorins);
        }

        /// <summary>The logo takes the other's horizontal place (keeping its height and depth), the units the other's whole place.</summary>
        private static void Move(RectTransform? logo, RectTransform? toLogo, RectTransform? units, RectTransform? toUnits)
        {
            // A logo at (10, 4, 0) sent to one at (2, 9, 1) ends at (2, 4, 0). Logo and units are
            // handled separately, so a missing pair does not stop the other.
            if (logo != null && toLogo != null) logo.Position = new Vector3(toLogo.Position.X, logo.Position.Y, logo.Position.Z);
            if (units != null && toUnits != null) units.LocalPosition = toUnits.LocalPosition;
        }
    }
}
