using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>One notice button: its banner picture with the notice's title under it, the unread badge and the selection arrow.</summary>
public sealed class InformationBannerButtonComponent : Behaviour
{
    public const string TemplateName = "UI/Common/InformationBannerButtonComponent";

    public const float Height = 96f;

    private const float Width = 158f;

    public vlButton? InformationBannerButton { get; set; }

    public Image? SmallBanner { get; set; }

    public vlText? TitleText { get; set; }

    public SceneObject? CommonBadgeIcon { get; set; }

    public SceneObject? SelectionArrow { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("InformationBannerButtonComponent", null, centre, centre, Vector2.Zero, new Vector2(Width, Height));
        var view = root.AddComponent<InformationBannerButtonComponent>();
        DialogLook.Fill(root, DialogLook.Panel);
        var banner = UILayout.Stretched("SmallBanner", root);
        view.SmallBanner = banner.AddComponent<Image>();
        // The title keeps clear of the selection arrow at the right and shrinks to fit its strip: two lines at full size ran out of the button.
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", root, centre, centre, new Vector2(0f, -28f), new Vector2(Width - 48f, 32f)),
            18f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.TitleText.Label.BestFit = true;
        view.TitleText.Label.MinSize = 11f;
        view.TitleText.Label.MaxSize = 18f;
        view.SelectionArrow = UILayout.Place("SelectionArrow", root, new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(16f, 40f));
        DialogLook.Fill(view.SelectionArrow, DialogLook.Positive);
        view.CommonBadgeIcon = UILayout.Place("CommonBadgeIcon", root, Vector2.One, Vector2.One, new Vector2(-12f, -12f), new Vector2(18f, 18f));
        DialogLook.Fill(view.CommonBadgeIcon, Color.FromHex("#E63946"));
        var button = root.AddComponent<vlButton>();
        button.AddTargetGraphic(root.GetComponent<Image>());
        view.InformationBannerButton = button;
        return root;
    }
}
