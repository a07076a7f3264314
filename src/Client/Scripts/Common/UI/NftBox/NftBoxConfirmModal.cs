/*
 * Builds the box expiry notice in code and keeps references to the parts that change later. Build
 * carries the template name that NftBoxConfirmModalController also returns as its Name; that
 * controller then binds the close button and writes the message with the number of boxes into
 * ContentText.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The box expiry notice's view: its title, the text that counts the boxes, an information button and a close button.</summary>
public sealed class NftBoxConfirmModal : Behaviour
{
    public const string TemplateName = "UI/XD/NftBoxConfirmModal";

    public vlButton? CloseButton { get; set; }

    public vlText? ContentText { get; set; }

    public vlButton? InfoButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("NftBoxConfirmModal");
        var view = root.AddComponent<NftBoxConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(460f, 320f));
        Label(Box("TitleText", panel, 20f, 18f, 360f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft, "HOME_NFT_BOX_EXPIRE_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        // No message key is passed here, because the sentence holds a count that ShowView formats
        // and sets later.
        view.ContentText = Label(Box("ContentText", panel, 30f, 80f, 400f, 130f), 22f, DialogLook.Ink);
        view.InfoButton = Button("InfoButton", panel, "NFT_BOX_DETAIL_INFO", DialogLook.Frame, 150f, 236f, 160f, 52f, 18f);
        return root;
    }
}
