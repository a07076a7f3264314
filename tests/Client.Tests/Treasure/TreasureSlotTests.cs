/*
 * Shows a single treasure slot under a fixed clock and checks which sub-view it picks and how its
 * countdown behaves. Slot stores a Parameter under Key.Init and then shows a new controller, so
 * the parameter has to be in place before Show. Chest sets OpenTime relative to Now, so a test
 * chooses the remaining time exactly. Two kinds of time are at play: the clock scope, moved by
 * hand, decides how long is left, and the host's steps decide when the slot looks again.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;
using ViewType = Velloran.Quorin.UISystem.TreasureButtonComponentController.ViewType;

namespace Quorin.Client.Tests.Treasure;

/// <summary>One slot of the chest row: its sub-view by chest and asked type, and the countdown of a chest that unlocks.</summary>
public sealed class TreasureSlotTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    /// <summary>
    /// The only master row has id 2, the TreasureChestId that Chest uses, so the two must change
    /// together.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string> { ["TREASURE_BUTTON_TIME_FORMAT"] = "{0}h {1}m" }, null,
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 2)))));

    public void Dispose()
    {
        // The parameter sits in a static store and would outlive the test if it were not removed.
        VlDataManager.RemoveData(TreasureButtonComponentController.Key.Init);
        _scope.Dispose();
        _clock.Dispose();
    }

    private static TreasureChestModel Chest(TimeSpan untilOpen) => new(new ProtoUserTreasureChestData
    {
        UserTreasureChestId = 7,
        TreasureChestId = 2,
        OpenTime = Now + untilOpen,
        NeedUnlockTime = 3600,
    });

    private TreasureButtonComponentController Slot(TreasureButtonComponentController.Parameter parameter)
    {
        VlDataManager.SetData(TreasureButtonComponentController.Key.Init, parameter);
        return _scope.Show(new TreasureButtonComponentController());
    }

    /// <summary>
    /// The third row's chest is still an hour from opening, yet with Empty asked it shows Open;
    /// only the explicit NoOpen in the fourth row overrides that. The blank plate needs both no
    /// chest and a place within the stock.
    /// </summary>
    public static TheoryData<string, bool, bool, ViewType, ViewType, bool> Views => new()
    {
        // (situation, a chest, stock, asked type, shown type, blank plate)
        { "an empty place of the stock", false, true, ViewType.Empty, ViewType.Empty, true },
        { "an empty place beyond the stock", false, false, ViewType.Empty, ViewType.Empty, false },
        { "a chest, which reads as unlocked", true, true, ViewType.Empty, ViewType.Open, false },
        { "a chest asked to show as locked", true, true, ViewType.NoOpen, ViewType.NoOpen, false },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void TheSlotShowsTheSubViewOfItsChestOrTheTypeAskedAndAnEmptySlotTakesNoTap(string situation, bool chest, bool stock, ViewType asked, ViewType shown, bool plate)
    {
        var taps = 0;
        var slot = Slot(new TreasureButtonComponentController.Parameter
        {
            TreasureChestModel = chest ? Chest(TimeSpan.FromHours(1)) : null,
            IsTreasureChestStock = stock,
            viewType = asked,
            TreasureButtonCallback = () => taps++,
        });
        var view = slot.PrefabScript!;

        Assert.Equal(shown, slot.CurrentViewType);
        // The countdown is expected off in each row because none asks for WaitingOpen, and the
        // name shows just when there is a chest.
        Assert.Equal(
            (shown == ViewType.NoOpen, shown == ViewType.Open, false, plate, chest),
            (view.LockView!.ActiveSelf, view.OpenView!.ActiveSelf, view.CountdownView!.ActiveSelf, view.TreasureButtonBlankSlotPlate!.ActiveSelf, view.NameText!.SceneObject.ActiveSelf));
        _scope.Tap(view.Button!);
        Assert.True(taps == (chest ? 1 : 0), situation);
    }

    [Fact]
    public void TheCountdownTicksOnceASecondAndOnPassingZeroRedrawsAndCallsTheOwner()
    {
        var unlocked = 0;
        var chest = Chest(TimeSpan.FromSeconds(150));
        var slot = Slot(new TreasureButtonComponentController.Parameter { TreasureChestModel = chest, viewType = ViewType.WaitingOpen, TimerUnlockCallback = () => unlocked++ });
        var view = slot.PrefabScript!;

        Assert.True(slot.IsCountingDown);
        Assert.True(view.CountdownView!.ActiveSelf);
        Assert.Equal("0h 2m", view.TimeNumberText!.text);
        // The gauge is time left over NeedUnlockTime, 150 / 3600 or about 0.0417, compared to four
        // decimals.
        Assert.Equal(150f / 3600f, view.TimeGaugeSlider!.Value, 4);

        // The server's clock runs on, but the text waits for the next whole second of the slot's own.
        _clock.Clock.Now += TimeSpan.FromSeconds(100);
        _scope.Host.StepSeconds(0.5);
        Assert.Equal("0h 2m", view.TimeNumberText.text);
        _scope.Host.StepSeconds(0.6);
        // With 100 of the 150 seconds gone, 50 remain and read as 1m, so a part of a minute is not
        // simply cut off.
        Assert.Equal("0h 1m", view.TimeNumberText.text);
        Assert.Equal(0, unlocked);

        // This brings the clock to 150 seconds in all, exactly OpenTime, and the 1.1 second step
        // lets a tick notice it.
        _clock.Clock.Now += TimeSpan.FromSeconds(50);
        _scope.Host.StepSeconds(1.1);
        Assert.Equal("0h 0m", view.TimeNumberText.text);
        Assert.Equal(1, unlocked);
        // Asked to wait, the slot waits again: past its time it tells its owner once a second, not every frame.
        Assert.True(slot.IsCountingDown);
        _scope.Host.StepSeconds(0.5);
        Assert.Equal(1, unlocked);
        _scope.Host.StepSeconds(0.6);
        Assert.Equal(2, unlocked);
    }
}
