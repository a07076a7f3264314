/*
 * Binds one week tab to its entry in a list that all tabs of the strip share. SetListEnum names
 * the list, then UpdateDataByIndex picks the entry and LoadData writes the label and attaches the
 * handlers. The lock overlay and the selected mark are not part of that binding: the strip's owner
 * sets them through UpdateToggleInteractable and SelectToggleStatus. A tap on an open week goes
 * out through the entry's OnPushToggle callback.
 */
using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// A season week's tab on the season tab's strip, bound by index to the list under <see cref="Key.ListData"/>:
/// until its week opens it ignores its toggle and a tap on its lock tells the opening, in local time.
/// </summary>
public sealed class MissionSubMenuItemDataController : UIMultiScrollItem<MissionSubMenuItemData>
{
    private Parameter? _param;
    /// <summary>
    /// Stays -1 until an entry is bound, and returns to -1 when an index has no entry.
    /// </summary>
    private int _index = -1;
    private Enum _listEnum = Key.Init;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public string ContentKey { get; set; } = "";

        public int SubTabKindGroupId { get; set; }

        public Action<OnPushData>? OnPushToggle { get; set; }

        public DateTime SubTabSeasonOpenTime { get; set; }

        public int PeriodType { get; set; }
    }

    public sealed record OnPushData(bool IsOn, int SubTabKindGroupId, int PeriodType);

    public override string Name => MissionSubMenuItemData.TemplateName;

    public int Index => _index;

    /// <summary>
    /// Gives 0 while no entry is bound.
    /// </summary>
    public int SubTabKindGroupId => _param?.SubTabKindGroupId ?? 0;

    /// <summary>The week has opened by the server's clock.</summary>
    public bool IsEnableToggle => _param is { } param && param.SubTabSeasonOpenTime <= VlUtil.UtcNowDateTime;

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    protected override void Initialize()
    {
    }

    protected override void ShowView()
    {
    }

    /// <summary>
    /// The list under Key.ListData is left alone because the other tabs read it too;
    /// MissionModalController removes it when the modal goes.
    /// </summary>
    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public override void UpdateDataByIndex(int index)
    {
        // Reset first, so that a missing list or a bad index leaves -1: with three entries, index
        // 3 returns here without loading.
        _index = -1;
        if (VlDataManager.GetData<List<Parameter>?>(_listEnum, null) is not { } rows || index < 0 || index >= rows.Count) return;
        _index = index;
        LoadData(rows[index]);
    }

    public void LoadData(Parameter param)
    {
        _param = param;
        InitSetting();
        RegisterButtons();
    }

    public void InitSetting() => SetContentTextKey(_param?.ContentKey ?? "", (_param?.SubTabKindGroupId ?? 0).ToString("N0", CultureInfo.InvariantCulture));

    public void SetContentTextKey(string key, params string[] args) =>
        PrefabScript?._subMenuContentText?.SetText(args.Length == 0 ? vlText.GetTextByKey(key) : vlText.GetTextByKeyFormat(key, args));

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        // A view can be bound more than once; without the removal one tap would report the week
        // several times.
        view._subMenuToggle?.ValueChanged.RemoveAllListeners();
        view._subMenuToggle?.ValueChanged.AddListener(OnPushToggle);
        UIUtil.AddClickListenerForvlButton(view._closeStatusButton, OnPushCloseStatusButton);
    }

    /// <summary>
    /// Compares with the clock only when called, so the overlay does not lift by itself at the
    /// opening time.
    /// </summary>
    public void UpdateToggleInteractable() => PrefabScript?._closeStatusButton?.SceneObject.SetActive(!IsEnableToggle);

    /// <summary>
    /// An unbound tab reports week 0, so without the second test a call with 0 would mark it.
    /// </summary>
    public void SelectToggleStatus(int kindGroupId) => SelectToggleStatus(kindGroupId == SubTabKindGroupId && _param is not null);

    /// <summary>
    /// Sets the state without raising ValueChanged; otherwise marking a tab would run OnPushToggle,
    /// whose callback marks the tabs again.
    /// </summary>
    public void SelectToggleStatus(bool isOn) => PrefabScript?._subMenuToggle?.SetIsOnWithoutNotify(isOn);

    public void ShowHideNotionBadge(bool show) => PrefabScript?._rectNotionBadge?.SetActive(show);

    public void OnPushToggle(bool isOn)
    {
        // The clock is read at the tap, so a week counts as open from the exact opening moment on.
        if (!IsEnableToggle || _param is not { } param) return;
        param.OnPushToggle?.Invoke(new OnPushData(isOn, param.SubTabKindGroupId, param.PeriodType));
    }

    public void OnPushCloseStatusButton()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        UIToast.Toast(view, WarningText(param.SubTabSeasonOpenTime));
    }

    /// <summary>"MISSION_SEASON_WARNING" with the week's opening in local time: year, month, day, then hour and minute of two digits.</summary>
    public static string WarningText(DateTime openTimeUtc) =>
        vlText.GetTextByKeyFormat("MISSION_SEASON_WARNING", WarningArgs(DateTime.SpecifyKind(openTimeUtc, DateTimeKind.Utc).ToLocalTime())) ?? "";

    /// <summary>
    /// Only hour and minute are padded: 5 March, 09:05 gives "3", "5", "09" and "05" after the
    /// year.
    /// </summary>
    public static string[] WarningArgs(DateTime local)
    {
        var c = CultureInfo.InvariantCulture;
        return [local.Year.ToString(c), local.Month.ToString(c), local.Day.ToString(c), local.Hour.ToString("D2", c), local.Minute.ToString("D2", c)];
    }
}
