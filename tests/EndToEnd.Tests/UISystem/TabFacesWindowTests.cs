/*
 * Taps through the tabs of the missions and settings screens in a real window and checks after
 * each tap that the right one is drawn lit. Both parts run in one session from the home screen:
 * the missions are opened, walked through and closed again before the settings open. Local
 * functions take a picture per step and pass each tab to AssertLit, which compares the face with
 * the lit or the unlit colour. The drawn face is thus checked against the tab that should be
 * shown, not against the toggle's own state.
 */
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Mission.MissionJumpWindowTests;
using static Quorin.EndToEnd.Tests.Settings.SettingsWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using Color = Quorin.Engine.Color;
using Rect = Quorin.Engine.Rect;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// The tabs of the missions and of the settings in a real window, by mouse: each tab tapped is drawn lit and
/// every other tab unlit, also the ones the screens turn off or on without telling them, and so are the
/// season's weeks and the daily-sale switch.
/// </summary>
public sealed class TabFacesWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tab-faces-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task EveryTabOfTheMissionsAndTheSettingsIsDrawnLitExactlyWhileItIsShown() => AtHome(_folder, 3, (window, host) =>
    {
        TapTheMissionTabs(window, host);
        TapTheSettingsTabs(window, host);
    });

    private void TapTheMissionTabs(ScriptedWindow window, EngineHost host)
    {
        var missions = OpenMissions(window, host);
        var menu = missions.PrefabScript!._missionMenuController!;
        var periods = menu._missionMenuTabDataList.Where(tab => tab.SceneObject.ActiveInHierarchy).ToList();
        // Compares order as well as content: the active tabs have to follow the enum's values, so
        // a new period without its tab fails here.
        Assert.Equal(Enum.GetValues<MissionInfo.PeriodType>(), periods.Select(tab => tab.PeriodType));
        // A caller that already has a picture of this step passes it in, which saves a second one.
        void MissionsShow(MissionInfo.PeriodType shown, string step, PngImage? taken = null)
        {
            var shot = taken ?? Shot(window, host, step);
            foreach (var tab in periods) AssertLit(shot, tab.Toggle!, tab.PeriodType == shown, DialogLook.Positive, step);
        }
        MissionsShow(MissionInfo.PeriodType.Daily, "missions-opened");
        // Starts at the second tab and ends with the first: tabs A, B, C are tapped as B, C, A, so
        // that the first is also seen being lit again by a tap.
        foreach (var tab in periods.Skip(1).Append(periods[0]))
        {
            Press(window, host, tab.SceneObject);
            Assert.True(Run(host, () => missions.CurrentPeriod == tab.PeriodType), $"The {tab.PeriodType} tab did not open.");
            MissionsShow(tab.PeriodType, "missions-" + tab.PeriodType);
        }

        // The season's open weeks: the first is shown as the tab opens, then each as it is tapped.
        var season = periods.Single(tab => tab.PeriodType == MissionInfo.PeriodType.Season);
        // The loop above ended on the first period, so the season has to be opened again before
        // its weeks can be tapped.
        Press(window, host, season.SceneObject);
        Assert.True(Run(host, () => missions.CurrentPeriod == MissionInfo.PeriodType.Season && missions.CurrentWeek == 1), "The season's first week did not open.");
        // Weeks whose toggle is disabled are left out, both from the taps and from the check of
        // the faces.
        var weeks = menu._subTabMissionList!.SubTabs.Where(week => week.IsEnableToggle).ToList();
        // With a single open week there would be no other week to see go unlit.
        Assert.True(weeks.Count >= 2, $"{weeks.Count} season weeks are open.");
        void WeekShows(int shown, string step)
        {
            // One picture serves both checks, so the season tab and its week are proven lit at the
            // same moment.
            var shot = Shot(window, host, step);
            MissionsShow(MissionInfo.PeriodType.Season, step, shot);
            foreach (var week in weeks) AssertLit(shot, week.PrefabScript!._subMenuToggle!, week.SubTabKindGroupId == shown, MissionSubMenuItemData.LitColor, step);
        }
        WeekShows(1, "missions-week-1");
        foreach (var week in weeks.Skip(1).Append(weeks[0]))
        {
            Press(window, host, week.PrefabScript!._subMenuToggle!.SceneObject);
            Assert.True(Run(host, () => missions.CurrentWeek == week.SubTabKindGroupId), $"Week {week.SubTabKindGroupId} did not open.");
            WeekShows(week.SubTabKindGroupId, "missions-week-" + week.SubTabKindGroupId + "-tapped");
        }
        // Leaves the home screen clear and settled, which the settings part relies on to find its
        // way in.
        Press(window, host, missions.PrefabScript._closeButton!.SceneObject);
        Assert.True(Run(host, () => Missions is null), "The missions did not close.");
        Screens.Settle(host);
    }

    private void TapTheSettingsTabs(ScriptedWindow window, EngineHost host)
    {
        var settings = OpenSettings(window, host).PrefabScript!;
        // Pairs each tab with the contents it shows, so that a lit face and the visible page are
        // checked together.
        var tabs = new[] { (settings.ScreenToggle!, settings.ScreenContents!), (settings.NotificationToggle!, settings.NotificationContents!) };
        void SettingsShow(vlToggle shown, string step)
        {
            var shot = Shot(window, host, step);
            foreach (var (tab, contents) in tabs)
            {
                Assert.Equal(tab == shown, contents.ActiveInHierarchy);
                AssertLit(shot, tab, tab == shown, DialogLook.Positive, step);
            }
        }
        SettingsShow(settings.ScreenToggle!, "settings-opened");
        // Each tab is reached from the other one, and the walk ends on the notifications, the page
        // that is open when the daily-sale switch is pressed.
        foreach (var (tab, _) in new[] { tabs[1], tabs[0], tabs[1] })
        {
            Press(window, host, tab.SceneObject);
            SettingsShow(tab, "settings-" + tab.Name);
        }

        // The daily-sale switch draws its knob lit exactly while it is on.
        var sale = settings.PushDailySaleToggle!;
        var face = UIGeometry.ScreenRect(sale.SceneObject.RectTransform!);
        // The right half of the switch, inset by 4 on each side: a face 100 wide and 40 high at
        // the origin gives x 54 to 96 and y 4 to 36.
        var knob = new Rect(face.Center.X + 4f, face.Y + 4f, face.Width / 2f - 8f, face.Height - 8f);
        // Two taps show both states, whichever one the switch starts in.
        foreach (var step in new[] { "settings-sale-tapped", "settings-sale-tapped-again" })
        {
            var wasOn = sale.IsOn;
            Press(window, host, sale.SceneObject);
            Assert.Equal(!wasOn, sale.IsOn);
            var knobLit = PixelChecks.Share(Shot(window, host, step), knob, DialogLook.Positive, 30);
            // The > binds before the ==, so this reads as "lit exactly when on": a lit knob on a
            // switch that is off fails too.
            Assert.True(knobLit > 0.6 == sale.IsOn, $"{step}: the switch {(sale.IsOn ? "on" : "off")} draws {knobLit:P0} of its knob lit.");
        }
    }

    /// <summary>The tab's face is drawn in its lit colour when <paramref name="lit"/>, else in the unlit face's.</summary>
    private static void AssertLit(PngImage shot, Toggle tab, bool lit, Color litColour, string step)
    {
        // An unlit tab has to show the unlit colour over more than half its face. It is not enough
        // that the lit colour is missing.
        var face = UIGeometry.ScreenRect(tab.SceneObject.RectTransform!);
        var share = PixelChecks.Share(shot, face, lit ? litColour : DialogLook.Negative, 30);
        Assert.True(share > 0.5, $"{step}: {tab.Name} ({(tab.IsOn ? "on" : "off")}) draws {share:P0} of its face {(lit ? "lit" : "unlit")}.");
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        // Settling comes first, so that no picture catches a tab halfway through a change.
        Screens.SettleForShot(host);
        return WindowShots.Take(window, host, _folder, "tab-faces-" + step);
    }
}
