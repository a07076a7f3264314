/*
 * Shows the lose tips' panel in a widget scope and checks its texts, its visible parts and the
 * link a video tap opens. The scope supplies the texts by key, and the link is caught by a
 * replacement for the static process starter. That starter outlives the test, so Dispose has to
 * clear it.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.Engine.Platform;
using Velloran.Quorin;
using Step = Velloran.Quorin.LoseTutorialComponentController.LoseStep;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.BattleResults;

/// <summary>The lose tips' panel as the result modal shows it: its texts, the video buttons and the free-gacha notice.</summary>
public sealed class LoseTipsPanelTests : IDisposable
{
    private readonly Widgets.WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["LOSE_ARENA_TUTORIAL_TIPS_WINNING"] = "Tips",
        ["LOSE_ARENA_TUTORIAL_SHOW_MOVIE"] = "Video",
        ["LOSE_ARENA_TUTORIAL_GACHA"] = "Gacha",
        ["LOSE_ARENA_TUTORIAL_LEVEL_UP"] = "Level up",
    });

    public void Dispose()
    {
        UrlOpener.ProcessStarter = null;
        _scope.Dispose();
    }

    [Fact]
    public void TheFreeGachaNoticeStaysHiddenTheEquipmentStepHasNoVideoAndAVideoTapOpensItsStepsLink()
    {
        // With Korean saved, the link is still expected to end in "-en" below.
        UserDataManager.Ins.Language.SaveLanguageType(Language.Korean);
        var opened = new List<string>();
        // Records the last argument, which is the link, and reports success without starting a
        // process.
        UrlOpener.ProcessStarter = start =>
        {
            opened.Add(start.ArgumentList.Last());
            return true;
        };
        // The parameter must be stored before the panel is shown, as the controller receives it
        // through the data manager and not its constructor.
        VlPkg.DataManager.VlDataManager.SetData(LoseTutorialComponentController.Key.Init, new LoseTutorialComponentController.Parameter { IsFirst = true });
        var view = _scope.Show(new LoseTutorialComponentController()).PrefabScript!;
        var steps = view.StepParamList;

        Assert.False(view.GachaFreeObject!.ActiveSelf);
        Assert.Equal("Tips", view.TipsWinningText!.text);
        Assert.Equal(["Level up", "Level up", "Gacha"], steps.Select(step => step.TransitionText!.text));
        Assert.Equal([true, true, false], steps.Select(step => step.ShowMovieButton!.SceneObject.ActiveSelf));
        Assert.Equal("Video", steps[1].ShowMovieText!.text);

        _scope.Tap(steps[1].ShowMovieButton!);

        // Comparing whole lists also proves that one tap opened one link. The suffix check is
        // needed besides, since the expected link comes from the same method and a wrong language
        // there would otherwise pass.
        Assert.Equal([LoseTutorialComponentController.GetShowMovieLink(Step.SkillLevelUp)!], opened);
        Assert.EndsWith("/skill-level-up-en", opened[0]);
    }
}
