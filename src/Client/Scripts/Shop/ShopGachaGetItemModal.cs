using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The gacha result list's view: a background over the screen, a row of drawn units, weapons and charms that
/// scrolls sideways, and the arrows that move it by one step.
/// </summary>
public sealed class ShopGachaGetItemModal : Behaviour
{
    public const string TemplateName = "UI/XD/ShopGachaGetItemModal";

    public const float CellWidth = 150f;

    public Transform? Contents { get; set; }

    public vlScrollView? PrizeScrollView { get; set; }

    public vlButton? ArrowLeftButton { get; set; }

    public vlButton? ArrowRightButton { get; set; }

    /// <summary>Its horizontal part is the arrows' step.</summary>
    public Vector2 ArrowScrollSpeed { get; set; } = new(CellWidth * 2f, 0f);

    public Ease TabEase { get; set; } = Ease.OutQuad;

    public float TabDuration { get; set; } = 0.25f;

    public Image? CommonBg { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ShopGachaGetItemModal");
        var view = root.AddComponent<ShopGachaGetItemModal>();
        var panel = UILayout.Place("Panel", root, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(540f, 960f));
        view.CommonBg = UILayout.Stretched("CommonBg", panel).AddComponent<Image>();
        view.CommonBg.Color = Backdrop.WithAlpha(0.85f);
        // The texts let touches through to the background, and past it, once it lets them, to the modal's blocker.
        Label(Box("TitleText", panel, 20f, 250f, 500f, 50f), 28f, Color.White, TextAnchor.MiddleCenter, "SHOP_RESULT_TITLE").Label.RaycastTarget = false;
        // The strip is placed by its centre above the panel's lower left corner: 420 wide from x 60, 230 high from 420 below the top.
        var (scroll, content) = RewardStripLook.Build(panel, new Vector2(270f, 960f - 420f - 115f), new Vector2(420f, 230f));
        content.GetComponent<HorizontalLayoutGroup>()!.Spacing = 0f;
        view.PrizeScrollView = scroll;
        view.Contents = content;
        view.ArrowLeftButton = Button("ArrowLeftButton", panel, "", Tab, 8f, 420f, 44f, 120f, 28f);
        view.ArrowLeftButton.GetComponentInChildren<Label>()!.Text = "<";
        view.ArrowRightButton = Button("ArrowRightButton", panel, "", Tab, 488f, 420f, 44f, 120f, 28f);
        view.ArrowRightButton.GetComponentInChildren<Label>()!.Text = ">";
        Label(Box("CloseNote", panel, 20f, 700f, 500f, 36f), 18f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleCenter, "COMMON_TAP_TO_CLOSE").Label.RaycastTarget = false;
        return root;
    }
}
