/*
 * Connects one period tab's toggle to the mission menu and draws its title and badge. MissionModal
 * builds the tab and sets its period, MissionMenuController passes the press action through
 * SetData, and the same controller later supplies the badge counts.
 */
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One period tab of the mission modal: its toggle, title and badge with the count of receivable missions.</summary>
public sealed class MissionMenuItemData : Behaviour
{
    /// <summary>
    /// Has to be set before SetData, which picks the title from it; each press also reports it.
    /// </summary>
    public MissionInfo.PeriodType _periodType { get; set; }
    public vlToggle? Toggle { get; set; }
    public SceneObject? Badge { get; set; }
    public vlText? BadgeText { get; set; }
    public vlText? TitleText { get; set; }

    private Parameter? _param;

    public sealed class Parameter
    {
        public bool IsBadgeShow { get; set; }

        public int BadgeContentNum { get; set; }

        public Action<bool, MissionInfo.PeriodType>? OnPushToggelAct { get; set; }

        public int KindGroupId { get; set; }
    }

    public MissionInfo.PeriodType PeriodType => _periodType;

    public void SetData(Parameter param)
    {
        _param = param;
        // Clearing the listeners first keeps a repeated SetData from calling the action twice per
        // press. It also removes listeners that others added to this toggle.
        Toggle?.ValueChanged.RemoveAllListeners();
        Toggle?.ValueChanged.AddListener(OnPushMenuItemToggle);
        MissionMenuTitleTextSetting();
    }

    /// <summary>
    /// Runs when the tab is switched off as well as on, so the action has to check isOn.
    /// </summary>
    public void OnPushMenuItemToggle(bool isOn) => _param?.OnPushToggelAct?.Invoke(isOn, _periodType);

    public void ShowHideNotisionBadge(bool show) => Badge?.SetActive(show);

    public void ShowHideNotisionBadge(bool show, int count)
    {
        Badge?.SetActive(show);
        // The number is hidden at 0 even if the badge itself is shown.
        BadgeText?.SceneObject.SetActive(count > 0);
        BadgeText?.SetText(count.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The period's title; a period outside the six keeps the template's text.</summary>
    public void MissionMenuTitleTextSetting()
    {
        if (TitleKey(_periodType) is { } key) TitleText?.SetText(vlText.GetTextByKey(key));
    }

    public static string? TitleKey(MissionInfo.PeriodType period) => period switch
    {
        MissionInfo.PeriodType.Daily => "MISSION_MENU_DAILY",
        MissionInfo.PeriodType.Weekly => "MISSION_MENU_WEEKLY",
        MissionInfo.PeriodType.Monthly => "MISSION_MENU_MONTHLY",
        MissionInfo.PeriodType.Special => "MISSION_MENU_SPECIAL",
        MissionInfo.PeriodType.Season => "MISSION_MENU_SEASON",
        MissionInfo.PeriodType.Beginner => "MISSION_MENU_BEGGINER",
        _ => null,
    };
}
