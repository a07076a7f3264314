/*
 * Builds the language question's widgets in code and keeps a reference to each button. The
 * template method creates the root, attaches this component and lays out one button per row of
 * Offered, storing each in the property of its language. The controller then walks Buttons to
 * attach its taps and calls NameOf for the confirmation's message. Offered sets the number, order
 * and captions of the buttons, but a new language also needs its property, its switch case and its
 * entry in Buttons.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The language question's view: its title and one button per offered display language.</summary>
public sealed class LanguageSelectModal : Behaviour
{
    public const string TemplateName = "UI/Common/LanguageSelectModal";

    /// <summary>The languages offered, in button order, each with its button and its own name.</summary>
    public static readonly IReadOnlyList<(LanguageModel.LanguageType Language, string Button, string Name)> Offered =
    [
        (LanguageModel.LanguageType.Japanese, "JapaneseButton", "日本語"),
        (LanguageModel.LanguageType.English, "EnglishButton", "English"),
        (LanguageModel.LanguageType.Chinese, "ChineseButton", "簡体字"),
        (LanguageModel.LanguageType.Taiwan, "TaiwanButton", "繁体字"),
    ];

    public vlButton? JapaneseButton { get; private set; }

    public vlButton? EnglishButton { get; private set; }

    public vlButton? ChineseButton { get; private set; }

    public vlButton? TaiwanButton { get; private set; }

    /// <summary>The four buttons with their languages, in button order.</summary>
    public IReadOnlyList<(LanguageModel.LanguageType Language, vlButton Button)> Buttons =>
        [.. new[] { (LanguageModel.LanguageType.Japanese, JapaneseButton), (LanguageModel.LanguageType.English, EnglishButton), (LanguageModel.LanguageType.Chinese, ChineseButton), (LanguageModel.LanguageType.Taiwan, TaiwanButton) }
            .Where(b => b.Item2 is not null).Select(b => (b.Item1, b.Item2!))];

    /// <summary>
    /// A language missing from Offered yields a default tuple whose Name is null, which becomes the
    /// empty string.
    /// </summary>
    public static string NameOf(LanguageModel.LanguageType language) => Offered.FirstOrDefault(o => o.Language == language).Name ?? "";

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<LanguageSelectModal>();
        // The height follows the number of rows: 180 plus 96 for each, so four languages give 564.
        var panel = DialogLook.DialogPanel(root, new Vector2(440f, 180f + 96f * Offered.Count));
        var top = new Vector2(0.5f, 1f);
        DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -52f), new Vector2(380f, 56f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink, "LANGUAGE_SELECT_TITLE");
        for (var i = 0; i < Offered.Count; i++)
        {
            var (language, buttonName, name) = Offered[i];
            // Rows are 96 apart and 72 high, which leaves 24 between them: the first stands at
            // -140, the fourth at -428. The text key stays empty because the caption is set on the
            // next line.
            var button = DialogLook.Button(buttonName, panel, "", DialogLook.Positive, top, new Vector2(0f, -140f - 96f * i), new Vector2(320f, 72f));
            // Set as plain text and not by key, so each name reads the same whichever display
            // language is in force.
            button.Transform.Find("Text")?.GetComponent<vlText>()?.SetText(name);
            switch (language)
            {
                case LanguageModel.LanguageType.Japanese: view.JapaneseButton = button; break;
                case LanguageModel.LanguageType.English: view.EnglishButton = button; break;
                case LanguageModel.LanguageType.Chinese: view.ChineseButton = button; break;
                // Takes every language without a case of its own, so a further row in Offered
                // would replace TaiwanButton here.
                default: view.TaiwanButton = button; break;
            }
        }
        // Needs the loop above to have met the English row; without it EnglishButton is null and
        // this line throws.
        AutoPilotScripts.AddTap(root, AutoPilotScripts.LanguageAgent, view.EnglishButton!.SceneObject);
        return root;
    }
}
