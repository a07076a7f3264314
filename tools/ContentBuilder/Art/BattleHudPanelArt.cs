namespace Quorin.ContentBuilder.Art;

/// <summary>The battle HUD's connection marks (three bars lit for a good line, two, one) and the replay's play and pause icons, under "UIParts/".</summary>
public static class BattleHudPanelArt
{
    private const string Folder = "UIParts/";

    public static void Build(ArtSet art)
    {
        for (var status = 0; status < 3; status++)
        {
            var mark = new Canvas(24, 24);
            var lit = status switch { 0 => Rgba.FromHue(140, 0.55), 1 => Rgba.FromHue(50, 0.6), _ => Rgba.FromHue(0, 0.55) };
            for (var bar = 0; bar < 3; bar++)
            {
                var height = 8 + 6 * bar;
                mark.Rect(2 + 8 * bar, 22 - height, 6, height, bar < 3 - status ? lit : new Rgba(60, 60, 80));
            }
            art.Picture(Folder + "battle_network_" + status, mark);
        }
        var play = new Canvas(28, 28);
        play.Triangle((6, 3), (6, 25), (25, 14), Rgba.White);
        art.Picture(Folder + "battle_replay_play", play);
        var pause = new Canvas(28, 28);
        pause.Rect(6, 4, 6, 20, Rgba.White);
        pause.Rect(16, 4, 6, 20, Rgba.White);
        art.Picture(Folder + "battle_replay_pause", pause);
        // White on dark: the battle tints the menu button grey while its menu is closed to the player.
        var menu = new Canvas(40, 40);
        menu.RoundRect(0, 0, 40, 40, 8, new Rgba(61, 64, 91));
        for (var bar = 0; bar < 3; bar++) menu.Rect(9, 11 + 8 * bar, 22, 3, Rgba.White);
        art.Picture(Folder + "battle_menu", menu);
    }
}
