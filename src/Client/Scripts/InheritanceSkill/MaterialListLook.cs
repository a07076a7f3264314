/*
 * Builds a material list's widget tree in code and returns its root together with a record of the
 * parts a view binds. Build works down the panel at fixed offsets, with a running top edge that
 * decides where the grid starts and how tall it is. Only the look is set here: clicks, the sort
 * caption and the filter mark's state are left to the list's controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The look of the material lists: a backdrop that closes the pop-menu ("common_bg"), the title, the
/// sort, filter (with its mark) and help buttons, an optional pair of notes and the grid of unit icons
/// in three columns ("Unit").
/// </summary>
internal static class MaterialListLook
{
    public const float PanelWidth = 520f;
    public const float PanelHeight = 880f;

    /// <summary>The widgets the lists' views bind.</summary>
    public sealed record Widgets(vlButton Close, vlButton Sort, vlText SortText, vlButton Filter, SceneObject FilterMark, vlButton Info, vlButton MenuClose,
        vlScrollView Scroll, vlText? Note, vlText? Note2);

    /// <summary>
    /// Without withNotes both note widgets come back null, so callers must allow for that.
    /// </summary>
    public static (SceneObject Root, Widgets Widgets) Build(string name, string titleKey, bool withNotes)
    {
        var root = DialogLook.Root(name);
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        panel.Name = name;
        var background = Box("common_bg", panel, 0f, 0f, PanelWidth, PanelHeight);
        // The clear image gives the button a surface to receive taps without showing anything.
        background.AddComponent<Image>().Color = Color.Clear;
        var menuClose = background.AddComponent<vlButton>();
        // Silent, since a tap on the empty backdrop is not a button press to the player.
        menuClose.OnClickSE = SoundSettings.UI_SE.None;
        Label(Box("TitleText", panel, 20f, 18f, 380f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft, titleKey);
        var close = DialogLook.CloseButton(panel);
        var sort = Button("SortButton", panel, "", Tab, 20f, 72f, 170f, 48f, 18f);
        // The lookup relies on the button's child being called "Text", so it has to come before
        // the rename.
        var sortText = sort.Transform.Find("Text")!.SceneObject;
        sortText.Name = "SortText";
        var filter = Button("FilterButton", panel, "DECK_UNIT_FILTER", Tab, 200f, 72f, 140f, 48f, 18f);
        var mark = Box("FilterSelectedButtonParent", filter.SceneObject, 122f, 4f, 14f, 14f);
        DialogLook.Fill(mark, Chosen);
        // Hidden until the controller's UpdateView finds a filter in force.
        mark.SetActive(false);
        var info = Button("InfoButton", panel, "", Tab, 440f, 72f, 60f, 48f, 22f);
        info.GetComponentInChildren<Label>()!.Text = "?";
        vlText? note = null;
        vlText? note2 = null;
        var top = 132f;
        if (withNotes)
        {
            note = Label(Box("NoteText", panel, 20f, top, PanelWidth - 40f, 30f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
            note2 = Label(Box("Note2Text", panel, 20f, top + 30f, PanelWidth - 40f, 30f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
            note.Label.Wrap = note2.Label.Wrap = true;
            // Two 30-high notes plus a gap of 6 move the grid's top from 132 to 198.
            top += 66f;
        }
        // The height takes what is left above a 16 margin: 732 without notes, 666 with them.
        var listObject = Box("Unit", panel, 16f, top, PanelWidth - 32f, PanelHeight - top - 16f);
        DialogLook.Fill(listObject, Strip);
        // Cell size comes from UnitChangeModal, so a change there resizes these icons too.
        var scroll = GridScrollLook.Build(listObject, new Vector2(UnitChangeModal.CellWidth, UnitChangeModal.CellHeight), new Vector2(2f, 4f), new RectOffset(4, 4, 6, 6), 3);
        return (root, new Widgets(close, sort, sortText.GetComponent<vlText>()!, filter, mark, info, menuClose, scroll, note, note2));
    }
}
