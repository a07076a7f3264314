/*
 * Builds the object trees that EquipButtonComponentController draws into, one for each address its
 * TemplateAddress can return. Each template method only picks a Look, and Build turns it into the
 * tree and fills the fields of EquipButtonComponent. Parts a look leaves out stay unset on the
 * component, and the controller tests for them: it skips the gauge and check mark and lets the
 * cover stand in for missing equipped and exhibited marks. PossessionGauge builds the gauge strip
 * for the looks that have one.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The five templates of the equipment icon-button: the picture on its rarity base under its frame with
/// the class emblem of a weapon, the NFT, initial-holder, lock and limited marks and the selection glows,
/// the not-equippable cover and the select cover. The default and the list looks add the equipped and
/// exhibited marks, the possession gauge and the check mark; the item view's and the large view's are plain.
/// </summary>
public static class EquipButtonTemplates
{
    private static readonly Color Ink = Color.White;

    /// <summary>
    /// Size is the side of the icon square. Marks adds the equipped, exhibited and check marks
    /// together; Gauge adds the possession gauge and the height it needs.
    /// </summary>
    private sealed record Look(float Size, bool Marks, bool Gauge);

    [Template(EquipButtonComponentController.DefaultTemplate)]
    private static SceneObject BuildDefault() => Build(new(110f, Marks: true, Gauge: true));

    /// <summary>The square of the item view's button, which shows no marks and no gauge.</summary>
    public const float ItemViewSize = 100f;

    [Template(EquipButtonComponentController.ItemViewTemplate)]
    private static SceneObject BuildItemView() => Build(new(ItemViewSize, Marks: false, Gauge: false));

    [Template(EquipButtonComponentController.WeaponViewTemplate)]
    private static SceneObject BuildWeaponView() => Build(new(110f, Marks: true, Gauge: true));

    /// <summary>
    /// Has the marks but no gauge, so its root stays a plain 110 by 110 square.
    /// </summary>
    [Template(EquipButtonComponentController.EquipViewTemplate)]
    private static SceneObject BuildEquipView() => Build(new(110f, Marks: true, Gauge: false));

    [Template(EquipButtonComponentController.WeaponView2Template)]
    private static SceneObject BuildWeaponView2() => Build(new(140f, Marks: false, Gauge: false));

    /// <summary>
    /// Parts are made from back to front, so moving a line can change what covers what: the picture
    /// comes after its base and before its frame, and the covers come after the marks they lie
    /// over.
    /// </summary>
    private static SceneObject Build(Look look)
    {
        var square = new Vector2(look.Size);
        // The gauge needs 26 more units of height below the icon: 110 by 136 for the default look,
        // against 100 by 100 for the item view.
        var root = UILayout.Place("EquipButtonComponent", null, Centre, Centre, Vector2.Zero, new Vector2(look.Size, look.Size + (look.Gauge ? 26f : 0f)));
        var view = root.AddComponent<EquipButtonComponent>();
        var buttonObject = UILayout.Stretched("EquipButton", root);
        // An invisible image that gives the button a surface to be pressed across the whole root,
        // gauge strip included.
        buttonObject.AddComponent<Image>().Color = Color.Clear;
        view.EquipButton = buttonObject.AddComponent<vlButton>();
        // Hangs from the top edge by half its size, 55 for a side of 110, so the extra gauge
        // height stays free at the bottom.
        var iconObject = UILayout.Place("EquipIcon", buttonObject, Top, Top, new Vector2(0f, -look.Size / 2f), square);
        var icon = iconObject.AddComponent<EquipIconComponent>();
        icon.IconSetting = EquipIconSetting.Shipped();
        // Larger than the square, about 123 for a side of 110, so the glow shows around the edge;
        // the picture itself is smaller, about 86, and leaves the base visible around it.
        icon.GrowBack = Picture(iconObject, "GrowBack", "equip_glow", Centre, Vector2.Zero, square * 1.12f, Color.FromHex("#FFD166")).SceneObject;
        icon.BaseImage = Fill(iconObject, "BaseImage", "equip_base_1");
        icon.EquipIcon = Picture(iconObject, "Icon", null, Centre, Vector2.Zero, square * 0.78f);
        icon.EquipIcon.PreserveAspect = true;
        icon.FrameImage = Fill(iconObject, "FrameImage", "equip_frame_1");
        icon.GrowFront = Picture(iconObject, "GrowFront", "equip_glow_front", Centre, Vector2.Zero, square, Color.FromHex("#FFD166")).SceneObject;
        icon.InitialHolder = Mark(iconObject, "InitialHolder", "initial_holder_mark", BottomLeft, new Vector2(12f, 12f), new Vector2(18f, 18f), "", Ink);
        icon.LockImageIcon = Mark(iconObject, "LockImageIcon", "mark_lock", BottomRight, new Vector2(-14f, 14f), new Vector2(22f, 22f), "", Ink);
        var limited = Mark(iconObject, "LimitedIcon", "mark_limited", TopRight, new Vector2(-24f, -12f), new Vector2(44f, 18f), "LIMIT", Ink);
        icon.LimitedIcon = limited.AddComponent<CanvasGroup>();
        // Both glows start off; they belong to the selection.
        foreach (var glow in new[] { icon.GrowBack, icon.GrowFront }) glow.SetActive(false);
        view.EquipIcon = icon;

        var classObject = UILayout.Place("ClassIcon", iconObject, TopLeft, TopLeft, new Vector2(16f, -16f), new Vector2(26f, 26f));
        var emblem = classObject.AddComponent<ClassIcon>();
        emblem.PlateFrame = Fill(classObject, "Plate", "class_plate").SceneObject;
        emblem.Icon = Fill(classObject, "Icon", null);
        // Adds exactly 14 entries, class_01 at index 0 to class_14 at index 13. A missing picture
        // gets a blank one-pixel sprite instead of being skipped, which would shift every later
        // class to the wrong emblem.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        view.ClassIcon = emblem;
        view.NFTIcon = Mark(iconObject, "NFTIcon", "mark_nft", TopRight, new Vector2(-20f, -34f), new Vector2(34f, 18f), "NFT", Ink);

        var cover = Fill(iconObject, "NotEquipRoot", "lock_cover", new Color(0f, 0f, 0f, 0.6f)).SceneObject;
        view.LockView.NotEquipRoot = cover;
        view.LockView.NotEquipText = Label(cover, "NotEquipText", Centre, Vector2.Zero, new Vector2(look.Size - 8f, 24f), 13f, Ink);
        cover.SetActive(false);
        // The same object as the icon's lock mark, so switching either reference switches both.
        view.LockView.LockImageRoot = icon.LockImageIcon;
        view.SelectTargetView = Fill(iconObject, "SelectTargetView", null, new Color(0.2f, 0.6f, 1f, 0.35f)).SceneObject;
        view.SelectTargetView.SetActive(false);
        // Without these, SetLockView leaves the equipped and exhibited bits to the cover, and
        // SetCheckUIVisible has nothing to switch.
        if (look.Marks)
        {
            view.EquippedIcon = Mark(iconObject, "EquippedIcon", "mark_equipped", Bottom, new Vector2(0f, 14f), new Vector2(look.Size - 20f, 20f), "EQUIPPED", Ink);
            // Sits 22 above the equipped mark, which is 20 high, so both can show at once without
            // overlapping.
            view.ExhibitedIcon = Mark(iconObject, "ExhibitedIcon", "mark_exhibited", Bottom, new Vector2(0f, 36f), new Vector2(look.Size - 20f, 20f), "ON SALE", Ink);
            view.CheckUI = Mark(iconObject, "CheckUI", "mark_check", Centre, Vector2.Zero, new Vector2(40f, 40f), "", Ink);
        }
        // Placed under the button and not under the icon, since it belongs in the strip below the
        // square.
        if (look.Gauge) view.RarityUp = PossessionGauge(buttonObject, look.Size);
        // Made last in the icon, so the championship's tint and its text lie over the marks and
        // the other covers.
        view.ChampionshipNgRoot = Fill(iconObject, "ChampionshipNgRoot", null, new Color(0.4f, 0f, 0f, 0.45f)).SceneObject;
        Label(view.ChampionshipNgRoot, "Text", Centre, Vector2.Zero, new Vector2(60f, 26f), 20f, Ink, text: "NG");
        view.ChampionshipNgRoot.SetActive(false);
        view.UIGlayScale = root.AddComponent<UIGlayScale>();
        view.UIGlayScale.MatGrasScale = UiArt.GreyScale;
        // Only these four turn grey when a championship forbids the equipment; marks, labels and
        // the emblem's plate are not listed and keep their colours.
        view.UIGlayScale.Images = [icon.BaseImage, icon.EquipIcon, icon.FrameImage, emblem.Icon];
        return root;
    }

    /// <summary>Copies held against the four a rarity-up takes, and the ready mark.</summary>
    private static UIEquipPossessionInfo PossessionGauge(SceneObject parent, float width)
    {
        var holder = UILayout.Place("RarityUp", parent, Bottom, Bottom, new Vector2(0f, 11f), new Vector2(width - 10f, 18f));
        var info = holder.AddComponent<UIEquipPossessionInfo>();
        var gaugeBase = UILayout.Stretched("Base", holder);
        Fill(gaugeBase, "Back", "gauge_back", new Color(0.1f, 0.1f, 0.1f, 0.85f));
        info.Gauge = Fill(gaugeBase, "Gauge", "gauge_fill", Color.FromHex("#80ED99"));
        // Filled from the left, the bar can show a share of its width without being resized.
        info.Gauge.Type = ImageType.Filled;
        info.Gauge.FillMethod = FillMethod.Horizontal;
        info.Gauge.FillOrigin = FillOrigin.Left;
        // Right-aligned, with the maximum left-aligned on the other side, so both numbers stay
        // close to the slash however many digits they have.
        info.Have = Label(gaugeBase, "Have", Centre, new Vector2(-12f, 0f), new Vector2(24f, 18f), 13f, Ink, TextAnchor.MiddleRight);
        Label(gaugeBase, "Slash", Centre, Vector2.Zero, new Vector2(10f, 18f), 13f, Ink, text: "/");
        info.Max = Label(gaugeBase, "Max", Centre, new Vector2(12f, 0f), new Vector2(24f, 18f), 13f, Ink, TextAnchor.MiddleLeft);
        info.UpIcon = Mark(gaugeBase, "UpIcon", "mark_up", new Vector2(1f, 0.5f), new Vector2(-4f, 14f), new Vector2(22f, 22f), "", Ink);
        info.Base = gaugeBase;
        // Hides the inner base and not the holder, so the object carrying the component stays
        // active while the gauge waits to be shown.
        gaugeBase.SetActive(false);
        return info;
    }
}
