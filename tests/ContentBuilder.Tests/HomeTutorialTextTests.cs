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

    /// <summary>
    /// A player of the class that opens the arena (class 3) finds it open without the beginner quest: the tutorial's
    /// arena step and the home guide's arena page name that class beside the quest, as the locked modes' message does.
    /// </summary>
    [Theory]
    [InlineData(LanguageModel.LanguageType.English)]
    [InlineData(LanguageModel.LanguageType.Japanese)]
    public void The_words_on_opening_the_arena_name_the_class_that_opens_it_beside_the_beginner_quest(LanguageModel.LanguageType language)
    {
        Assert.NotNull(content);
        using var services = GameServices.Replace(GameServices.Current with { Language = () => language });
        var openingClass = MessageDictionary.GetMessage(SampleContentFixture.Database.ArenaClassSettingMasterTable.All.Single(c => c.ClassId == 3).ClassNameKey);

        Assert.Contains(openingClass, MessageDictionary.GetMessage("ARENA_UNLOCK_TEXT"), StringComparison.OrdinalIgnoreCase);
        Assert.Contains(openingClass, MessageDictionary.GetMessage("HOME_TUTORIAL_5"), StringComparison.OrdinalIgnoreCase);
        if (language != LanguageModel.LanguageType.English) return;
        var arenaPage = TutorialGuideArt.Guides.Single(g => g.TitleKey == "TUTORIAL_GUIDE_HOME").Pages.Single(p => p.Contains("BEGINNER QUEST", StringComparison.Ordinal));
        Assert.Contains(openingClass.ToUpperInvariant() + " CLASS", arenaPage, StringComparison.Ordinal);
    }

    [Fact]
    public void The_home_guide_names_the_battle_button_by_its_text()
    {
        using var services = GameServices.Replace(GameServices.Current with { Language = () => LanguageModel.LanguageType.English });
        var pages = TutorialGuideArt.Guides.Single(g => g.TitleKey == "TUTORIAL_GUIDE_HOME").Pages;

        Assert.Contains(pages, page => page.Contains("TAP " + MessageDictionary.GetMessage("HOME_BUTTON_ARENA").ToUpperInvariant(), StringComparison.Ordinal));
    }
}
