using Quorin.ContentBuilder.Art;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The words of home's tutorial and guide, which a player also reads after skipping the first battle, and before the
/// beginner quest has opened the arena: they name the buttons by what the buttons read.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class HomeTutorialTextTests(SampleContentFixture content)
{
    /// <summary>
    /// The first chest's step tells of no win, for a skipped battle won nothing; the arena step leads to the tutorial's
    /// second battle and tells that the beginner quest opens the arena after it.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.English, "won")]
    [InlineData(LanguageModel.LanguageType.Japanese, "勝")]
    public void The_chest_step_claims_no_win_and_the_arena_step_names_what_opens_the_arena(LanguageModel.LanguageType language, string win)
    {
        Assert.NotNull(content);
        using var services = GameServices.Replace(GameServices.Current with { Language = () => language });

        Assert.DoesNotContain(win, MessageDictionary.GetMessage("HOME_TUTORIAL_1"), StringComparison.OrdinalIgnoreCase);
        var arenaStep = MessageDictionary.GetMessage("HOME_TUTORIAL_5");
        Assert.Contains(MessageDictionary.GetMessage("HOME_BUTTON_ARENA"), arenaStep, StringComparison.OrdinalIgnoreCase);
        Assert.Contains(MessageDictionary.GetMessage("HOME_BUTTON_QUEST_BEGINNER"), arenaStep, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_home_guide_names_the_battle_button_by_its_text()
    {
        using var services = GameServices.Replace(GameServices.Current with { Language = () => LanguageModel.LanguageType.English });
        var pages = TutorialGuideArt.Guides.Single(g => g.TitleKey == "TUTORIAL_GUIDE_HOME").Pages;

        Assert.Contains(pages, page => page.Contains("TAP " + MessageDictionary.GetMessage("HOME_BUTTON_ARENA").ToUpperInvariant(), StringComparison.Ordinal));
    }
}
