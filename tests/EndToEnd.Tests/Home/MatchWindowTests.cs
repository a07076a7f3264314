/*
 * Opens the free-battle window from the home screen and checks its limited rules block three ways:
 * by geometry, by pixels and by text. The test presses the home screen's Match button, waits for
 * the modal's prefab, lets the screen settle and takes a screenshot. The rectangles and the drawn
 * button are judged while that window is in front, and only then is the rules dialog opened over
 * it. The helpers at the end turn scene objects into screen rectangles and compare them.
 */
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The free-battle window a class-3 player opens with Match: the limited rules block shows whole, its
/// Open button drawn clear of the join plate, and its "?" explains the rules in words.
/// </summary>
public sealed class MatchWindowTests : IDisposable
{
    /// <summary>
    /// The GUID gives a run its own folder for game data and screenshots, so runs side by side do
    /// not collide.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-match-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up anew at each read and null until the modal exists, so the wait below can poll it.
    /// </summary>
    private static ArenaFreeBattleModalController? Window => VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task TheLimitedRulesBlockShowsItsOpenButtonAndItsRulesInWords() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        HomeWindowTests.Press(window, host, home.PrefabScript!.MatchButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Window?.PrefabScript is not null), "No free-battle window.");
        Screens.SettleForShot(host);
        var view = Window!.PrefabScript!;
        var shot = WindowShots.Take(window, host, _folder, "match-window");

        var recruit = Rect(view.RecruitPlate!);
        var join = Rect(view.JoinPlate!);
        // Being inside the recruit plate is not enough: where the two plates overlap, a part could
        // pass that check and still collide with the join plate.
        foreach (var part in new Component[] { view.LimitedRecruitSubTitleText!, view.LimitedContentText!, view.LimitedContentInfoText!, view.LimitedInfoButton!, view.LimitedRecruitButton! })
        {
            var rect = Rect(part.SceneObject);
            Assert.True(Inside(rect, recruit) && !Overlaps(rect, join), $"{part.SceneObject.Name} at {rect} is not clear of the join plate {join} inside its plate {recruit}.");
        }
        // Layout alone does not prove drawing, so over 40% of the button's rectangle must come
        // within 30 of the frame colour.
        Assert.True(PixelChecks.Share(shot, Rect(view.LimitedRecruitButton!.SceneObject), DialogLook.Frame, 30) > 0.4, "The limited rules' Open button is not drawn.");
        Assert.Equal(vlText.GetTextByKey("FREE_BATTLE_RECRUIT_BUTTON"), view.LimitedRecruitButtonText!.text);
        Assert.Empty(ShownKeys.Find());

        HomeWindowTests.Press(window, host, view.LimitedInfoButton!.SceneObject);
        Assert.True(Waits.Run(host, () => HomeWindowTests.Dialog()?.PrefabScript?.Message?.text is { Length: > 0 }), "The rules did not open.");
        var rules = HomeWindowTests.Dialog()!.PrefabScript!.Message!.text;
        Assert.Contains("up to", rules, StringComparison.Ordinal);
        // A brace left in the text would mean a format placeholder was never filled.
        Assert.DoesNotContain("{", rules, StringComparison.Ordinal);
        WindowShots.Take(window, host, _folder, "match-limited-rules");
    });

    private static Rect Rect(SceneObject part) => UIGeometry.ScreenRect(part.RectTransform!);

    /// <summary>
    /// Half a unit of slack absorbs layout rounding: with an outer left edge at 100, an inner edge
    /// at 99.6 passes and one at 99.4 fails.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap.
    /// </summary>
    private static bool Overlaps(Rect a, Rect b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;
}
