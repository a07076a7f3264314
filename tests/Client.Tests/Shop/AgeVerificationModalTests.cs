/*
 * Walks the age check from date entry through the check view and back, then closes it. Dates are
 * typed into the entry fields and corrected by the modal's handlers, and the register button moves
 * on to a view that shows the date and the matching purchase limit. A clock that the test controls
 * supplies the current day, so the day can change while the modal stays open.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>The age check's entry and check views on the game canvas; the reference day moves under the open modal.</summary>
public sealed class AgeVerificationModalTests : WalletScreenTest
{
    /// <summary>
    /// Noon on 31 May 2026 is the day before the tested birthday. The scope has to be disposed
    /// after the test, which Release does.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(2026, 5, 31, 12, 0, 0, TimeSpan.Zero));
    private readonly List<string> _calls = [];

    protected override void Release() => _clock.Dispose();

    private AgeVerificationModalController Open()
    {
        // The parameter is stored under the Init key before the modal is opened. Its callback
        // records the cancel in the list that the end of the test compares.
        VlDataManager.SetData(AgeVerificationModalController.Key.Init, new AgeVerificationModalController.Parameter { CancelCallback = () => _calls.Add("cancel") });
        var modal = new AgeVerificationModalController();
        VlSceneManager.OpenModal(modal, null);
        Host.StepSeconds(ClipSeconds);
        return modal;
    }

    /// <summary>
    /// Sets the text and then calls the handler itself, so the caller must pass the handler that
    /// belongs to the field.
    /// </summary>
    private static void Enter(vlInputField field, string text, Action handler)
    {
        field.Text = text;
        handler();
    }

    [Fact]
    public void Entries_are_held_to_real_dates_and_the_age_group_is_counted_when_the_date_is_checked()
    {
        var modal = Open();
        var before = modal.PrefabScript!.Verification!.BeforeInputView;
        Assert.False(before.RegisterButton.Interactable);

        // The day is entered first, while nothing yet limits it to February. Once all three are
        // in, 1850 has become 1900, and as 1900 is no leap year the 31 has become 28.
        Enter(before.DayInputField, "31", modal.OnEnterDay);
        Enter(before.MonthInputField, "2", modal.OnEnterMonth);
        Enter(before.YearInputField, "1850", modal.OnEnterYear);
        Assert.Equal(("1900", "02", "28"), (before.YearInputField.Text, before.MonthInputField.Text, before.DayInputField.Text));
        // 2024 is a leap year, so the same 31 now stops at 29.
        Enter(before.YearInputField, "2024", modal.OnEnterYear);
        Enter(before.DayInputField, "31", modal.OnEnterDay);
        Assert.Equal("29", before.DayInputField.Text);
        Enter(before.MonthInputField, "13", modal.OnEnterMonth);
        Assert.Equal("12", before.MonthInputField.Text);

        // Born on 1 June 2010: 15 on the day the modal opened, 16 once the day has come.
        Enter(before.YearInputField, "2010", modal.OnEnterYear);
        Enter(before.MonthInputField, "6", modal.OnEnterMonth);
        Enter(before.DayInputField, "1", modal.OnEnterDay);
        Assert.True(before.RegisterButton.Interactable);
        // One second past midnight on the birthday, with the date already entered. An age counted
        // at opening or at entry would be 15 instead of 16.
        _clock.Clock.Now = new DateTimeOffset(2026, 6, 1, 0, 0, 1, TimeSpan.Zero);
        Tap(before.RegisterButton);

        var after = modal.PrefabScript.Verification.AfterInputView;
        Assert.Equal(AgeVerificationModalController.ViewType.Check, modal.CurrentView);
        Assert.Equal(("2010", "06", "01"), (after.YearNumberText.text, after.MonthNumberText.text, after.DayNumberText.text));
        // Exactly one limit text is active, the second of three, for the age of 16.
        Assert.Equal([false, true, false], after.PurchaseLimitTexts.Select(t => t.SceneObject.ActiveSelf));
        // The second register button follows the toggle in both directions, so clearing the tick
        // must disable it again.
        Assert.False(after.RegisterButton.Interactable);
        after.CheckToggle.SetOn(true);
        Assert.True(after.RegisterButton.Interactable);
        after.CheckToggle.SetOn(false);
        Assert.False(after.RegisterButton.Interactable);

        Tap(after.ReviseButton);
        Assert.Equal(AgeVerificationModalController.ViewType.ValueInput, modal.CurrentView);
        Assert.Equal("2010", before.YearInputField.Text);
        Tap(modal.PrefabScript.Verification.CloseButton);
        // A single entry shows that the close button cancels once and that neither registering nor
        // revising the date did so.
        Assert.Equal(["cancel"], _calls);
    }
}
