/*
 * Builds the scene-object tree of the unit icon-button in five variants. A template method
 * describes its variant with a Look and hands it to Build, which lays out the parts under one root
 * and wires them into the UnitButtonComponent on that root. Optional parts exist when the matching
 * flag is set; otherwise their view members are left unassigned, so code using the view has to
 * expect them missing. Token gauge, event badge and level-up views come from helpers that Build
 * calls once root and view exist.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The five templates of the unit icon-button. All draw the figure inside a masked base under its
/// frame, with the class, name, level and NFT, Ex and level-up marks. The unit lists' icon and the
/// promotion list's add the organized, exhibited and level-shortage marks (so only a missing unit lock
/// shows the lock view); the shop's and the battle pass's are smaller, with a count and no lock marks or
/// token gauge; the promotion list's adds the genesis mark.
/// </summary>
public static class UnitButtonTemplates
{
    private static readonly Color Ink = Color.White;
    /// <summary>
    /// Black at 0.55 alpha, laid under the white texts of the name and count plates so that they
    /// stand out from the picture.
    /// </summary>
    private static readonly Color Shade = new(0f, 0f, 0f, 0.55f);

    /// <summary>
    /// Size drives the places of the icon, name, level, count and gauge: the icon is a square of
    /// the width less 14, and the name gets what is left below it. The flags decide which optional
    /// parts exist, and Plate names the sliced background sprite.
    /// </summary>
    private sealed record Look(Vector2 Size, bool ListMarks, bool Counter, bool Gauge, bool Genesis, string Plate);

    /// <summary>
    /// This variant has no list marks, so OrganizedIcon, ExhibitedIcon and LvShortageIcon are not
    /// set on its view.
    /// </summary>
    [Template(UnitButtonComponentController.DefaultTemplate)]
    private static SceneObject BuildDefault() => Build(new(new Vector2(150f, 190f), ListMarks: false, Counter: true, Gauge: true, Genesis: true, "unit_plate"));

    [Template(UnitButtonComponentController.QuorinIconTemplate)]
    private static SceneObject BuildQuorinIcon() => Build(new(new Vector2(150f, 190f), ListMarks: true, Counter: true, Gauge: true, Genesis: false, "unit_plate"));

    /// <summary>
    /// At 140 wide the icon comes out at 126 by 126, and 170 - 14 - 126 leaves 30 units for the
    /// name instead of the 40 of the 150 by 190 templates.
    /// </summary>
    [Template(UnitButtonComponentController.ShopTemplate)]
    private static SceneObject BuildShop() => Build(new(new Vector2(140f, 170f), ListMarks: false, Counter: true, Gauge: false, Genesis: false, "unit_plate_shop"));

    [Template(UnitButtonComponentController.BattlePassTemplate)]
    private static SceneObject BuildBattlePass() => Build(new(new Vector2(140f, 170f), ListMarks: false, Counter: true, Gauge: false, Genesis: false, "unit_plate_pass"));

    /// <summary>
    /// The one variant without a count: NumView and NumText stay unset here, while list marks,
    /// gauge and genesis mark are built.
    /// </summary>
    [Template(UnitButtonComponentController.QuorinIconForClassUpUnitListTemplate)]
    private static SceneObject BuildQuorinIconForClassUpUnitList() => Build(new(new Vector2(150f, 190f), ListMarks: true, Counter: false, Gauge: true, Genesis: true, "unit_plate"));

    private static SceneObject Build(Look look)
    {
        var root = UILayout.Place("UnitButtonComponent", null, Centre, Centre, Vector2.Zero, look.Size);
        var view = root.AddComponent<UnitButtonComponent>();
        // Background image and click target share this stretched object. The parts that follow are
        // its siblings under root, not its children, so moving or hiding this object leaves them
        // as they are.
        var buttonObject = UILayout.Stretched("UnitButton", root);
        var plate = buttonObject.AddComponent<Image>();
        plate.Sprite = UiArt.Sprite(look.Plate);
        plate.Type = ImageType.Sliced;
        view.UnitButton = buttonObject.AddComponent<vlButton>();

        // The width is used for both sides, which leaves a margin of 7 left and right: 150 gives
        // 136. The icon's offset is then 7 + 68 = 75 below the top edge, so the same margin is
        // left above it.
        var iconSize = new Vector2(look.Size.X - 14f, look.Size.X - 14f);
        var iconObject = UILayout.Place("Quorin", root, Top, Top, new Vector2(0f, -7f - iconSize.Y / 2f), iconSize);
        var icon = iconObject.AddComponent<UnitIconComponent>();
        icon.Setting = UnitIconSetting.Shipped();
        icon.Base = Fill(iconObject, "Base", "unit_base_normal");
        // The mask sits on Base and so clips what is parented there, namely the holder created
        // next. The frame is a child of iconObject instead and is not cut at the base's edge.
        icon.Base.SceneObject.AddComponent<vlMask>();
        // A holder of zero size at the centre of the base: it gives the figure a parent and an
        // origin and draws nothing itself.
        icon.Quorin = UILayout.Place("Quorin", icon.Base.SceneObject, Centre, Centre, Vector2.Zero, Vector2.Zero).RectTransform;
        icon.Frame = Fill(iconObject, "Frame", "unit_frame_normal");
        view.Quorin = icon;

        var classIcon = UILayout.Place("ClassIcon", root, TopLeft, TopLeft, new Vector2(22f, -22f), new Vector2(34f, 34f));
        var emblem = classIcon.AddComponent<ClassIcon>();
        emblem.PlateFrame = Fill(classIcon, "Plate", "class_plate").SceneObject;
        emblem.Icon = Fill(classIcon, "Icon", null);
        // D2 pads the number, so the names run from class_01 to class_14. A missing sprite is
        // replaced by a blank 1 by 1 one and not skipped, so class n stays at index n - 1.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        emblem.InitialHolderFrame = Mark(classIcon, "InitialHolderFrame", "initial_holder_frame", Centre, Vector2.Zero, new Vector2(38f, 38f), "", Ink);
        emblem.InitialHolderIcon = Mark(classIcon, "InitialHolderIcon", "initial_holder_mark", BottomRight, new Vector2(-2f, 2f), new Vector2(14f, 14f), "", Ink);
        view.ClassIcon = emblem;

        // The strip below the icon: 190 - 14 - 136 = 40, which keeps 7 units free between it and
        // the icon. The name plate is centred in the strip at 20 and is 4 units less tall, so 36.
        var bottomY = look.Size.Y - 14f - iconSize.Y;
        view.NameRoot = Picture(root, "NameRoot", "name_plate", Bottom, new Vector2(0f, bottomY / 2f), new Vector2(look.Size.X - 14f, bottomY - 4f), Shade).SceneObject;
        view.NameText = Label(view.NameRoot, "NameText", Centre, Vector2.Zero, new Vector2(look.Size.X - 20f, bottomY - 4f), 13f, Ink);
        // Over the token gauge's count and limit the level stands above them.
        var levelY = -7f - iconSize.Y + (look.Gauge ? 36f : 12f);
        // In the 150-wide templates levelY is -7 - 136 + 36 = -107. The shop's has no gauge and
        // gets -7 - 126 + 12 = -121, 12 units above the icon's lower edge.
        view.LevelText = Label(root, "LevelText", TopRight, new Vector2(-36f, levelY), new Vector2(60f, 20f), 15f, Ink, TextAnchor.MiddleRight);

        // The NFT and Ex marks have the same anchor, offset and size, so one covers the other if
        // both are active. The level-up mark has its own place 26 units lower.
        view.NFTIcon = Mark(root, "NFTIcon", "mark_nft", TopRight, new Vector2(-22f, -20f), new Vector2(36f, 20f), "NFT", Ink);
        view.ExIcon = Mark(root, "ExIcon", "mark_ex", TopRight, new Vector2(-22f, -20f), new Vector2(36f, 20f), "EX", Ink);
        view.CapableLevelUpIcon = Mark(root, "CapableLevelUpIcon", "mark_level_up", TopRight, new Vector2(-20f, -46f), new Vector2(26f, 26f), "", Ink);
        // These marks stack over the middle at y 30, 4 and -22. Steps of 26 for marks 24 high
        // leave 2 units between them, so they can be shown together.
        if (look.ListMarks)
        {
            view.OrganizedIcon = Mark(root, "OrganizedIcon", "mark_organized", Centre, new Vector2(0f, 30f), new Vector2(96f, 24f), "IN TEAM", Ink);
            view.ExhibitedIcon = Mark(root, "ExhibitedIcon", "mark_exhibited", Centre, new Vector2(0f, 4f), new Vector2(96f, 24f), "ON SALE", Ink);
            view.LvShortageIcon = Mark(root, "LvShortageIcon", "mark_lv_shortage", Centre, new Vector2(0f, -22f), new Vector2(96f, 24f), "LV LOW", Ink);
        }
        if (look.Gauge) view.TokenGauge = TokenGauge(root, iconSize, look.Size);
        if (look.Counter)
        {
            // Placed from the name strip: bottomY 40 puts the count at 54 above the lower edge,
            // and the smaller templates' 30 puts it at 44, so it keeps to the icon's lower right
            // corner in both sizes.
            view.NumView = Picture(root, "NumView", "num_plate", BottomRight, new Vector2(-30f, bottomY + 14f), new Vector2(52f, 22f), Shade).SceneObject;
            view.NumText = Label(view.NumView, "NumText", Centre, Vector2.Zero, new Vector2(50f, 20f), 14f, Ink);
        }
        if (look.Genesis)
        {
            view.GenesisIconParent = UILayout.Place("GenesisIconParent", root, Top, Top, new Vector2(0f, -18f), new Vector2(40f, 24f));
            var genesis = view.GenesisIconParent.AddComponent<GenesisIcon>();
            genesis.Icon = Fill(view.GenesisIconParent, "GenesisIcon", null);
            // The counter is cast to the rarity class and also picks the sprite name, so entry 3
            // pairs class 3 with genesis_3.
            for (var c = 1; c <= 6; c++) genesis.GenesisSpriteList.Add(new GenesisIcon.UnitRaritySprite { RarityClass = (UnitModel.RarityClass)c, Sprite = UiArt.Sprite($"genesis_{c}") });
            view.GenesisIcon = genesis;
            // The whole parent is hidden, so whoever shows the mark has to activate
            // GenesisIconParent and not just the icon inside it.
            view.GenesisIconParent.SetActive(false);
        }

        var lockBase = Fill(root, "LockView", "lock_cover", new Color(0f, 0f, 0f, 0.6f)).SceneObject;
        Picture(lockBase, "LockMark", "mark_lock", Centre, new Vector2(0f, 16f), new Vector2(40f, 40f));
        // The LockView object is filled in, not created, so the component has to bring it along;
        // the same holds for the event and level-up views in the helpers below.
        view.LockView.Base = lockBase;
        view.LockView.LockText = Label(lockBase, "LockText", Centre, new Vector2(0f, -22f), new Vector2(look.Size.X - 10f, 24f), 15f, Ink, text: "LOCKED");
        lockBase.SetActive(false);
        view.ChampionshipNgRoot = Fill(root, "ChampionshipNgRoot", null, new Color(0.4f, 0f, 0f, 0.45f)).SceneObject;
        Label(view.ChampionshipNgRoot, "Text", Centre, Vector2.Zero, new Vector2(80f, 30f), 22f, Ink, text: "NG");
        view.ChampionshipNgRoot.SetActive(false);

        FesEventBadge(root, view);
        LevelUpViews(root, view);
        view.UIGlayScale = root.AddComponent<UIGlayScale>();
        view.UIGlayScale.MatGrasScale = UiArt.GreyScale;
        // The grey look is limited to these four images. Another image that should turn grey with
        // the button has to be added to this list.
        view.UIGlayScale.Images = [plate, icon.Base, icon.Frame, emblem.Icon];
        view.FrameUIs = [icon.Frame.SceneObject, view.NameRoot];
        return root;
    }

    private static UIGauge TokenGauge(SceneObject root, Vector2 iconSize, Vector2 size)
    {
        // The bar lies 6 units above the icon's lower edge: -7 - 136 + 6 = -137 for an icon of
        // 136. Being a child of root, it is not clipped by the icon's mask.
        var gauge = Picture(root, "TokenGauge", "gauge_back", Top, new Vector2(0f, -7f - iconSize.Y + 6f), new Vector2(size.X - 30f, 8f), new Color(0.1f, 0.1f, 0.1f, 0.85f)).SceneObject;
        var fill = Fill(gauge, "Fill", "gauge_fill", Color.FromHex("#FFD166"));
        // A filled image shows part of its width through its fill amount, so the gauge can move
        // without the bar being resized.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        var widget = gauge.AddComponent<UIGauge>();
        widget.Gauge = fill.SceneObject.AddComponent<vlImage>();
        widget.Num = Label(gauge, "Num", BottomLeft, new Vector2(24f, 14f), new Vector2(48f, 14f), 11f, Ink, TextAnchor.MiddleLeft);
        widget.Limit = Label(gauge, "Limit", BottomRight, new Vector2(-24f, 14f), new Vector2(48f, 14f), 11f, Ink, TextAnchor.MiddleRight);
        return widget;
    }

    private static void FesEventBadge(SceneObject root, UnitButtonComponent view)
    {
        var badgeRoot = UILayout.Stretched("FesEventView", root);
        var badge = Picture(badgeRoot, "FesEventBonusPoint", "fes_badge", TopLeft, new Vector2(60f, -62f), new Vector2(112f, 44f), Color.FromHex("#E76F51")).SceneObject;
        view.FesEventView.Base = badgeRoot;
        view.FesEventView.FesEventBonusPoint = badge;
        view.FesEventView.OwnedBonusPointText = Label(badge, "OwnedBonusPointText", Top, new Vector2(8f, -11f), new Vector2(92f, 20f), 12f, Ink);
        view.FesEventView.BattleBonusPointText = Label(badge, "BattleBonusPointText", Bottom, new Vector2(8f, 11f), new Vector2(92f, 20f), 12f, Ink);
        view.FesEventView.FesEventFactionIcon = FactionIcon(badge, "FesEventFactionIcon", new Vector2(10f, -10f));
        view.FesEventView.FesEventFactionIcon2 = FactionIcon(badge, "FesEventFactionIcon2", new Vector2(10f, 10f));
        // The badge is hidden, not badgeRoot: Base stays active, so activating Base alone does not
        // bring the badge up.
        badge.SetActive(false);
    }

    private static vlImage FactionIcon(SceneObject badge, string name, Vector2 position)
    {
        // The sign of the y offset picks the corner: -10 gives anchor (0, 1), the upper left, and
        // 10 gives (0, 0), the lower left, so both icons move 10 units inward.
        var image = Picture(badge, name, null, new Vector2(0f, position.Y < 0f ? 1f : 0f), position, new Vector2(16f, 16f));
        // The picture is created without a sprite, so it starts disabled and draws nothing.
        image.Enabled = false;
        return image.SceneObject.AddComponent<vlImage>();
    }

    /// <summary>The two level-up views the button registers but never shows.</summary>
    private static void LevelUpViews(SceneObject root, UnitButtonComponent view)
    {
        var until = UILayout.Stretched("UntilLevelUpCompleteView", root);
        view.UntilLevelUpCompleteView.Base = until;
        view.UntilLevelUpCompleteView.TokenConsumptionButton = UILayout.Place("TokenConsumptionButton", until, Bottom, Bottom, new Vector2(0f, 20f), new Vector2(80f, 30f)).AddComponent<vlButton>();
        view.UntilLevelUpCompleteView.TokenNumberText = Label(until, "TokenNumberText", Centre, new Vector2(0f, 10f), new Vector2(80f, 20f), 13f, Ink);
        view.UntilLevelUpCompleteView.TimeNumberText = Label(until, "TimeNumberText", Centre, new Vector2(0f, -10f), new Vector2(80f, 20f), 13f, Ink);
        // Buttons and texts hang below the stretched root, so this one call hides them together.
        until.SetActive(false);
        var complete = UILayout.Stretched("LevelUpCompleteView", root);
        view.LevelUpCompleteView.Base = complete;
        view.LevelUpCompleteView.LevelUpButton = UILayout.Place("LevelUpButton", complete, Bottom, Bottom, new Vector2(0f, 20f), new Vector2(80f, 30f)).AddComponent<vlButton>();
        complete.SetActive(false);
    }
}
