/*
 * Drives the language question through real taps on the headless screen and checks what reaches
 * the caller. OpenQuestion stores the callback parameter, opens the modal and waits until it can
 * be used. Tapping a language opens a message modal, whose right button confirms and whose left
 * button cancels. Confirmed languages are collected in _chosen, so the tests can check both the
 * value and how often it was handed on.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Startup;

/// <summary>The first start's language question: four languages, each confirmed by its own name.</summary>
public sealed class LanguageSelectModalTests(LoopbackApiServer server) : HomeModalTest(server)
{
    private readonly List<LanguageModel.LanguageType> _chosen = [];

    /// <summary>
    /// Looked up anew on each read, so the waiting loops see the confirmation appear and disappear.
    /// </summary>
    private static MessageModalController? Confirmation => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);

    private LanguageSelectModalController OpenQuestion(bool withParameter = true)
    {
        OpenAndWait(
            () =>
            {
                // The parameter has to be stored before the modal is opened; when it is left out,
                // the modal has no callback to call.
                if (withParameter) VlDataManager.SetData(LanguageSelectModalController.Key.Init, new LanguageSelectModalController.Parameter { SelectCallback = _chosen.Add });
                VlSceneManager.OpenModal(new LanguageSelectModalController(), null);
            },
            () => Open<LanguageSelectModalController>()?.PrefabScript is not null);
        // The view exists by now, but it gets further frames to settle before a test taps it.
        Host.StepFrames(60);
        return Open<LanguageSelectModalController>()!;
    }

    private void Tap(SceneObject? widget)
    {
        // The tap goes to the widget's centre on the screen, so a covered or misplaced button
        // makes the test fail.
        Host.Tap(UITestScreen.Centre(widget!));
        Host.StepFrames(30);
    }

    /// <summary>
    /// The two Chinese buttons are confirmed by the names of their scripts, simplified and
    /// traditional characters, written in Japanese.
    /// </summary>
    [Theory]
    [InlineData("JapaneseButton", LanguageModel.LanguageType.Japanese, "日本語")]
    [InlineData("EnglishButton", LanguageModel.LanguageType.English, "English")]
    [InlineData("ChineseButton", LanguageModel.LanguageType.Chinese, "簡体字")]
    [InlineData("TaiwanButton", LanguageModel.LanguageType.Taiwan, "繁体字")]
    public void EachButtonAsksWithTheLanguagesOwnNameAndOkHandsThatLanguageOnOnce(string button, LanguageModel.LanguageType language, string text)
    {
        var question = OpenQuestion();
        Assert.Equal(4, question.PrefabScript!.Buttons.Count);

        Tap(question.PrefabScript!.Buttons.Single(b => b.Button.SceneObject.Name == button).Button.SceneObject);
        RunUntil(() => Confirmation?.PrefabScript is not null);
        var view = Confirmation!.PrefabScript!;
        Assert.Equal(("", text), (view.Title!.text, view.Message!.text));
        Tap(view.ButtonRight);

        // Comparing the whole list catches a second call as well as a wrong language.
        Assert.Equal([language], _chosen);
        RunUntil(() => Open<LanguageSelectModalController>() is null);
    }

    /// <summary>
    /// The enum has more values than the four on offer; the others give an empty text and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.None)]
    [InlineData(LanguageModel.LanguageType.Arabic)]
    [InlineData(LanguageModel.LanguageType.Korean)]
    public void ALanguageNotOfferedHasAnEmptyConfirmation(LanguageModel.LanguageType language) =>
        Assert.Equal("", LanguageSelectModalController.ConfirmationText(language));

    [Fact]
    public void ACancelledConfirmationKeepsTheQuestionOpenAndChoosesNothing()
    {
        var question = OpenQuestion();
        Tap(question.PrefabScript!.Buttons[0].Button.SceneObject);
        RunUntil(() => Confirmation?.PrefabScript is not null);
        Tap(Confirmation!.PrefabScript!.ButtonLeft);

        RunUntil(() => Confirmation is null);
        Assert.Empty(_chosen);
        // The same instance must still be open: cancelling closes only the confirmation and does
        // not open the question again.
        Assert.Same(question, Open<LanguageSelectModalController>());
    }

    [Fact]
    public void WithoutAParameterOkOnlyCloses()
    {
        var question = OpenQuestion(withParameter: false);
        Tap(question.PrefabScript!.Buttons[1].Button.SceneObject);
        RunUntil(() => Confirmation?.PrefabScript is not null);
        Tap(Confirmation!.PrefabScript!.ButtonRight);

        // Confirming closes the question even when there is no callback to receive the choice.
        RunUntil(() => Open<LanguageSelectModalController>() is null);
        Assert.Empty(_chosen);
    }
}
