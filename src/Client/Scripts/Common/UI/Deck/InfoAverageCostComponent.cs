/*
 * Builds a screen-wide object holding a close button and a balloon made of a rotated square and a
 * text body. Build assigns both references on the component itself, so nothing is looked up by
 * name later. The controller moves only the balloon's anchor, and the pointer and body follow as
 * its children.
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
/// The balloon that explains the average skill card cost: a transparent close button over the
/// screen and the balloon, whose pointer sits at the origin of <see cref="BalloonPosition"/>.
/// </summary>
public sealed class InfoAverageCostComponent : Behaviour
{
    public const string TemplateName = "UI/XD/InfoAverageCostComponent";

    public vlButton? CloseButton { get; set; }

    public RectTransform? BalloonPosition { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("InfoAverageCostComponent", null);
        var view = root.AddComponent<InfoAverageCostComponent>();
        view.CloseButton = Tap("CloseButton", root);
        view.CloseButton.OnClickSE = SoundSettings.UI_SE.Cancel;
        var centre = new Vector2(0.5f, 0.5f);
        // The anchor has no size of its own, so the offsets of pointer and body count from a
        // single point.
        var balloon = UILayout.Place("BalloonPosition", root, centre, centre, Vector2.Zero, Vector2.Zero);
        view.BalloonPosition = balloon.RectTransform;
        // Turned by 45 degrees, the 18 unit square reaches about 12.7 either way from -30, so its
        // lower tip at -42.7 overlaps the body, whose upper edge is at -86 + 48 = -38.
        var pointer = UILayout.Place("Pointer", balloon, centre, centre, new Vector2(0f, -30f), new Vector2(18f, 18f));
        pointer.AddComponent<Image>().Color = MenuFace;
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        var body = UILayout.Place("Body", balloon, centre, centre, new Vector2(-90f, -86f), new Vector2(300f, 96f));
        DialogLook.Fill(body, MenuFace);
        Label(UILayout.Place("Text", body, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-20f, -12f)), 17f, DialogLook.Ink, TextAnchor.MiddleLeft, "INFO_AVERAGE_COST_TEXT")
            .Label.Wrap = true;
        return root;
    }
}
