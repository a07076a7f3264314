/*
 * Draws the small fixed pictures that widgets are put together from and registers each under
 * "UIParts/". Build runs four independent groups, for units, equipment, cards and marks, which
 * share no state and read no master tables. Each group paints a new canvas in layers, later shapes
 * covering earlier ones, and hands it to Picture, which adds the folder to the name. Variants are
 * told apart by a number or word at the end of the name, so a change to a loop's range or a name
 * in a list changes which addresses exist.
 */
using Quorin.AssetBundles;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The interface pictures of the shared widgets under "UIParts/": unit plates, bases and frames, class
/// emblems, genesis marks, equipment bases and frames by rarity, skill card frames by kind and rarity with
/// their masks, glows and shadows, cost badges, gauges, the marks the icons show, a player icon's placeholder and the
/// coin the texts show.
/// </summary>
public static class WidgetArt
{
    private const string Folder = "UIParts/";

    public static void Build(ArtSet art)
    {
        UnitParts(art);
        EquipmentParts(art);
        CardParts(art);
        Marks(art);
    }

    /// <summary>
    /// Takes the bare name and puts the folder in front, so callers must leave "UIParts/" out.
    /// Names have to differ across all four groups, since they share this one folder.
    /// </summary>
    private static void Picture(ArtSet art, string name, Canvas canvas) => art.Picture(Folder + name, canvas);

    private static void UnitParts(ArtSet art)
    {
        foreach (var (name, color) in new[] { ("unit_plate", new Rgba(32, 36, 52)), ("unit_plate_shop", new Rgba(54, 40, 28)), ("unit_plate_pass", new Rgba(28, 48, 60)) })
        {
            var plate = new Canvas(64, 80);
            // The lighter shape goes down first; the plate's own colour, inset by 2 pixels on each
            // side, leaves it showing as a rim.
            plate.RoundRect(0, 0, 64, 80, 10, color.Mix(Rgba.White, 0.25));
            plate.RoundRect(2, 2, 60, 76, 9, color);
            Picture(art, name, plate);
        }
        foreach (var (kind, top, bottom, frame) in new[] { ("normal", Rgba.FromHue(210, 0.55), Rgba.FromHue(230, 0.25), Rgba.FromHue(210, 0.75)), ("genesis", Rgba.FromHue(45, 0.6), Rgba.FromHue(20, 0.3), Rgba.FromHue(45, 0.65)) })
        {
            var back = new Canvas(64, 64);
            back.VerticalGradient(top, bottom);
            Picture(art, "unit_base_" + kind, back);
            // The frame has a canvas of its own with only the border painted, apart from the base,
            // so the two are separate pictures of the same 64 pixel size.
            var border = new Canvas(64, 64);
            border.RoundBorder(0, 0, 64, 64, 8, 3, frame);
            Picture(art, "unit_frame_" + kind, border);
        }
        var classPlate = new Canvas(32, 32);
        classPlate.Ellipse(15, 15, 15, 15, Rgba.Black.WithAlpha(170));
        Picture(art, "class_plate", classPlate);
        // These numbers become part of the address, so class 1 is "class_01" and class 14 is
        // "class_14".
        for (var c = 1; c <= 14; c++)
        {
            var emblem = new Canvas(32, 32);
            // The remainder keeps the shape number within 1 to 8: class 7 gives 8, class 8 gives
            // 1, and class 9 gives 2 like class 1. Classes that share a shape differ by the hue
            // seed, the class number plus one, which the unit dolls use too. The cast relies on
            // the numeric values of Shape, so reordering that enum changes the emblems.
            Icons.DrawShape(emblem, (Shape)(c % 8 + 1), Rgba.FromHue(Icons.HueOf(c + 1), 0.6));
            Picture(art, $"class_{c:D2}", emblem);
        }
        for (var g = 1; g <= 6; g++)
        {
            var genesis = new Canvas(40, 24);
            // The hue moves 25 degrees a step, from 65 for G1 to 190 for G6.
            genesis.RoundRect(0, 0, 40, 24, 8, Rgba.FromHue(40 + 25 * g, 0.5));
            genesis.TextCentered("G" + g, 20, 12, 2, Rgba.White);
            Picture(art, "genesis_" + g, genesis);
        }
    }

    private static void EquipmentParts(ArtSet art)
    {
        for (var rarity = 1; rarity <= 7; rarity++)
        {
            // The seventh picture takes its colour from rarity 100, while its name keeps the
            // number 7. The card frames and level shadows below map it the same way, so the three
            // must change together.
            var color = ArtCatalogue.RarityColor(rarity == 7 ? 100 : rarity);
            var back = new Canvas(64, 64);
            back.VerticalGradient(color.Mix(Rgba.White, 0.25), color.Mix(Rgba.Black, 0.45));
            Picture(art, "equip_base_" + rarity, back);
            var frame = new Canvas(64, 64);
            frame.RoundBorder(0, 0, 64, 64, 6, 3, color.Mix(Rgba.White, 0.4));
            Picture(art, "equip_frame_" + rarity, frame);
        }
        var exhibit = new Canvas(64, 64);
        exhibit.VerticalGradient(new Rgba(120, 120, 120), new Rgba(60, 60, 60));
        Picture(art, "equip_base_exhibit", exhibit);
        var glow = new Canvas(64, 64);
        glow.RoundBorder(0, 0, 64, 64, 10, 6, Rgba.White.WithAlpha(200));
        Picture(art, "equip_glow", glow);
        // One canvas is registered under both names, so the two glows look alike; to make them
        // differ, give the front one its own canvas.
        Picture(art, "equip_glow_front", glow);
    }

    private static void CardParts(ArtSet art)
    {
        for (var kind = 1; kind <= 3; kind++)
        {
            for (var rarity = 1; rarity <= 7; rarity++)
            {
                var frame = new Canvas(48, 64);
                var color = ArtCatalogue.RarityColor(rarity == 7 ? 100 : rarity);
                // The kind shows only in the border's thickness, 3, 4 or 5 pixels for kinds 1 to
                // 3; the rarity shows only in the colour.
                frame.RoundBorder(0, 0, 48, 64, 6, kind + 2, color);
                Picture(art, $"card_frame_{kind}_{rarity}", frame);
            }
        }
        var special = new Canvas(48, 64);
        // The same colour as rarity 7, told apart from its frames by the rounder corners.
        special.RoundBorder(0, 0, 48, 64, 10, 5, ArtCatalogue.RarityColor(100));
        Picture(art, "card_frame_special", special);
        var sealedFrame = new Canvas(48, 64);
        sealedFrame.RoundBorder(0, 0, 48, 64, 6, 4, new Rgba(90, 90, 90));
        Picture(art, "card_frame_sealed", sealedFrame);
        Picture(art, "card_empty", Icons.Icon(new Rgba(60, 60, 70), "", Shape.None, 48));
        var mask = new Canvas(48, 64);
        mask.RoundRect(0, 0, 48, 64, 6, Rgba.White.WithAlpha(0));
        Picture(art, "card_mask", mask);
        foreach (var (name, hue) in new[] { ("card_glow_back_blue", 210.0), ("card_glow_back_red", 0.0), ("card_glow_front", 50.0), ("card_enhance", 280.0) })
        {
            var glow = new Canvas(48, 64);
            glow.RoundBorder(0, 0, 48, 64, 8, 4, Rgba.FromHue(hue, 0.6).WithAlpha(220));
            Picture(art, name, glow);
        }
        var shadow = new Canvas(48, 64);
        // Covers only the bottom 20 of the card's 64 rows.
        shadow.Rect(0, 44, 48, 20, Rgba.Black.WithAlpha(90));
        Picture(art, "card_shadow", shadow);
        for (var rarity = 1; rarity <= 7; rarity++)
        {
            var level = new Canvas(48, 16);
            // Mixed half with black, so the strip is a darker shade of the frame colour for the
            // same rarity.
            level.RoundRect(0, 0, 48, 16, 6, ArtCatalogue.RarityColor(rarity == 7 ? 100 : rarity).Mix(Rgba.Black, 0.5).WithAlpha(220));
            Picture(art, "card_level_shadow_" + rarity, level);
        }
        foreach (var (name, hue) in new[] { ("cost_mana", 195.0), ("cost_special", 320.0) })
        {
            var badge = new Canvas(24, 24);
            // The white disc must come first: the coloured one has a radius 2 pixels smaller and
            // leaves it as a ring.
            badge.Ellipse(11, 11, 11, 11, Rgba.White);
            badge.Ellipse(11, 11, 9, 9, Rgba.FromHue(hue, 0.45));
            Picture(art, name, badge);
        }
        var cover = new Canvas(48, 64);
        cover.RoundRect(0, 0, 48, 64, 6, Rgba.White.WithAlpha(120));
        Picture(art, "card_cover", cover);
        var flash = new Canvas(48, 64);
        // Radii one pixel short of half the card keep the ellipse inside the canvas.
        flash.Ellipse(24, 32, 23, 31, Rgba.White.WithAlpha(160));
        Picture(art, "card_flash", flash);
    }

    private static void Marks(ArtSet art)
    {
        foreach (var (name, hue) in new[] { ("mark_nft", 280.0), ("mark_ex", 340.0), ("mark_organized", 200.0), ("mark_exhibited", 30.0), ("mark_lv_shortage", 0.0), ("mark_equipped", 140.0), ("mark_limited", 15.0), ("fes_badge", 20.0) })
        {
            var mark = new Canvas(48, 20);
            // These marks carry no text or shape, so the hue is all that tells one from another.
            mark.RoundRect(0, 0, 48, 20, 8, Rgba.FromHue(hue, 0.45));
            Picture(art, name, mark);
        }
        foreach (var (name, shape, hue) in new[] { ("mark_level_up", Shape.Diamond, 120.0), ("mark_up", Shape.Star, 50.0), ("mark_check", Shape.Circle, 130.0), ("mark_arena_lock", Shape.Shield, 220.0), ("initial_holder_mark", Shape.Star, 45.0) })
        {
            var mark = new Canvas(32, 32);
            Icons.DrawShape(mark, shape, Rgba.FromHue(hue, 0.55));
            Picture(art, name, mark);
        }
        var padlock = new Canvas(32, 32);
        padlock.RoundBorder(9, 2, 14, 18, 7, 3, new Rgba(230, 230, 230));
        // The body is drawn after the shackle and covers it from row 13 down, so only the arch
        // above stays visible.
        padlock.RoundRect(5, 13, 22, 17, 4, new Rgba(230, 200, 90));
        Picture(art, "mark_lock", padlock);
        var ring = new Canvas(40, 40);
        // A corner radius of half the side turns the square border into a circle.
        ring.RoundBorder(0, 0, 40, 40, 20, 3, Rgba.FromHue(45, 0.6));
        Picture(art, "initial_holder_frame", ring);
        // All but "num_plate_gold" come out as the same white tile; they are separate names, not
        // separate looks.
        foreach (var (name, color) in new[] { ("lock_cover", Rgba.White), ("name_plate", Rgba.White), ("num_plate", Rgba.White), ("num_plate_gold", Rgba.FromHue(45, 0.75)), ("gauge_back", Rgba.White), ("gauge_fill", Rgba.White) })
        {
            var plain = new Canvas(16, 16);
            plain.RoundRect(0, 0, 16, 16, 4, color);
            Picture(art, name, plain);
        }
        // A player's icon before one is chosen (a computer opponent's): a pale figure on the placeholder's dark face.
        var nobody = new Canvas(64, 64);
        nobody.RoundRect(0, 0, 64, 64, 10, new Rgba(58, 62, 92));
        Icons.DrawShape(nobody, Shape.Person, new Rgba(150, 156, 190));
        Picture(art, "profile_icon_none", nobody);
        // The U-coin as the texts show it inline ("<sprite name=u_coin>"), in the red of its token icon, and greyed on a disabled button.
        foreach (var (name, color) in new[] { ("u_coin", Rgba.FromHue(0)), ("u_coin_disable", new Rgba(140, 140, 140)) })
        {
            var coin = new Canvas(32, 32);
            // Discs of radius 15, 12 and 6 are laid from largest to smallest, giving a dark rim 3
            // pixels wide, the face and a pale centre. Drawn in another order, the larger would
            // hide the smaller.
            coin.Ellipse(16, 16, 15, 15, color.Mix(Rgba.Black, 0.45));
            coin.Ellipse(16, 16, 12, 12, color);
            coin.Ellipse(16, 16, 6, 6, color.Mix(Rgba.White, 0.55));
            Picture(art, name, coin);
        }
    }
}
