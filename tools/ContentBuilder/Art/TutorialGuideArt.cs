/*
 * Draws the guide pages and writes, for each language in ArtCatalogue.JpEn, a JSON book that
 * points at them. Build walks Guides, registers one picture per page and then adds the book as a
 * text asset under its own address. Build and Book both take page addresses from PageAddress, so
 * the book finds its pictures only while both count pages from 1. The language changes the
 * addresses alone; the words drawn are those of Guides either way.
 */
using System.Globalization;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentBuilder.Timelines;
using Quorin.AssetBundles;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The guide books, one per language ("Tutorial/tutorialguides_jp", "_en"): the guides of home, the arena's
/// unlock, the token pool, the fighting road and the quests, each a title key and a few page pictures
/// drawn in the block font.
/// </summary>
public static class TutorialGuideArt
{
    public const int Width = 480;
    public const int Height = 400;

    /// <summary>The guides by their guide bit, with the words of each page.</summary>
    public static readonly (int Bit, string TitleKey, string[] Pages)[] Guides =
    [
        (1, "TUTORIAL_GUIDE_HOME", ["HOME SHOWS YOUR TEAM AND YOUR CHESTS.", "TAP ARENA TO FIGHT OTHER PLAYERS. THE ARENA OPENS WITH THE BEGINNER QUEST CLEARED OR AT THE GOLD CLASS."]),
        (4096, "TUTORIAL_GUIDE_ARENA_UNLOCK", ["THE ARENA IS OPEN.", "WIN TO EARN TROPHIES AND CLIMB THE CLASSES."]),
        (128, "TUTORIAL_GUIDE_TOKEN_POOL", ["THE TOKEN POOL HOLDS WHAT THE ARENA PAYS OUT. IT FILLS AGAIN OVER TIME."]),
        (1024, "TUTORIAL_GUIDE_FIGHTING_ROAD", ["THE FIGHTING ROAD IS A ROW OF BATTLES.", "A LOST BATTLE COSTS A LIFE. LIVES COME BACK OVER TIME."]),
        (2048, "TUTORIAL_GUIDE_QUEST_BATTLE", ["QUESTS TEACH THE RULES STAGE BY STAGE AND PAY REWARDS."]),
    ];

    /// <summary>
    /// Pages count from 1 here: guide 4096, page 2, "en" gives "Tutorial/tutorialguide_4096_02_en".
    /// Two guides with the same bit would share addresses.
    /// </summary>
    public static string PageAddress(int bit, int page, string lang) =>
        string.Format(CultureInfo.InvariantCulture, "Tutorial/tutorialguide_{0:D4}_{1:D2}_{2}", bit, page, lang);

    public static void Build(ArtSet art)
    {
        ArgumentNullException.ThrowIfNull(art);
        foreach (var lang in ArtCatalogue.JpEn)
        {
            foreach (var (bit, _, pages) in Guides)
            {
                // The loop index starts at 0 for the words and the colour, and is raised by one
                // for the address only.
                for (var page = 0; page < pages.Length; page++) art.Picture(PageAddress(bit, page + 1, lang), Picture(bit, page, pages[page]));
            }
            var address = "Tutorial/tutorialguides_" + lang;
            art.Add(ArtSet.BundleOf(address), address + ".json", AssetKinds.Text, Book(lang), address);
        }
    }

    private static byte[] Book(string lang) => JsonText.Write(new Fields
    {
        ["_guides"] = Guides.Select(g => new Fields
        {
            ["GuideType"] = g.Bit,
            ["GuideTitleKey"] = g.TitleKey,
            ["GuideImage"] = Enumerable.Range(1, g.Pages.Length).Select(page => PageAddress(g.Bit, page, lang)).ToList(),
        }).ToList(),
    });

    private static Canvas Picture(int bit, int page, string words)
    {
        // The guide picks the hue seed and the page shifts it by 7: guide 4096 gives 22 for its
        // first page and 29 for its second.
        var color = Rgba.FromHue(Icons.HueOf(bit % 97 + 7 * page), 0.45);
        var canvas = new Canvas(Width, Height);
        canvas.VerticalGradient(color.Mix(Rgba.White, 0.25), color.Mix(Rgba.Black, 0.4));
        canvas.RoundBorder(0, 0, Width, Height, Height / 10, 6, color.Mix(Rgba.White, 0.7));
        const int scale = 3;
        // Whole characters that fit between margins of 24 pixels, each taking its glyph and a
        // one-pixel gap, times the scale.
        var columns = (Width - 48) / ((BlockFont.GlyphWidth + 1) * scale);
        var y = 60;
        foreach (var line in BlockFont.Lines(words, columns))
        {
            canvas.TextCentered(line, Width / 2, y, scale, Rgba.White);
            y += (BlockFont.Height + 6) * scale;
        }
        return canvas;
    }
}
