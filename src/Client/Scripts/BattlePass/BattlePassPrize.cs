/*
 * Builds the cell that shows one prize and exposes its parts to the code that fills it. The item
 * root, equipment root, cosmetic picture and chest picture all lie on the same square in the
 * middle of the plate, so the filling code decides which of them shows. Marks sit in the two upper
 * corners and the amount has its own plate below. Build sets every reference, so there is no
 * lookup by path.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>One prize's picture with its amount: the common plate, the pass mark, the roots of the child icons, the chest and cosmetic pictures and the possession-limit mark.</summary>
public sealed class BattlePassPrize : Behaviour
{
    public const string TemplateName = "UI/Common/BattlePassPrize";
    /// <summary>
    /// The height is the 84 square, a gap of 2 and an amount plate of 18, which makes 104.
    /// </summary>
    public static readonly Vector2 Size = new(84f, 104f);
    private const float IconSize = 72f;

    public SceneObject? LoginBonusPassIcon { get; set; }

    public SceneObject? CommonBg { get; set; }

    /// <summary>The picture of a profile cosmetic.</summary>
    public ItemIcon? ItemIcon => _itemIcon;

    /// <summary>
    /// Created empty, as a parent for an icon that is added later; EquipRoot is the same for
    /// equipment.
    /// </summary>
    public Transform? ItemRoot { get; set; }

    public Transform? EquipRoot { get; set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public vlText? NumberText { get; set; }

    /// <summary>The amount's plate; hidden with the amount.</summary>
    public SceneObject? NumberPlate { get; set; }

    public SceneObject? PossessionLimitObj { get; set; }

    /// <summary>
    /// Kept as a field behind a read-only property, so Build can set it while other classes can
    /// just read it.
    /// </summary>
    private ItemIcon? _itemIcon;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("BattlePassPrize", null, WidgetLook.Centre, WidgetLook.Centre, Vector2.Zero, Size);
        // Tells a parent layout group that the cell wants to be 84 wide.
        root.AddComponent<LayoutElement>().PreferredWidth = Size.X;
        var view = root.AddComponent<BattlePassPrize>();
        var bg = Box("CommonBg", root, 0f, 0f, Size.X, Size.X);
        // The plates and pictures built here ignore raycasts, so they do not catch taps meant for
        // what lies behind them.
        DialogLook.Fill(bg, Strip).RaycastTarget = false;
        view.CommonBg = bg;
        // (84 − 72) / 2 = 6, an equal margin on all sides. The other icon places repeat this sum
        // and must change with it to stay aligned.
        var itemRoot = Box("ItemRoot", root, (Size.X - IconSize) / 2f, (Size.X - IconSize) / 2f, IconSize, IconSize);
        view.ItemRoot = itemRoot.Transform;
        view.EquipRoot = Box("EquipRoot", root, (Size.X - IconSize) / 2f, (Size.X - IconSize) / 2f, IconSize, IconSize).Transform;
        var itemIcon = Box("ItemIcon", root, (Size.X - IconSize) / 2f, (Size.X - IconSize) / 2f, IconSize, IconSize);
        view._itemIcon = itemIcon.AddComponent<ItemIcon>();
        view._itemIcon.Icon = UILayout.Stretched("Image", itemIcon).AddComponent<Image>();
        view._itemIcon.Icon.PreserveAspect = true;
        view._itemIcon.Icon.RaycastTarget = false;
        // Starts disabled, because an image without a sprite would draw as a plain rectangle over
        // the plate. The chest picture below does the same.
        view._itemIcon.Icon.Enabled = false;
        ItemIconTemplates.ProfileWidgets(itemIcon, view._itemIcon, new Vector2(IconSize));
        var chestPlace = Box("TreasureChestIcon", root, (Size.X - IconSize) / 2f, (Size.X - IconSize) / 2f, IconSize, IconSize);
        var chest = chestPlace.AddComponent<TreasureChestIcon>();
        chest.Icon = UILayout.Stretched("Icon", chestPlace).AddComponent<Image>();
        chest.Icon.PreserveAspect = true;
        chest.Icon.RaycastTarget = false;
        chest.Icon.Enabled = false;
        view.TreasureChestIcon = chest;
        var pass = Box("LoginBonusPassIcon", root, 2f, 2f, 36f, 18f);
        DialogLook.Fill(pass, DeckLook.Chosen).RaycastTarget = false;
        Label(UILayout.Stretched("Text", pass), 13f, Color.White).Label.Text = "PASS";
        view.LoginBonusPassIcon = pass;
        // Runs from 60 to 82 across, which leaves 2 at the right edge, as the pass mark does at
        // the left.
        var limit = Box("PossessionLimitObj", root, Size.X - 24f, 2f, 22f, 22f);
        DialogLook.Fill(limit, DeckLook.Shortage).RaycastTarget = false;
        Label(UILayout.Stretched("Text", limit), 18f, Color.White).Label.Text = "!";
        view.PossessionLimitObj = limit;
        // On its own plate, the amount reads on the light and the dark modal backgrounds alike.
        var number = Box("NumberText", root, 4f, Size.X + 2f, Size.X - 8f, Size.Y - Size.X - 2f);
        DialogLook.Fill(number, Strip).RaycastTarget = false;
        view.NumberText = Label(UILayout.Stretched("Text", number), 15f, Color.White);
        // The plate is the text's parent, so switching it off hides both; emptying the text alone
        // would leave a bare plate.
        view.NumberPlate = number;
        return root;
    }
}
