namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The action order strip's pictures under "UIParts/": a unit frame per owner (own, partner, first and
/// second opponent) with its reserve form, the acting-unit markers of both sides and the speed-tie link.
/// </summary>
public static class BattleOrderArt
{
    private const string Folder = "UIParts/";

    /// <summary>The owners' hues, in frame index order: own, partner, first opponent, second opponent.</summary>
    private static readonly double[] OwnerHues = [205, 160, 0, 30];

    public static void Build(ArtSet art)
    {
        for (var index = 0; index < OwnerHues.Length; index++)
        {
            var hue = OwnerHues[index];
            var frame = new Canvas(48, 48);
            frame.RoundBorder(0, 0, 48, 48, 8, 4, Rgba.FromHue(hue, 0.55));
            art.Picture(Folder + "battle_order_frame_" + index, frame);
            var reserve = new Canvas(48, 48);
            reserve.RoundBorder(0, 0, 48, 48, 8, 4, Rgba.FromHue(hue, 0.3));
            reserve.Rect(4, 38, 40, 6, Rgba.FromHue(hue, 0.55));
            art.Picture(Folder + "battle_order_reserve_" + index, reserve);
        }
        foreach (var (name, hue) in new[] { ("battle_order_player_selection", 205.0), ("battle_order_enemy_selection", 0.0) })
        {
            var marker = new Canvas(56, 56);
            marker.RoundBorder(0, 0, 56, 56, 10, 4, Rgba.FromHue(hue, 0.75));
            art.Picture(Folder + name, marker);
        }
        var link = new Canvas(16, 8);
        link.RoundRect(0, 0, 16, 8, 3, Rgba.FromHue(50, 0.6));
        art.Picture(Folder + "battle_order_speed_tie", link);
        var hell = new Canvas(16, 16);
        Icons.DrawShape(hell, Shape.Diamond, Rgba.FromHue(330, 0.45));
        art.Picture(Folder + "battle_order_hell_mode", hell);
    }
}
