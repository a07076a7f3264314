/*
 * Covers how the lose tips turn a step into a destination scene and a video link, and how a link
 * is vetted before it is opened. The link depends on the step passed in and on the language saved
 * in the user data, so a test saves the language first. Opening is observed through the process
 * starter hook, which takes the place of launching a real process and records what would have been
 * started.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine.Platform;
using Velloran.Quorin;
using Step = Velloran.Quorin.LoseTutorialComponentController.LoseStep;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.BattleResults;

/// <summary>The lose tips' steps and video links.</summary>
public sealed class LoseTipsTests : HostedTest
{
    [Theory]
    [InlineData(Language.Japanese, Step.QuorinLevelUp, "unit-level-up-jp")]
    [InlineData(Language.Japanese, Step.GetEquipItem, "equipment-jp")]
    [InlineData(Language.English, Step.SkillLevelUp, "skill-level-up-en")]
    [InlineData(Language.Korean, Step.QuorinLevelUp, "unit-level-up-en")]
    [InlineData(Language.Arabic, Step.GetEquipItem, "equipment-en")]
    public void JapanesePlayersGetTheJapaneseLinksAndEveryOtherLanguageTheOthers(Language language, Step step, string page)
    {
        // GetShowMovieLink takes only the step and gets the language from saved settings, so this
        // must come before the call.
        UserDataManager.Ins.Language.SaveLanguageType(language);

        Assert.EndsWith("/" + page, LoseTutorialComponentController.GetShowMovieLink(step));
    }

    [Fact]
    public void TheEquipmentStepOpensTheShopAndHasNoVideo()
    {
        var equip = LoseTutorialComponentController.Row(Step.GetEquipItem);
        Assert.Equal((SceneKey.Shop, false), (equip.Scene, equip.HasMovie));
        Assert.Equal((SceneKey.Nft, true), (LoseTutorialComponentController.Row(Step.QuorinLevelUp).Scene, LoseTutorialComponentController.Row(Step.QuorinLevelUp).HasMovie));
        Assert.Equal(SceneKey.SkillCard, LoseTutorialComponentController.Row(Step.SkillLevelUp).Scene);
    }

    [Theory]
    [InlineData("https://video.example/a", true)]
    [InlineData("http://127.0.0.1:7410/video/a", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/video/a", false)]
    public void OnlyAWebAddressIsOpened(string? link, bool opened)
    {
        var started = new List<string>();
        // The starter is static and would outlive this test, so the finally block resets it even
        // if OnShowMovie throws. Returning true reports a successful start.
        UrlOpener.ProcessStarter = start =>
        {
            started.Add(string.Join(" ", start.ArgumentList));
            return true;
        };
        try
        {
            LoseTutorialComponentController.OnShowMovie(link);
        }
        finally
        {
            UrlOpener.ProcessStarter = null;
        }

        // Rejected links, null and empty included, must neither start a process nor throw.
        Assert.Equal(opened ? 1 : 0, started.Count);
    }
}
