/*
 * Checks the tag battle mode screen and its window against a fixed clock, a small class table and
 * one schedule row. The trophies put into the arena manager choose the class, and so whether the
 * tag button is locked, while the clock's place in the schedule gives the closing text. The
 * trophies must be set before the screen is shown, as the tests do. The managers outlive a test,
 * so the trophies are set back to 0 on disposal.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.TagBattle;

/// <summary>
/// The tag battle mode screen on the headless engine: the tag button's lock below the fifth class,
/// the week's tag schedule opening or closing it every frame, and the tag battle window's pages.
/// Class 4 starts at 0 trophies, class 5 at 1000; today (a Sunday) the tag battle runs from 8 to 20.
/// </summary>
public sealed class TagBattleViewTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initializers run before the constructor body, so the clock already stands at the fixed
    /// time when the widget scope loads the schedule.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    private readonly WidgetScope _scope;

    public TagBattleViewTests()
    {
        // The schedule row is open from a day before to a day after the fixed time, so only its
        // weekday and hours decide whether the battle runs. Weekday 0 is Sunday.
        _scope = new WidgetScope(new Dictionary<string, string> { ["TAG_BATTLE_END_TIME"] = "ends in {0}", ["COMMON_TIME_FORMAT_HOUR_MINUTE"] = "{0}h {1}m" }, null,
            ("arena_class_setting_m", Body(
                Row<ArenaClassSettingMaster>(4, ("ClassId", 4), ("MinRate", 0), ("BattleBgId", 101)),
                Row<ArenaClassSettingMaster>(5, ("ClassId", 5), ("MinRate", 1000), ("BattleBgId", 102)))),
            ("tag_battle_schedule_m", Body(Row<TagBattleScheduleMaster>(1, ("Weekday", 0), ("StartTime", "08:00:00"), ("EndTime", "20:00:00"),
                ("OpenDateTime", Now.AddDays(-1)), ("CloseDateTime", Now.AddDays(1))))));
        // With the tutorial finished and the arena unlocked, the two cases of the lock test differ
        // by trophies alone.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });
    }

    public void Dispose()
    {
        // The trophies go back while the scopes are still up; then the scopes close in the reverse
        // order of their creation.
        Arena(0);
        _scope.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// 1000 is exactly where class 5 starts, so the second case also shows that the lower bound
    /// belongs to the class.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0.5f)]
    [InlineData(1000, false, 1f)]
    public void TheFourthClassLocksTheTagButtonAndTheFifthDoesNot(int trophies, bool locked, float alpha)
    {
        Arena(trophies);
        var view = _scope.Show(new TagBattleViewController()).PrefabScript!;
        _scope.Settle();
        Assert.Equal(locked, view.TagBattleLockButton!.SceneObject.ActiveSelf);
        Assert.Equal(!locked, view.TagBattleButton!.Interactable);
        Assert.Equal(alpha, view.LockTextAlpha!.Alpha);
        Assert.Equal(!locked, view.TagBattleScheduleText!.SceneObject.ActiveSelf);
        // The clock stands at 9:00 and the battle closes at 20:00, which leaves 11 hours and 0
        // minutes.
        if (!locked) Assert.Equal("ends in 11h 0m", view.TagBattleScheduleText.Label.Text);
        Assert.False(view.TagBattleNoneOpenButton!.SceneObject.ActiveSelf);
        // The lock's text keeps off the middle of the button, where the dimmed tag label's line stands.
        var button = UIGeometry.ScreenRect(view.TagBattleButton.SceneObject.RectTransform!);
        var lockText = UIGeometry.ScreenRect(view.TagBattleLockButton.Transform.Find("Text")!.SceneObject.RectTransform!);
        Assert.False(lockText.Contains(button.Center));
        // The lower bound of 1 rejects a collapsed text, which would keep off the middle without
        // being readable.
        Assert.InRange(lockText.Height, 1f, button.Height / 3f);
    }

    [Fact]
    public void TheLockButtonTellsWhy()
    {
        Arena(0);
        var locked = _scope.Show(new TagBattleViewController()).PrefabScript!;
        _scope.Tap(locked.TagBattleLockButton!);
        var notice = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);
        Assert.NotNull(notice);
    }

    /// <summary>
    /// The expected flags are the opposite of each other: the arena kind shows its page alone, the
    /// friend kind shows the recruit page together with the cancel button.
    /// </summary>
    [Theory]
    [InlineData(TagBattleModalController.ModalType.Arena, true, false)]
    [InlineData(TagBattleModalController.ModalType.Friend, false, true)]
    public void TheTagBattleWindowShowsThePageOfItsKind(TagBattleModalController.ModalType type, bool arena, bool friend)
    {
        _scope.OnEngine(() => TagBattleViewController.OpenTagBattleWindow(type, null));
        _scope.Settle();
        var modal = VlSceneManager.GetController<TagBattleModalController>(VlSceneLayer.Modal, false)!;
        var view = modal.PrefabScript!;
        Assert.Equal(arena, view.ArenaModal!.ActiveSelf);
        Assert.Equal(friend, view.RecruitModal!.ActiveSelf);
        Assert.Equal(friend, view.CancelButton!.SceneObject.ActiveSelf);
        // The battle id field is only tried on the friend page. Five characters keep the join
        // closed and the sixth opens it, both in the controller's flag and in the button laid over
        // it.
        if (!friend) return;
        // The join stays dead until the typed id is as long as the field takes.
        _scope.OnEngine(() => view.BattleIDInputField!.Text = "ABCDE");
        Assert.False(modal.CanTapJoinButton);
        Assert.True(view.JoinDisableButton!.SceneObject.ActiveSelf);
        _scope.OnEngine(() => view.BattleIDInputField!.Text = "ABCDEF");
        Assert.True(modal.CanTapJoinButton);
        Assert.False(view.JoinDisableButton.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Replaces the arena data held by the manager, from which the screen works out the class: 0
    /// gives class 4, 1000 gives class 5.
    /// </summary>
    private static void Arena(int trophies) =>
        ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = trophies } });
}
