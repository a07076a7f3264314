/*
 * Leads the player from entering a birth date, through checking it, to registering it with the
 * server. ShowView wires the controls; the OnEnter methods turn field text into the shared
 * BirthDay, where 0 means not entered; SetView switches between the three views. A successful
 * request opens the success view, whose OK button runs SuccessCallback, while a failed request or
 * an early close runs CancelCallback. The caller stores a Parameter under Key.Init before opening,
 * because Initialize reads it from there. Closing, revising and sending are held back while a
 * request runs.
 */
using System.Globalization;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The birth date asked before a purchase the server will only validate with it: entered, checked
/// against the purchase limit of its age group, and registered with the server, which decides.
/// The client keeps no copy.
/// </summary>
public sealed class AgeVerificationModalController : ModalPrefabController<AgeVerificationModal>
{
    public const int DEFAULT_MIN_YEAR = 1900;
    public const int DEFAULT_MIN_MONTH = 1;
    public const int DEFAULT_MAX_MONTH = 12;
    public const int DEFAULT_MIN_DAYS = 1;
    public const int DEFAULT_MAX_DAYS = 31;

    /// <summary>
    /// Its IsBusy flag is the lock shared by the close, back, revise, register and OK paths.
    /// </summary>
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    private ViewType _viewType = ViewType.ValueInput;

    public enum Key
    {
        Init = 0,
    }

    public enum ViewType
    {
        ValueInput = 0,
        Check = 1,
        RegistrationSuccess = 2,
    }

    /// <summary>
    /// The values double as indexes into PurchaseLimitTexts, so they must stay 0, 1, 2 in the order
    /// of those labels.
    /// </summary>
    public enum AgeType
    {
        UNDER_16 = 0,
        FROM_16_TO_18 = 1,
        OVER_18 = 2,
    }

    public sealed class BirthDay
    {
        public int Year { get; set; }

        public int Month { get; set; }

        public int Day { get; set; }
    }

    public sealed class Parameter
    {
        public BirthDay BirthDay { get; } = new();

        /// <summary>
        /// Runs when the player presses OK in the success view, not at the moment the server
        /// answers.
        /// </summary>
        public Action? SuccessCallback { get; init; }

        /// <summary>
        /// Runs when the dialog is closed before a registration, and when the request fails.
        /// </summary>
        public Action? CancelCallback { get; init; }
    }

    public override string Name => AgeVerificationModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public ViewType CurrentView => _viewType;

    /// <summary>
    /// Without a parameter each read gives a new empty date, so entries are not kept and the date
    /// never counts as entered.
    /// </summary>
    private BirthDay Date => _param?.BirthDay ?? new BirthDay();

    /// <summary>The age on the reference day: whole years since the birth date, never below 0.</summary>
    public static int Age(int year, int month, int day, DateTime now)
    {
        var age = now.Year - year;
        // Takes a year off while this year's birthday is still ahead. Born 15 March 2008, on 14
        // March 2024: 16 becomes 15; a day later it stays 16. A 29 February birthday counts from 1
        // March in a common year.
        if (now.Month < month || (now.Month == month && now.Day < day)) age--;
        // A date later in the current year gives -1 above, and is held at 0.
        return Math.Max(0, age);
    }

    /// <summary>
    /// Tested from the oldest group down, so each lower bound belongs to its group: 15 is UNDER_16,
    /// 16 and 17 are FROM_16_TO_18, 18 is OVER_18.
    /// </summary>
    public static AgeType GetAgeType(int age) => age >= 18 ? AgeType.OVER_18 : age >= 16 ? AgeType.FROM_16_TO_18 : AgeType.UNDER_16;

    /// <summary>The last day a date of that month may take: its length in that year, or 31 while year or month is not yet valid.</summary>
    public static int DaysBound(int year, int month) =>
        year < DEFAULT_MIN_YEAR || month is < DEFAULT_MIN_MONTH or > DEFAULT_MAX_MONTH ? DEFAULT_MAX_DAYS : DateTime.DaysInMonth(year, month);

    /// <summary>A field's number: its text parsed (0 when it is none) and held within the bounds.</summary>
    public static int Clamp(string text, int min, int max) =>
        Math.Clamp(int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0, min, max);

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (PrefabScript?.Verification is not { } view || PrefabScript.Complete is not { } complete) return;
        var before = view.BeforeInputView;
        var after = view.AfterInputView;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
        foreach (var (field, handler) in new[] { (before.YearInputField, (Action)OnEnterYear), (before.MonthInputField, OnEnterMonth), (before.DayInputField, OnEnterDay) })
        {
            // Clears earlier listeners so that showing the view again can't run a handler twice.
            // The handlers ignore the event's argument and read the field itself.
            field.EndEdit.RemoveAllListeners();
            field.EndEdit.AddListener(_ => handler());
        }
        UIUtil.AddClickListenerForvlButton(before.RegisterButton, ValueInputViewRegisterButton);
        UIUtil.AddClickListenerForvlButton(after.RegisterButton, CheckViewRegisterButton);
        UIUtil.AddClickListenerForvlButton(after.ReviseButton, ReviseButton);
        UIUtil.AddValueChangedListenerForvlToggle(after.CheckToggle, CheckToggle);
        UIUtil.AddClickListenerForvlButton(complete.OkButton, RegistrationSuccessViewOkButton);
        SetView(ViewType.ValueInput);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public override void Close()
    {
        // Also refuses in the success view, so CancelCallback can't run after a registration. The
        // paths that must close regardless call base.Close.
        if (!CanAct) return;
        _param?.CancelCallback?.Invoke();
        base.Close();
    }

    public override void OnBackButton()
    {
        if (CanAct) base.OnBackButton();
    }

    /// <summary>Closes without a registration, as the back key does.</summary>
    public void CloseButton()
    {
        if (IsCloseable && !_apiConnect.IsBusy) Close();
    }

    /// <summary>The register button of the check view follows the toggle.</summary>
    public void CheckToggle(bool isOn) => RefreshCheckRegister();

    /// <summary>
    /// In the success view only the OK button leads out, which ensures that SuccessCallback runs.
    /// </summary>
    private bool CanAct => IsCloseable && !_apiConnect.IsBusy && _viewType != ViewType.RegistrationSuccess;

    public void OnEnterYear()
    {
        if (Before?.YearInputField is not { } field) return;
        if (field.Text.Length == 0)
        {
            Date.Year = 0;
        }
        else
        {
            // Anything outside the range is moved to its nearest end, so "99" becomes 1900 and a
            // future year the current one; the field is then rewritten to show the stored value.
            Date.Year = Clamp(field.Text, DEFAULT_MIN_YEAR, DateTime.Now.Year);
            field.Text = Date.Year.ToString(CultureInfo.InvariantCulture);
            // A new year can shorten February: with 29 February 2024 entered, changing the year to
            // 2023 turns the day into 28.
            if (Date.Day != 0) OnEnterDay();
        }
        RefreshInputRegister();
    }

    public void OnEnterMonth()
    {
        if (Before?.MonthInputField is not { } field) return;
        if (field.Text.Length == 0)
        {
            Date.Month = 0;
        }
        else
        {
            Date.Month = Clamp(field.Text, DEFAULT_MIN_MONTH, DEFAULT_MAX_MONTH);
            field.Text = Date.Month.ToString("D2", CultureInfo.InvariantCulture);
            // The day is held to the new month's length: 31 followed by month 4 becomes 30.
            if (Date.Day != 0) OnEnterDay();
        }
        RefreshInputRegister();
    }

    public void OnEnterDay()
    {
        if (Before?.DayInputField is not { } field) return;
        if (field.Text.Length == 0)
        {
            Date.Day = 0;
        }
        else
        {
            // While year or month is 0 the bound is 31, because DateTime.DaysInMonth would throw
            // for them. A day of 31 with month 2 therefore stands until a year is entered, whose
            // handler calls this method again.
            Date.Day = Clamp(field.Text, DEFAULT_MIN_DAYS, DaysBound(Date.Year, Date.Month));
            field.Text = Date.Day.ToString("D2", CultureInfo.InvariantCulture);
        }
        RefreshInputRegister();
    }

    private AgeVerificationModal.BeforeInputView? Before => PrefabScript?.Verification?.BeforeInputView;

    /// <summary>
    /// Checks each part's range only; that the day fits its month is ensured by the OnEnter
    /// methods. Any part still 0 fails, which keeps an invalid date from reaching the DateTime
    /// constructor in the request.
    /// </summary>
    private bool IsDateEntered => Date.Day is >= DEFAULT_MIN_DAYS and <= DEFAULT_MAX_DAYS && Date.Month is >= DEFAULT_MIN_MONTH and <= DEFAULT_MAX_MONTH && Date.Year >= DEFAULT_MIN_YEAR;

    private void RefreshInputRegister()
    {
        if (Before?.RegisterButton is { } button) button.Interactable = IsDateEntered;
    }

    private void RefreshCheckRegister()
    {
        if (PrefabScript?.Verification?.AfterInputView is { } after) after.RegisterButton.Interactable = after.CheckToggle.IsOn;
    }

    private void ValueInputViewRegisterButton()
    {
        if (IsDateEntered) SetView(ViewType.Check);
    }

    private void CheckViewRegisterButton()
    {
        // Stops a second tap from sending another request while the first is under way.
        if (!IsCloseable || _apiConnect.IsBusy) return;
        // The date is sent as midnight of an unspecified kind: a calendar day, not a moment in a
        // time zone.
        _apiConnect.AccessApi(UserStatusRequestGroup.Request, new UserStatusRequestGroup.Parameter
        {
            RequestBf = (int)UserStatusRequest.RequestFlg.UPdateBirthDay,
            BirthDay = new DateTime(Date.Year, Date.Month, Date.Day, 0, 0, 0, DateTimeKind.Unspecified),
        }, _ => SetView(ViewType.RegistrationSuccess), _ =>
        {
            // Runs the callback here and closes through the base, since this class's Close would
            // run it a second time.
            _param?.CancelCallback?.Invoke();
            base.Close();
        });
    }

    private void ReviseButton()
    {
        if (IsCloseable && !_apiConnect.IsBusy) SetView(ViewType.ValueInput);
    }

    private void RegistrationSuccessViewOkButton()
    {
        if (!IsCloseable || _apiConnect.IsBusy) return;
        _param?.SuccessCallback?.Invoke();
        // Goes to the base because this class's Close does nothing in the success view.
        base.Close();
    }

    private void SetView(ViewType type)
    {
        // Set before the layout check, because CanAct depends on it even when there is no layout
        // to switch.
        _viewType = type;
        if (PrefabScript?.Verification is not { } view || PrefabScript.Complete is not { } complete) return;
        view.Base.SetActive(type != ViewType.RegistrationSuccess);
        complete.Base.SetActive(type == ViewType.RegistrationSuccess);
        view.BeforeInputView.Base.SetActive(type == ViewType.ValueInput);
        view.AfterInputView.Base.SetActive(type == ViewType.Check);
        switch (type)
        {
            case ViewType.ValueInput:
                RefreshInputRegister();
                break;
            case ViewType.Check:
                FillCheck(view.AfterInputView);
                RefreshCheckRegister();
                break;
        }
    }

    /// <summary>The entered date and the limit of its age group, the age counted at this moment.</summary>
    private void FillCheck(AgeVerificationModal.AfterInputView after)
    {
        after.YearNumberText.SetText(Date.Year.ToString(CultureInfo.InvariantCulture));
        after.MonthNumberText.SetText(Date.Month.ToString("D2", CultureInfo.InvariantCulture));
        after.DayNumberText.SetText(Date.Day.ToString("D2", CultureInfo.InvariantCulture));
        var ageType = (int)GetAgeType(Age(Date.Year, Date.Month, Date.Day, VlUtil.UtcNowDateTime));
        // Leaves one label active: age 17 gives index 1, so labels 0 and 2 are hidden.
        for (var i = 0; i < after.PurchaseLimitTexts.Count; i++) after.PurchaseLimitTexts[i].SceneObject.SetActive(i == ageType);
    }
}
