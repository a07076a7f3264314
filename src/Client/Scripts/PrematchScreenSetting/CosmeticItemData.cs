/*
 * Builds the list cell for a selectable cosmetic in four variants, one template per kind, all
 * through one shared Build method. The variants differ in size, in the recorded kind and in the
 * extra background image of a frame. Build fixes the drawing order by the order in which it adds
 * the children, and leaves picture and slot number hidden. The cell's controller picks a template
 * by name and fills in the parts afterwards.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>
/// The view of one selectable cosmetic: its picture (over the frame background for a unit frame),
/// the default marker, the anchor of the check mark and the slot number of a badge worn elsewhere.
/// </summary>
public sealed class CosmeticItemData : Behaviour
{
    public const string TemplatePrefix = "UI/Common/CosmeticItemData_";

    public static readonly Vector2 CellSize = new(112f, 112f);

    /// <summary>The name plate's cells are wide.</summary>
    public static readonly Vector2 BannerCellSize = new(232f, 56f);

    /// <summary>
    /// The kind the template was built for. The controller compares it with the kind of the data it
    /// is given before it wires the tap.
    /// </summary>
    public ProfileItemType _profileItemType { get; set; }

    public RectTransform? _rectRoot { get; set; }

    public Image? _cosmeticItemImage { get; set; }

    public vlButton? _cosmeticItemButton { get; set; }

    public vlText? _infoText { get; set; }

    public RectTransform? _checkMarkParent { get; set; }

    public SceneObject? _numIconObj { get; set; }

    public vlText? _numIconText { get; set; }

    /// <summary>
    /// Set for the frame variant alone and null in the other three, so readers have to check it.
    /// </summary>
    public Image? _bgImage { get; set; }

    public ProfileItemType ProfileItemType => _profileItemType;

    public Image? CosmeticItemImage => _cosmeticItemImage;

    public vlButton? CosmeticItemButton => _cosmeticItemButton;

    public vlText? InfoText => _infoText;

    public RectTransform? CheckMarkParent => _checkMarkParent;

    public SceneObject? NumIconObj => _numIconObj;

    public vlText? NumIconText => _numIconText;

    public Image? BgImage => _bgImage;

    /// <summary>
    /// The suffix after the prefix must equal the name the controller puts together for the kind,
    /// or the cell's template is not found.
    /// </summary>
    [Template(TemplatePrefix + "Bg")]
    private static SceneObject BuildBg() => Build(ProfileItemType.Bg, CellSize);

    [Template(TemplatePrefix + "Banner")]
    private static SceneObject BuildBanner() => Build(ProfileItemType.Banner, BannerCellSize);

    [Template(TemplatePrefix + "Frame")]
    private static SceneObject BuildFrame() => Build(ProfileItemType.Frame, CellSize);

    [Template(TemplatePrefix + "Badge")]
    private static SceneObject BuildBadge() => Build(ProfileItemType.Badge, CellSize);

    private static SceneObject Build(ProfileItemType kind, Vector2 size)
    {
        var root = UILayout.Place("CosmeticItemData_" + kind, null, Centre, Centre, Vector2.Zero, size);
        var view = root.AddComponent<CosmeticItemData>();
        view._profileItemType = kind;
        view._rectRoot = root.RectTransform;
        DialogLook.Fill(root, DialogLook.Frame);
        if (kind == ProfileItemType.Frame)
        {
            // The anchors stretch over the whole cell and the size of -8 shrinks it by 8 in each
            // direction, so a 112 cell gets a 104 picture.
            view._bgImage = UILayout.Place("BgImage", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f)).AddComponent<Image>();
            view._bgImage.RaycastTarget = false;
        }
        // Added after the background, so a unit frame is drawn over it; both use the same inset
        // and line up.
        view._cosmeticItemImage = UILayout.Place("CosmeticItemImage", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f)).AddComponent<Image>();
        view._cosmeticItemImage.PreserveAspect = true;
        view._cosmeticItemImage.RaycastTarget = false;
        // Stays hidden until a sprite arrives, so an empty image does not show while a picture
        // loads.
        view._cosmeticItemImage.SceneObject.SetActive(false);
        // The marker's place follows the cell size: 90 down and 104 wide in a square cell, 34 down
        // and 224 wide in a banner cell.
        view._infoText = Label("InfoText", root, 4f, size.Y - 22f, size.X - 8f, 20f, 14f, TextAnchor.MiddleLeft, "COSMETIC_DEFAULT_MARK", Color.White);
        view._cosmeticItemButton = Overlay("Button", root);
        view._checkMarkParent = UILayout.Place("CheckMarkParent", root, Vector2.One, Vector2.One, new Vector2(-16f, -16f), new Vector2(28f, 28f)).RectTransform;
        var number = Box("NumIcon", root, 4f, 4f, 28f, 28f);
        // The number lies over the button, so its fill must let taps through.
        DialogLook.Fill(number, DialogLook.Positive).RaycastTarget = false;
        view._numIconText = Label("NumIconText", number, 0f, 0f, 28f, 28f, 18f, TextAnchor.MiddleCenter, "", Color.White);
        view._numIconObj = number;
        number.SetActive(false);
        return root;
    }
}
