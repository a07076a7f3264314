using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The web view dialog's view: a title, the area <see cref="View"/> that takes the web view, a close button, the coin button (it shows the coins to buy) and a close area behind.</summary>
public sealed class WebViewModal : Behaviour
{
    public const string TemplateName = "WebViewModal";

    public RectTransform? View { get; private set; }

    public vlButton? BtnClose { get; private set; }

    public vlButton? BtnUCoin { get; private set; }

    public vlButton? BgBtnClose { get; private set; }

    public vlText? Title { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<WebViewModal>();
        var background = UILayout.Stretched("BgBtnClose", root);
        DialogLook.Fill(background, Color.Clear);
        view.BgBtnClose = background.AddComponent<vlButton>();
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 880f));
        var top = new Vector2(0f, 1f);
        view.Title = DialogLook.Text(UILayout.Place("Title", panel, top, Vector2.One, new Vector2(0f, -40f), new Vector2(-120f, 52f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.View = UILayout.Place("View", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -30f), new Vector2(-24f, -100f)).RectTransform;
        view.BtnUCoin = DialogLook.Button("BtnUCoin", panel, "SHOP_UCOIN_SHORTAGE_BUTTON", DialogLook.Positive, top, new Vector2(64f, -40f), new Vector2(104f, 44f));
        view.BtnUCoin.GetComponentInChildren<Label>()!.FontSize = 16f;
        view.BtnClose = DialogLook.CloseButton(panel);
        return root;
    }
}
