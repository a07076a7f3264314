namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The battle HUD's interface pictures under "UIParts/": the footer band, the special point gauge at each
/// number of whole points with its gain ring and glitter, the mana gauge, the card selection frame, the
/// damage-up marker, the plates of the header and the target arrow.
/// </summary>
public static class BattleHudArt
{
    private const string Folder = "UIParts/";

    public static void Build(ArtSet art)
    {
        var footer = new Canvas(64, 64);
        footer.VerticalGradient(new Rgba(40, 36, 70, 210), new Rgba(14, 12, 30, 245));
        footer.Rect(0, 0, 64, 2, Rgba.FromHue(45, 0.6));
        art.Picture(Folder + "battle_footer", footer);

        for (var stage = 0; stage <= 3; stage++)
        {
            var gauge = new Canvas(96, 96);
            gauge.Ellipse(47, 47, 47, 47, new Rgba(20, 16, 40));
            gauge.Ellipse(47, 47, 43, 43, new Rgba(60, 50, 90));
            // One bright quarter-ring per whole point, the fourth lit when the gauge is full.
            for (var part = 0; part < 3; part++)
            {
                var lit = part < stage ? Rgba.FromHue(320 - 25 * part, 0.58) : new Rgba(80, 72, 110);
                gauge.Ellipse(47, 20 + 27 * part, 34 - 6 * part, 10, lit);
            }
            if (stage == 3) gauge.RoundBorder(0, 0, 96, 96, 48, 4, Rgba.FromHue(50, 0.6));
            art.Picture(Folder + "battle_sp_gauge_" + stage, gauge);
        }
        var ring = new Canvas(96, 96);
        ring.RoundBorder(0, 0, 96, 96, 48, 6, Rgba.FromHue(50, 0.65).WithAlpha(200));
        art.Picture(Folder + "battle_sp_gain", ring);
        var glitter = new Canvas(32, 32);
        Icons.DrawShape(glitter, Shape.Star, Rgba.FromHue(50, 0.7));
        art.Picture(Folder + "battle_glitter", glitter);

        foreach (var (name, color) in new[] { ("battle_mana_back", new Rgba(20, 24, 48)), ("battle_mana_fill", Rgba.FromHue(195, 0.55)), ("battle_mana_lost", Rgba.FromHue(195, 0.8)), ("battle_mana_bar", new Rgba(10, 10, 24)) })
        {
            var plain = new Canvas(16, 16);
            plain.Fill(color);
            art.Picture(Folder + name, plain);
        }

        var selection = new Canvas(48, 64);
        selection.RoundBorder(0, 0, 48, 64, 8, 4, Rgba.FromHue(55, 0.65));
        art.Picture(Folder + "battle_card_selection", selection);
        var damageUp = new Canvas(16, 16);
        Icons.DrawShape(damageUp, Shape.Diamond, Rgba.FromHue(10, 0.55));
        art.Picture(Folder + "battle_damage_up", damageUp);
        foreach (var (name, hue) in new[] { ("battle_plate_turn", 45.0), ("battle_plate_name", 0.0), ("battle_plate_tag", 280.0) })
        {
            var plate = new Canvas(64, 32);
            plate.RoundRect(0, 0, 64, 32, 10, Rgba.FromHue(hue, 0.22).WithAlpha(220));
            plate.RoundBorder(0, 0, 64, 32, 10, 2, Rgba.FromHue(hue, 0.6));
            art.Picture(Folder + name, plate);
        }
        // White, so that the target arrow's tint shows as it is.
        var arrow = new Canvas(32, 32);
        arrow.Triangle((2, 4), (30, 4), (16, 28), Rgba.White);
        art.Picture(Folder + "battle_target_arrow", arrow);
    }
}
