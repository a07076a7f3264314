/*
 * Builds the result dialog and holds the settings its controller pages with. The prize list and
 * the single large icon take the same rectangle of the panel and both leave Build active, so
 * ShopResultModalController switches one on and the other off. It also creates the prize cells
 * under PrizeListRoot and asks NewPagerDot for one dot per page when there is more than one.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The result dialog's view: a paged list of prize cells with page dots and a next button, or one
/// large icon with its amount; the message, and the close button of the last page.
/// </summary>
public sealed class ShopResultModal : Behaviour
{
    public const string TemplateName = "UI/Common/ShopResultModal";

    public vlButton? CloseButton { get; set; }

    public SceneObject? PrizeRoot { get; set; }

    public Transform? PrizeListRoot { get; set; }

    public SceneObject? CoinRoot { get; set; }

    public ShopIcon? ShopIcon { get; set; }

    public vlText? CoinNumText { get; set; }

    public vlText? MessageText { get; set; }

    /// <summary>
    /// Sits on the panel, so one alpha value covers the title, message, prizes and buttons
    /// together. The controller sets it to 0 for a frame after a setup or page change.
    /// </summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public vlButton? NextButton { get; set; }

    public Transform? PagerRoot { get; set; }


    /// <summary>
    /// The dot of the page being shown; the other dots take PagerDisableColor.
    /// </summary>
    public Color PagerEnableColor { get; set; } = Color.FromHex("#3A86FF");

    public Color PagerDisableColor { get; set; } = Color.FromHex("#8D99AE");

    /// <summary>Prize cells per page.</summary>
    public int ShowItemNum { get; set; } = 4;

    public vlText? TitleText { get; set; }

    public vlText? UnderMessageText { get; set; }

    /// <summary>A page dot under the pager.</summary>
    public Image NewPagerDot(int page)
    {
        // PagerRoot must be set, which the controller checks before calling. The page, counted
        // from 0, only goes into the name; the layout group places the dots, and ShowPage then
        // colors the current one.
        var dot = Box("PagerChildren" + page, PagerRoot!.SceneObject, 0f, 0f, 14f, 14f);
        var image = DialogLook.Fill(dot, PagerDisableColor);
        image.RaycastTarget = false;
        return image;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ShopResultModal");
        var view = root.AddComponent<ShopResultModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 520f));
        view.CanvasGroup = panel.AddComponent<CanvasGroup>();
        view.TitleText = Label(Box("TitleText", panel, 20f, 16f, 440f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "SHOP_RESULT_TITLE");
        view.MessageText = DialogLook.Text(Box("MessageText", panel, 20f, 64f, 440f, 56f), 18f, TextAnchor.MiddleCenter, DialogLook.Ink);

        var prizes = view.PrizeRoot = Box("PrizeRoot", panel, 20f, 124f, 440f, 250f);
        var list = Box("PrizeListRoot", prizes, 0f, 0f, 440f, 210f);
        var grid = list.AddComponent<GridLayoutGroup>();
        // Four cells of 100 with three gaps of 10 take 430 of the list's 440, so the default page
        // of 4 fills one row. The height of 210 has room for two rows, or 8 cells; a larger
        // ShowItemNum would run into the pager at 218.
        grid.CellSize = new Vector2(100f, 100f);
        grid.Spacing = new Vector2(10f, 10f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 4;
        view.PrizeListRoot = list.Transform;
        var pager = Box("PagerRoot", prizes, 120f, 218f, 200f, 24f);
        var dots = pager.AddComponent<HorizontalLayoutGroup>();
        // Dots are 14 wide, so nine with their gaps take 9 x 14 + 8 x 8 = 190 of the pager's 200.
        dots.Spacing = 8f;
        dots.ChildAlignment = TextAnchor.MiddleCenter;
        view.PagerRoot = pager.Transform;

        var coin = view.CoinRoot = Box("CoinRoot", panel, 20f, 124f, 440f, 250f);
        var picture = Box("ShopIcon", coin, 120f, 0f, 200f, 180f);
        picture.AddComponent<Image>().RaycastTarget = false;
        // The loader draws into the image on the same object, so the image is added first.
        view.ShopIcon = picture.AddComponent<ShopIcon>();
        view.ShopIcon.Icon = picture.GetComponent<Image>();
        view.CoinNumText = Label(Box("CoinNumText", coin, 20f, 190f, 400f, 48f), 30f, DialogLook.Ink);
        view.UnderMessageText = DialogLook.Text(Box("UnderMessageText", panel, 20f, 380f, 440f, 40f), 15f, TextAnchor.MiddleCenter, DialogLook.Ink);

        // The two buttons stand side by side, Close from 30 to 230 and Next from 260 to 460, so
        // both fit in the 480 wide panel. In the paged list, ShowPage keeps Close hidden until the
        // last page.
        view.NextButton = Button("NextButton", panel, "COMMON_BUTTON_NEXT", DialogLook.Positive, 260f, 436f, 200f, 64f);
        view.CloseButton = Button("CloseButton", panel, "COMMON_BUTTON_CLOSE", DialogLook.Positive, 30f, 436f, 200f, 64f);
        return root;
    }
}
