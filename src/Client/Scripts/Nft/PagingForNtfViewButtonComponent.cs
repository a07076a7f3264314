/*
 * Builds one page button in code: a square tap area, a highlight box over it and a number label on
 * top, all the same size. The template method hands these parts to the view component on the root.
 * The button's controller then writes the number, toggles the highlight and turns the tap on or
 * off.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One page button of the page selector: its number and the check mark of the page shown.</summary>
public sealed class PagingForNtfViewButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Nft/PagingForNtfViewButtonComponent";

    public vlButton? Button { get; set; }

    public SceneObject? CheckMark { get; set; }

    public vlText? NumberText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = new SceneObject("PagingForNtfViewButtonComponent", rect: true);
        root.RectTransform!.SizeDelta = new Vector2(UnitPagingForNftViewComponent.ButtonSize, UnitPagingForNftViewComponent.ButtonSize);
        var view = root.AddComponent<PagingForNtfViewButtonComponent>();
        view.Button = Button("Button", root, "", Tab, 0f, 0f, UnitPagingForNftViewComponent.ButtonSize, UnitPagingForNftViewComponent.ButtonSize);
        view.CheckMark = Box("CheckMark", root, 0f, 0f, UnitPagingForNftViewComponent.ButtonSize, UnitPagingForNftViewComponent.ButtonSize);
        // The highlight and the label cover the whole button, so both give up raycasts; otherwise
        // they would take the tap meant for the button below.
        DialogLook.Fill(view.CheckMark, Selection).RaycastTarget = false;
        view.NumberText = Label(Box("NumberText", root, 0f, 0f, UnitPagingForNftViewComponent.ButtonSize, UnitPagingForNftViewComponent.ButtonSize), 20f, Color.White);
        view.NumberText.Label.RaycastTarget = false;
        view.CheckMark.SetActive(false);
        return root;
    }
}
