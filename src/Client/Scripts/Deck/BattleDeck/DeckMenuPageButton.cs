/*
 * Builds the template for one page button; DeckMenuComponentController makes one instance per
 * page, writes the same range into both labels, and shows the check mark and disables the button
 * on the current page.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One page of decks in the deck menu: its range of deck numbers, checked while it is the page shown.</summary>
public sealed class DeckMenuPageButton : Behaviour
{
    public const string TemplateName = "UI/XD/DeckMenuPageButton";
    /// <summary>
    /// Two columns plus the grid's spacing of 8 fill the holder's width exactly: 2 * 96 + 8 = 200,
    /// which is BodyWidth - 20.
    /// </summary>
    public const float Width = 96f;
    public const float Height = 40f;

    public vlButton? Button { get; set; }

    public vlText? Text { get; set; }

    public vlText? SelectedText { get; set; }

    public SceneObject? CheckMark { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = Box("DeckMenuPageButton", null, 0f, 0f, Width, Height);
        var page = root.AddComponent<DeckMenuPageButton>();
        page.Button = Button("Button", root, "", Tab, 0f, 0f, Width, Height, 18f);
        page.Text = page.Button.Transform.Find("Text")!.GetComponent<vlText>();
        // As large as the button itself, hence its own label repeating the range.
        page.CheckMark = Box("CheckMark", root, 0f, 0f, Width, Height);
        DialogLook.Fill(page.CheckMark, Chosen);
        page.SelectedText = Label(UILayout.Stretched("SelectedText", page.CheckMark), 18f, Backdrop);
        page.CheckMark.SetActive(false);
        return root;
    }
}
