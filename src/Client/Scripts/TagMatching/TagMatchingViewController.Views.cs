/*
 * Drives the visible side of the 2-versus-2 waiting room. The buttons are wired and the optional
 * parts hidden first; once the join attempt has ended, SetUpView picks a waiting layout, and join
 * answers seat players through JoinPlayersSetup. A full room goes to SetMatchingCompleteView,
 * whose gauge ends in the ready request. The waits share the _destroyed token, so closing the
 * screen ends them quietly, while _isSetupComplete and _isTargetLoaded keep the completion after
 * set-up and from running twice. Methods that need the view return early, or skip that part, when
 * PrefabScript is null.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// What the screen shows: the start state, the layout per room kind, the seats, the completion with its gauge, and the chat toggle.
public sealed partial class TagMatchingViewController
{
    private const int OwnBackgroundId = 1;
    private const int EnemyBackgroundId = 2;

    /// <summary>
    /// The three cancel buttons belong to different waiting layouts but share one handler, so
    /// cancelling works the same whichever layout is up.
    /// </summary>
    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        view.PartnerMatchingCancelButton?.AddClickListener(MatchingCancelButton);
        view.EnemyMatchingCancelButton?.AddClickListener(MatchingCancelButton);
        view.FriendMatchingCancelButton?.AddClickListener(MatchingCancelButton);
        view.ChatButton?.AddClickListener(OnClickChatButton);
    }

    /// <summary>
    /// Runs before the first connect starts. SetUpView mostly switches objects on, so a part left
    /// visible here would stay visible in layouts that do not use it.
    /// </summary>
    private void HideStartState()
    {
        if (PrefabScript is not { } view) return;
        view.ChatButton?.SceneObject.SetActive(false);
        view.PartnerMatchingParent?.SetActive(false);
        view.EnemyMatchingParent?.SetActive(false);
        view.FriendMatchingParent?.SetActive(false);
        view.LoadingGauge.Base?.SetActive(false);
        view.Revenge?.SetActive(false);
        view.ShowDown.parentObj?.SetActive(false);
        view.EnemyTopShadow?.SetActive(false);
        view.EnemyEmptyBg?.SceneObject.SetActive(false);
        foreach (var panel in view.MyPlayerStatusViews.Concat(view.EnemyPlayerStatusViews)) panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Called before the wait for the join, so the backgrounds depend on the side alone and not on
    /// who sits there.
    /// </summary>
    private void LoadProfileBackgrounds()
    {
        if (PrefabScript is not { } view) return;
        foreach (var panel in view.MyPlayerStatusViews) panel.ProfileBG?.Load(OwnBackgroundId, false);
        foreach (var panel in view.EnemyPlayerStatusViews) panel.ProfileBG?.Load(EnemyBackgroundId, false);
    }

    /// <summary>The waiting layout of the room kind, read from the room copy.</summary>
    public void SetUpView()
    {
        if (PrefabScript is not { } view) return;
        var manager = Manager;
        var room = manager.BattleLogic;
        // The screen is also set up after a failed join, when there may be no room copy; the
        // manager's own battle type then stands in.
        var roomType = room?.BattleType ?? manager.BattleType;
        if (room is { } free && (free.Is2v2FreeBattle || free.Is2v2LimitedFreeBattle))
        {
            view.EnemyMatchingParent?.SetActive(false);
            view.FriendMatchingParent?.SetActive(true);
            view.EnemyTopShadow?.SetActive(true);
            if (roomType is BattleType.FreeHost_2v2 or BattleType.LimitedFreeHost_2v2)
            {
                view.ChatButton?.SceneObject.SetActive(true);
                // Own slots come before enemy slots, so index 0 is the mate's and the later ones
                // count as opponents. Ids are requested for exactly the slots left after null
                // entries are dropped, which keeps both lists in step.
                var slots = view.PlayerRecruitViews.Concat(view.EnemyRecruitViews).OfType<TagMatchingRecruitView>().ToList();
                var ids = TagMatchingTravel.FreeHostSeatIds(roomType, _matchData.roomId, slots.Count);
                for (var i = 0; i < slots.Count; i++) slots[i].Show(ids[i], isMate: i == 0, isFree: true, null);
            }
        }
        else
        {
            // Only the lobby host gets a recruit slot with the room id and a cancel action. Types
            // without a case, such as Arena_2v2, change nothing here and go on to the partner text
            // below.
            switch (roomType)
            {
                case BattleType.TeamLobbyMateMatchHost:
                    view.ChatButton?.SceneObject.SetActive(true);
                    view.PlayerRecruitViews.OfType<TagMatchingRecruitView>().FirstOrDefault()?.Show(_matchData.roomId, isMate: true, isFree: false, MatchingCancelButton);
                    ShowEnemyEmptyBg(view);
                    break;
                case BattleType.TeamLobbyMateMatchClient:
                    ShowEnemyEmptyBg(view);
                    break;
                case BattleType.LobbyMateMatch:
                    view.PartnerMatchingParent?.SetActive(true);
                    ShowEnemyEmptyBg(view);
                    break;
            }
        }
        if (manager.Is2v2FreeBattle || manager.Is2v2LimitedFreeBattle) return;
        // A missing room copy counts as zero players, so the partner text shows then too. With two
        // players it shows only if the partner area is already open, as LobbyMateMatch leaves it.
        if ((room?.PlayerNum ?? 0) < 2 || (view.PartnerMatchingParent?.ActiveSelf ?? false))
        {
            view.PartnerMatchingText?.SceneObject.SetActive(true);
            view.PartnerMatchingCancelButton?.SceneObject.SetActive(true);
            PlayTextAnimation(view.PartnerMatchingText);
        }
    }

    /// <summary>The base text without "...", its alpha looping to 0.2 and back, and zero to three dots counting along every 1.5 seconds.</summary>
    public void PlayTextAnimation(vlText? label)
    {
        if (label == null) return;
        // Both tweens live in fields, so one label animates at a time: starting the enemy text
        // stops the partner text. Without the kill, old tweens would keep writing to their label.
        _alphaTweener?.Kill();
        _animeTweener?.Kill();
        var text = label.Label.Text.Replace("...", "", StringComparison.Ordinal);
        _alphaTweener = label.Label.TweenAlpha(0.2f, 1.5f).SetLoops(-1, LoopType.Yoyo);
        // Starting at -1 makes the first update differ from a count of 0, so the bare text is
        // written at once.
        var dots = -1;
        var counter = 0f;
        // The counter stops just short of 4 so that the cast never passes 3: 0.9 gives no dot, 2.5
        // gives two, 3.999 gives three. The text is set only when the count changes, not on every
        // update.
        _animeTweener = Tweens.To(() => counter, value =>
        {
            counter = value;
            var count = Math.Min(3, (int)value);
            if (count == dots) return;
            dots = count;
            label.SetText(text + string.Concat(Enumerable.Repeat(Dot, count)));
        }, 3.999f, 1.5f).SetLoops(-1);
    }

    /// <summary>Places every listed player on its side and slot and plays its seat's "Join".</summary>
    public void JoinPlayersSetup(IEnumerable<UserProfile> profiles, eTeam ownTeam)
    {
        var me = Manager.MyUserId;
        foreach (var profile in profiles)
        {
            // Seats are relative to the viewer: the team and user id passed in decide which side
            // counts as own.
            var (own, slot) = TagMatchingTravel.SeatOf(profile.Team, profile.IsSecondPlayerIn2v2, profile.UserId, ownTeam, me);
            // Not awaited, so the seats load side by side and "Join" plays without waiting for the
            // figures. A player passed again keeps the loaded panel, but the trigger is set again.
            _ = SetUpPlayerStatusViewAsync(own ? SetPlayerStatusViewType.My : SetPlayerStatusViewType.Enemy, slot, profile.UserId);
            var animators = own ? PrefabScript?.PlayerAnimators : PrefabScript?.EnemyAnimators;
            if (animators is not null && slot < animators.Count) animators[slot].SetTrigger(JoinAnimatorTrigger);
        }
    }

    /// <summary>Shows the seat's panel instead of its recruit slot and loads it for the player; a panel that holds this player already is left as it is.</summary>
    public async Task SetUpPlayerStatusViewAsync(SetPlayerStatusViewType type, int slot, long userId)
    {
        if (PrefabScript is not { } view) return;
        var own = type == SetPlayerStatusViewType.My;
        var panels = own ? view.MyPlayerStatusViews : view.EnemyPlayerStatusViews;
        var recruits = own ? view.PlayerRecruitViews : view.EnemyRecruitViews;
        if (slot >= panels.Count) return;
        var panel = panels[slot];
        panel.SceneObject.SetActive(true);
        if (slot < recruits.Count) recruits[slot]?.Hide();
        var token = _destroyed.Token;
        var manager = Manager;
        try
        {
            // Without a room copy, or without this player in it, there is nothing to load; the
            // panel stays switched on and the method ends after one frame.
            if (manager.BattleLogic?.GetPlayerData(userId) is null || panel.UserId == userId)
            {
                await EngineTask.NextFrame(token);
                return;
            }
            var loaded = false;
            panel.Load(view.SceneObject, userId, manager.BattleLogic.BattleType == BattleType.Arena_2v2, own, () => loaded = true);
            // The wait also ends when another player takes the panel over, since the callback for
            // this load may then not come. Loading player 7, a panel id of 9 ends it, while 0
            // counts as still pending.
            await EngineTask.WaitUntil(() => loaded || panel.UserId != userId && panel.UserId != 0, token);
            await EngineTask.NextFrame(token);
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>The full room, shown once: every panel, the music and the gauge, then ready.</summary>
    public async Task SetMatchingCompleteView(bool doJoinAnimation)
    {
        try
        {
            // A full-room answer can arrive before SetUpView has run; going on at once would let
            // SetUpView put the waiting layout back over the finished one.
            await EngineTask.WaitUntil(() => _isSetupComplete, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        ReMatchCancel();
        // A repeated call stops here. No await lies between the test and the set, so two calls
        // released by the same wait cannot both pass. ReStart clears the flag for the next match.
        if (_isTargetLoaded || PrefabScript is not { } view) return;
        _isTargetLoaded = true;
        view.ChatButton?.SceneObject.SetActive(false);
        view.EnemyMatchingParent?.SetActive(false);
        view.FriendMatchingParent?.SetActive(false);
        view.EnemyTopShadow?.SetActive(true);
        view.EnemyEmptyBg?.SceneObject.SetActive(false);
        foreach (var panel in view.MyPlayerStatusViews.Concat(view.EnemyPlayerStatusViews)) panel.SceneObject.SetActive(true);
        view.Revenge?.SetActive(false);
        if (doJoinAnimation)
        {
            foreach (var animator in view.PlayerAnimators.Concat(view.EnemyAnimators)) animator.SetTrigger(JoinAnimatorTrigger);
        }
        view.LoadingGauge.Base?.SetActive(true);
        view.MainAnimator?.SetTrigger(StartAnimatorTrigger);
        _ = _completeMusic.PlayAsync(_destroyed.Token);
        await LoadingWait();
    }

    /// <summary>Fills the bar over 3.4 seconds, then says ready; a ready that cannot be sent ends the matching.</summary>
    public async Task LoadingWait()
    {
        var time = 0f;
        try
        {
            // The last frame can overshoot, for example 3.38 + 0.05 = 3.43, so the gauge is given
            // at most 3.4. If the screen closes meanwhile, no ready is sent.
            while (time < LoadingSeconds)
            {
                time += Time.DeltaTime;
                SetGaugeWidth(Math.Min(time, LoadingSeconds));
                await EngineTask.NextFrame(_destroyed.Token);
            }
        }
        catch (OperationCanceledException)
        {
            return;
        }
        SetGaugeWidth(LoadingSeconds);
        // Sending does not start the battle; OnMatchingReadyCallBack does, once an answer has
        // IsComp set.
        Manager.Request(new MatchingReadyRequest(), sent =>
        {
            if (!sent) DisconnectMatchingError();
        });
    }

    /// <summary>A member that left: its seat plays "Leave", and a second later its figures go and, in a free host room, its recruit slot comes back.</summary>
    public void RemoveDepartedPanel(long userId)
    {
        var manager = Manager;
        if (manager.BattleLogic is not { } room || room.PlayerDatas.FirstOrDefault(p => p.Profile?.UserId == userId) is null) return;
        if (PrefabScript is { } view)
        {
            // The seat is found by the user id its panel holds, own side first. An own match at 1
            // leaves enemyIndex at -1 and index at 1; no match on either side gives -1 and a null
            // panel.
            var ownIndex = view.MyPlayerStatusViews.FindIndex(p => p.UserId == userId);
            var enemyIndex = ownIndex >= 0 ? -1 : view.EnemyPlayerStatusViews.FindIndex(p => p.UserId == userId);
            var own = ownIndex >= 0;
            var index = own ? ownIndex : enemyIndex;
            var panel = index >= 0 ? (own ? view.MyPlayerStatusViews : view.EnemyPlayerStatusViews)[index] : null;
            var animators = own ? view.PlayerAnimators : view.EnemyAnimators;
            var recruits = own ? view.PlayerRecruitViews : view.EnemyRecruitViews;
            // A player no panel shows has no seat here: no other seat's animator or recruit slot is touched.
            var animator = index >= 0 && index < animators.Count ? animators[index] : null;
            var recruit = index >= 0 && index < recruits.Count ? recruits[index] : null;
            if (animator is not null)
            {
                // A "Join" still pending could otherwise play after "Leave" and bring the empty
                // seat back.
                animator.ResetTrigger(JoinAnimatorTrigger);
                animator.SetTrigger(LeaveAnimatorTrigger);
                // Not awaited: the figures stay for the animation while the room copy is told of
                // the departure right away.
                _ = UnloadDepartedAsync(panel, recruit);
            }
            else panel?.QuorinUnitUnload();
        }
        room.LeavePlayer(userId);
    }

    public static void OnClickChatButton()
    {
        var chat = GameChatManager.Ins;
        // The overlay's own state decides, so the button also closes a chat that was opened
        // elsewhere.
        if (chat.ExistChatOverlay) chat.CloseChatOverlay();
        else chat.OpenChatOverlay(isAllChat: false);
    }

    private async Task UnloadDepartedAsync(MatchingPlayerStatusView? panel, TagMatchingRecruitView? recruit)
    {
        try
        {
            // This delay follows the game's time scale, unlike the matching time-outs, which
            // ignore it.
            await EngineTask.Delay(1f, ignoreTimeScale: false, _destroyed.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (panel != null) panel.QuorinUnitUnload();
        // The type is read after the delay. Only host rooms get the slot back, matching SetUpView,
        // which fills free-room slots for hosts alone.
        if (Manager.BattleType is BattleType.FreeHost_2v2 or BattleType.LimitedFreeHost_2v2 && recruit != null) recruit.Show();
    }

    /// <summary>
    /// Fills the enemy side while only mates can join; SetMatchingCompleteView hides it again.
    /// </summary>
    private static void ShowEnemyEmptyBg(TagMatchingView view)
    {
        if (view.EnemyEmptyBg is not { } background) return;
        background.SceneObject.SetActive(true);
        background.Load(EnemyBackgroundId, false);
    }

    private void SetGaugeWidth(float time)
    {
        if (PrefabScript?.LoadingGauge is not { TransLoadingGauge: { } frame, TransLoadingGaugeBar: { } bar }) return;
        // The width is a negative offset that shrinks to zero. With a frame 340 wide, time 0 gives
        // -340, 1.7 gives -170 and 3.4 gives exactly 0, with no rounding remainder.
        bar.SizeDelta = new Vector2(time >= LoadingSeconds ? 0f : -frame.SizeDelta.X * (1f - time / LoadingSeconds), 0f);
    }

}
