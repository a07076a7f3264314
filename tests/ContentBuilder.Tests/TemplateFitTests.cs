using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Text;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// Texts of the sample content in the boxes of the view templates that show them, laid out in the shipped fonts as the
/// game lays them out: the home chat's last line, the quest screen's guide button, the home tutorial's steps and the
/// download question.
/// </summary>
[Collection(SampleContentCollection.Name)]
public class TemplateFitTests(SampleContentFixture content)
{
    [Fact]
    public void The_home_chats_last_line_ends_in_an_ellipsis_at_the_edge_of_its_button()
    {
        using var host = Host();
        var line = Instantiate(HeaderRightComponent.TemplateName).GetComponentInChildren<ChatUI>(true)!.ChatMessageText!;
        line.Label.RichText = true;

        var layout = Lay(host, line, "Welcome to the <b>all-players chat</b>! Be kind; reports reach the team.", FontLanguage.Latin);

        Assert.InRange(layout.Width, 1f, line.Label.RectTransform.Rect.Width);
        Assert.EndsWith("\u2026", Assert.Single(layout.LineTexts), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(FontLanguage.Latin)]
    [InlineData(FontLanguage.Japanese)]
    public void The_quest_screens_guide_button_holds_its_text(FontLanguage language)
    {
        using var host = Host();
        var label = Instantiate(QuestBattleView.TemplateName).GetComponent<QuestBattleView>()!.PlayGuideButton!.GetComponentInChildren<vlText>()!;

        var layout = Lay(host, label, Text("QUEST_BATTLE_PLAY_GUID", language), language);

        Assert.True(layout.Fits, $"\"{string.Join(" / ", layout.LineTexts)}\" is {layout.Width} by {layout.Height} in the button's {label.Label.RectTransform.Rect.Size}.");
    }

    /// <summary>Each step of home's tutorial stands whole in the guide's message box, beside its skip button.</summary>
    [Theory]
    [InlineData(FontLanguage.Latin)]
    [InlineData(FontLanguage.Japanese)]
    public void The_home_tutorials_steps_stand_whole_in_the_guides_box(FontLanguage language)
    {
        using var host = Host();
        var guide = Instantiate(HomeTutorialGuideView.TemplateName).GetComponent<HomeTutorialGuideView>()!;
        var message = guide.MessageText!;

        foreach (var step in Enumerable.Range(1, 5))
        {
            var layout = Lay(host, message, Text("HOME_TUTORIAL_" + step.ToString(CultureInfo.InvariantCulture), language), language);
            Assert.True(layout.Width <= message.Label.RectTransform.Rect.Width && layout.Height <= guide.MessageBox!.Rect.Height, $"Step {step}: \"{string.Join(" / ", layout.LineTexts)}\" is {layout.Width} by {layout.Height} in the text's {message.Label.RectTransform.Rect.Size} of the box's {guide.MessageBox!.Rect.Size}.");
        }
    }

    /// <summary>The question of the download's size keeps the size on one line, however long the figure.</summary>
    [Theory]
    [InlineData(512d)]
    [InlineData(159d * 1024)]
    [InlineData(1023d * 1024)]
    [InlineData(5d * 1024 * 1024)]
    [InlineData(1023.99 * 1024 * 1024)]
    [InlineData(12.5 * 1024 * 1024 * 1024)]
    public void The_download_question_keeps_the_size_on_one_line(double bytes)
    {
        using var host = Host();
        var message = Instantiate(MessageModal.TemplateName).GetComponent<MessageModal>()!.Message!;
        var size = UIUtil.ValueToByteString((float)bytes);

        foreach (var language in new[] { FontLanguage.Latin, FontLanguage.Japanese })
        {
            var layout = Lay(host, message, string.Format(CultureInfo.InvariantCulture, Text("DOWNLOAD_DIALOG_MESSAGE", language), size), language);

            Assert.True(layout.LineTexts.Any(line => line.Contains(size, StringComparison.Ordinal)), $"{language}: \"{string.Join(" / ", layout.LineTexts)}\" breaks {size}.");
        }
    }

    private HeadlessHost Host()
    {
        Assert.NotNull(content);
        var host = new HeadlessHost(dataPath: Path.Combine(content.Folder, "fit"));
        LoadShippedFonts();
        return host;
    }

    private static void LoadShippedFonts() => GameFonts.LoadAsync().GetAwaiter().GetResult();

    private static SceneObject Instantiate(string template) =>
        Resources.Instantiate(template, new SceneObject("Parent", rect: true).Transform) ?? throw new InvalidOperationException(template + " was not built.");

    /// <summary>The label's layout of the text in the language's font, after a frame.</summary>
    private static TextLayout Lay(HeadlessHost host, vlText label, string text, FontLanguage language)
    {
        label.Label.Font = GameFonts.For(language);
        label.SetText(text);
        host.Step();
        return label.Label.Layout!;
    }

    private static string Text(string key, FontLanguage language) =>
        MessageDictionary.GetMessageRecord(key) is { } record ? (language == FontLanguage.Japanese ? record.TextJp : record.TextEn) ?? "" : throw new KeyNotFoundException(key);
}
