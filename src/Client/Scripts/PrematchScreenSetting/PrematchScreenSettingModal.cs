/*
 * Builds the pre-match setting dialog as a tree of scene objects and hands out its buttons. Build
 * makes the panel, then Preview, Buttons and Lists fill it, wiring their images, unit slots and
 * list panels into the selection and preview controllers as they go. The view component is added
 * once the tree stands, and its Awake looks the buttons up by path. Object names given while
 * building and the paths in Awake must therefore agree. The view handles no clicks and loads no
 * pictures itself.
 */
using System.Numerics;
using Quorin;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.CosmeticSetting.CosmeticDefine;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.CosmeticSetting;

/// <summary>
/// The pre-match setting's view: the close and save buttons on top, the preview (background, name
/// plate, three unit slots with their frames and the badges) with the six setting buttons over its
/// parts, and below it one list panel per kind.
/// </summary>
public sealed class PrematchScreenSettingModal : Behaviour
{
    public const string TemplateName = "UI/XD/PrematchScreenSetingsModal";

    /// <summary>
    /// Slots are 150 wide and start every 170 from x 20, so three end at 510 inside the 520 wide
    /// preview; a fourth would start at 530, outside it.
    /// </summary>
    public const int UnitSlots = 3;

    private const float Width = 540f;
    private static readonly Color EmptyBadge = Color.FromHex("#4A4E69");

    /// <summary>
    /// Filled once in Awake; its keys are the names of the panel's direct children, which is why
    /// each path below starts with one of them.
    /// </summary>
    private readonly LayoutPathCache _uiCache = new();

    public CosmeticItemSelectController? _cosmeticItemSelectController { get; set; }

    public ViewAnimator? ModalAnimator { get; set; }

    public vlButton? Badge01SelectButton { get; private set; }

    public vlButton? Badge02SelectButton { get; private set; }

    public vlButton? Badge03SelectButton { get; private set; }

    public vlButton? BgSelectButton { get; private set; }

    public vlButton? FrameSelectButton { get; private set; }

    public vlButton? BannerSelectButton { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public vlButton? SaveAndCloseButton { get; private set; }

    /// <summary>Finds the buttons by their paths under the dialog's panel.</summary>
    protected override void Awake()
    {
        // Without a child named Panel nothing is cached, and the lookups below run on an empty
        // cache.
        if (Transform.Find("Panel") is { } panel)
        {
            foreach (var child in panel.Children) _uiCache.Add(child.SceneObject, child.SceneObject.Name);
        }
        // The first part is the content box, not the dialog root that bears the same name. Its
        // spelling has to match the name passed to Box in Build, and the last part the name given
        // in Buttons; renaming one side alone breaks the lookup.
        Badge01SelectButton = _uiCache.Find<vlButton>("PrematchScreenSetingsModal/SettingButton/Badge01PreviewButton");
        Badge02SelectButton = _uiCache.Find<vlButton>("PrematchScreenSetingsModal/SettingButton/Badge02PreviewButton");
        Badge03SelectButton = _uiCache.Find<vlButton>("PrematchScreenSetingsModal/SettingButton/Badge03PreviewButton");
        BgSelectButton = _uiCache.Find<vlButton>("PrematchScreenSetingsModal/SettingButton/BgImageSelectButton");
        FrameSelectButton = _uiCache.Find<vlButton>("PrematchScreenSetingsModal/SettingButton/CharaFrameSelectButton");
        BannerSelectButton = _uiCache.Find<vlButton>("PrematchScreenSetingsModal/SettingButton/StatusPlateSelectButton");
        CloseButton = _uiCache.Find<vlButton>("TopUI/CloseButton");
        SaveAndCloseButton = _uiCache.Find<vlButton>("TopUI/SaveAndCloseButton");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PrematchScreenSetingsModal");
        var animator = root.GetComponent<ViewAnimator>()!;
        // The closing clip shrinks the panel from full size to 0.9 in 0.12 seconds. It finds its
        // target by the name Panel, and it does not depend on the time scale.
        animator.AddClip(new ViewAnimationClip(PrematchScreenSettingModalController.EndState, "") { IgnoreTimeScale = true })
            .Track("Panel", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.12f, new Vector3(0.9f), global::Quorin.Engine.Tweening.Ease.InQuad);
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, 960f));
        var selection = panel.AddComponent<CosmeticItemSelectController>();
        // The 64 high top bar and the 896 high content box below it add up to the panel's height
        // of 960, so changing one means changing the other.
        var top = Box("TopUI", panel, 0f, 0f, Width, 64f);
        Button("CloseButton", top, 12f, 8f, 150f, 48f, "COMMON_BUTTON_CLOSE", DialogLook.Negative);
        Button("SaveAndCloseButton", top, Width - 212f, 8f, 200f, 48f, "COSMETIC_SAVE_AND_CLOSE", DialogLook.Positive);
        var content = Box("PrematchScreenSetingsModal", panel, 0f, 64f, Width, 896f);
        selection._cosmeticPreviewItemController = Preview(content, selection);
        Buttons(content);
        Lists(content, selection);
        // Added last: it finds its buttons among the objects above.
        var view = root.AddComponent<PrematchScreenSettingModal>();
        // Both references are set after AddComponent, so Awake can't rely on them.
        view.ModalAnimator = animator;
        view._cosmeticItemSelectController = selection;
        return root;
    }

    /// <summary>The preview, 540 by 420: background, name plate, the unit slots and the badges under the plate.</summary>
    private static CosmeticPreviewItemController Preview(SceneObject content, CosmeticItemSelectController selection)
    {
        var area = Box("Preview", content, 10f, 0f, Width - 20f, 420f);
        DialogLook.Fill(area, DialogLook.Frame);
        var preview = area.AddComponent<CosmeticPreviewItemController>();
        preview._bgPreview = Hidden(Box("BgPreview", area, 0f, 0f, Width - 20f, 420f).AddComponent<Image>());
        preview._bannerPreview = Hidden(Box("BannerPreview", area, 20f, 20f, 360f, 48f).AddComponent<Image>());
        // Each pass adds one frame background, one frame and one unit, so the same index in the
        // three lists means the same slot. Slots start at x 20, 190 and 360.
        for (var i = 0; i < UnitSlots; i++)
        {
            var slot = Box("Unit" + (i + 1), area, 20f + i * 170f, 150f, 150f, 190f);
            var unit = slot.AddComponent<CosmeticUnitData>();
            // Background, figure and frame become children of the slot in this order, from back to
            // front; reordering the calls changes what covers what.
            preview._frameBgPreviewList.Add(Hidden(UILayout.Stretched("FrameBgPreview", slot).AddComponent<Image>()));
            var figure = UILayout.Place("UnitRectParent", slot, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 10f), new Vector2(140f, 170f));
            unit._unitRectParent = figure.Transform;
            unit._softMaskedUnit = slot.AddComponent<SoftMaskedUnit>();
            unit._softMaskedUnit.Parent = figure.Transform;
            var frame = Hidden(UILayout.Stretched("FramePreview", slot).AddComponent<Image>());
            unit._unitFrameImage = frame;
            // The unit and the preview list hold the same image, so a sprite set through either
            // one replaces the other's.
            preview._framePreviewList.Add(frame);
            selection._quorinPreviewUnitList.Add(unit);
        }
        // The order matters: the preview controller uses the BadgeNumber value as index into this
        // list, so badge i must be added at position i. At y 76 to 140 the row fits between the
        // name plate, which ends at 68, and the units, which start at 150.
        for (var i = 0; i < 3; i++)
        {
            var badge = Box("Badge0" + (i + 1) + "Preview", area, 20f + i * 72f, 76f, 64f, 64f);
            var image = badge.AddComponent<Image>();
            image.PreserveAspect = true;
            preview._badgePreviewList.Add(Hidden(image));
            // Registers an empty picture for each badge slot, with a sprite and texture of its
            // own.
            selection._defaultSpriteInfos.Add(new CosmeticItemSelectController.DefaultCosmeticInfo(ProfileItemType.Badge, (BadgeNumber)i, EmptyBadgeSprite()));
        }
        return preview;
    }

    /// <summary>The six setting buttons, each over the part of the preview it changes.</summary>
    private static void Buttons(SceneObject content)
    {
        // Has the same origin and size as the preview box, so coordinates here and there mean the
        // same spot. The badge buttons repeat the position formula of the badge images; move both
        // together.
        var buttons = Box("SettingButton", content, 10f, 0f, Width - 20f, 420f);
        Button("BgImageSelectButton", buttons, Width - 170f, 360f, 140f, 48f, "COSMETIC_KIND_BG", DialogLook.Positive);
        Button("StatusPlateSelectButton", buttons, 390f, 20f, 120f, 48f, "COSMETIC_KIND_BANNER", DialogLook.Positive);
        Button("CharaFrameSelectButton", buttons, 20f, 360f, 160f, 48f, "COSMETIC_KIND_FRAME", DialogLook.Positive);
        for (var i = 0; i < 3; i++)
        {
            var badge = Box("Badge0" + (i + 1) + "PreviewButton", buttons, 20f + i * 72f, 76f, 64f, 64f);
            // The image is invisible but gives the button an area to hit, while the badge in the
            // preview below stays visible.
            badge.AddComponent<Image>().Color = Color.Clear;
            badge.AddComponent<vlButton>();
        }
    }

    /// <summary>One list panel per kind below the preview, the check mark and the frame background button.</summary>
    private static void Lists(SceneObject content, CosmeticItemSelectController selection)
    {
        // Frame backgrounds get no panel here; they are reached through the separate button made
        // after the loop.
        foreach (var kind in new[] { ProfileItemType.Bg, ProfileItemType.Banner, ProfileItemType.Frame, ProfileItemType.Badge })
        {
            var panel = Box(kind + "List", content, 10f, 430f, Width - 20f, 456f);
            DialogLook.Fill(panel, DialogLook.Panel);
            var banner = kind == ProfileItemType.Banner;
            // The frame list starts at 60 instead of 8 to leave room for the frame background
            // button. Both variants end at the same height: 60 + 388 and 8 + 440 are 448, which
            // leaves a margin of 8 in the 456 high panel.
            var scroll = ProfileIconSelectModal.Grid("ScrollView", panel, 8f, kind == ProfileItemType.Frame ? 60f : 8f, Width - 36f, kind == ProfileItemType.Frame ? 388f : 440f,
                banner ? CosmeticItemData.BannerCellSize : CosmeticItemData.CellSize, banner ? 2 : 4);
            selection._itemParentInfoList.Add(new CosmeticItemSelectController.ItemParentInfo { ItemType = kind, RectItemParent = panel.RectTransform, ShowHideParent = panel, ScrollView = scroll });
            panel.SetActive(false);
        }
        // A child of the content box, not of the frame panel, so hiding that panel doesn't hide it
        // and it needs its own switch. In panel coordinates it lies at 8, 8 and ends at y 56, just
        // above the frame grid.
        selection._quorinFrameBgSelectModalButton = Button("QuorinFrameBgSelectButton", content, 18f, 438f, 240f, 48f, "COSMETIC_FRAME_BG_BUTTON", DialogLook.Positive);
        selection._quorinFrameBgSelectModalButton.SceneObject.SetActive(false);
        var mark = UILayout.Place("SelectCheckMark", content, Centre, Centre, Vector2.Zero, new Vector2(28f, 28f));
        // The fill ignores pointer hits, so it doesn't take clicks meant for an item beneath the
        // mark.
        DialogLook.Fill(mark, Accent).RaycastTarget = false;
        Label("Check", mark, 0f, 0f, 28f, 28f, 20f, TextAnchor.MiddleCenter, "COSMETIC_CHECK_MARK", Color.White);
        mark.SetActive(false);
        selection._rectSelectCheckMark = mark;
    }

    /// <summary>
    /// Turns off both the image and its object, so an empty image isn't drawn as a blank box. The
    /// preview controller's Show has to undo both, and does so only after a successful load; a null
    /// sprite leaves the image disabled.
    /// </summary>
    private static Image Hidden(Image image)
    {
        image.Enabled = false;
        image.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>
    /// Paints an 8 by 8 texture in one colour, so no asset has to be loaded for an empty slot.
    /// Apply must follow the SetPixel calls for the pixels to take effect.
    /// </summary>
    private static Sprite EmptyBadgeSprite()
    {
        var texture = new Texture2D(8, 8, "EmptyBadge");
        for (var y = 0; y < 8; y++)
        {
            for (var x = 0; x < 8; x++) texture.SetPixel(x, y, EmptyBadge);
        }
        texture.Apply();
        return new Sprite(texture, name: "EmptyBadge");
    }
}
