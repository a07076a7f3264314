/*
 * Builds the notification prompt's panel from code and exposes the title, banner and close button,
 * leaving text and picture empty for the controller to fill.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The notification prompt's view: a title, a banner picture and the close button.</summary>
public sealed class PushNotificationModal : Behaviour
{
    public const string TemplateName = "UI/XD/PushNotificationModal";

    public vlText? TitleText { get; set; }

    public vlButton? CloseButton { get; set; }

    public Image? BannerImage { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PushNotificationModal");
        var view = root.AddComponent<PushNotificationModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 420f));
        var top = new Vector2(0.5f, 1f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -44f), new Vector2(460f, 52f)),
            28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // The position is the centre, so the banner runs from 90 to 350 below the top of the 420
        // high panel. The title, 52 high and centred at 44, ends at 70, leaving a gap of 20
        // between them.
        view.BannerImage = UILayout.Place("PushNotificationBanner", panel, top, top, new Vector2(0f, -220f), new Vector2(460f, 260f)).AddComponent<Image>();
        view.CloseButton = DialogLook.CloseButton(panel);
        return root;
    }
}
