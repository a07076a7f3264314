/*
 * Paints a numbered card for each entry of Texts and adds it to the art set once per language.
 * Build names the pictures by tip number and language, and Picture paints one card, with
 * BlockFont.Lines wrapping the tip to the card's width. The language reaches only the name, so a
 * tip looks the same in each. A tip's number is its place in Texts plus one, so inserting or
 * moving an entry renumbers those after it.
 */
using System.Globalization;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The tip pictures the download carousel shows while bundles arrive: one per tip number of the
/// server's default list (1 to 28), one for Japanese and one for English drawn alike, each a framed card
/// with its number and its tip written in the block font.
/// </summary>
public static class DownloadTips
{
    public const int Width = 480;
    public const int Height = 270;

    /// <summary>The tips, the first being tip 1; only the block font's letters, digits and signs.</summary>
    public static readonly string[] Texts =
    [
        "EACH SIDE FIGHTS ON A 3 BY 3 GRID. UNITS IN THE FRONT ROW TAKE THE FIRST BLOWS.",
        "PLAYING A SKILL CARD COSTS MANA. YOUR MANA GROWS BY ONE EVERY TURN.",
        "SPECIAL POINTS FILL AS YOUR UNITS FIGHT. SPEND THEM ON A SPECIAL CARD.",
        "A DECK HOLDS THE CARDS OF YOUR TEAM. DRAW FROM IT AT THE START OF EACH TURN.",
        "PUT STURDY UNITS IN FRONT AND ARCHERS AND HEALERS BEHIND THEM.",
        "BUFFS AND DEBUFFS SHOW ABOVE A UNIT. TAP IT TO READ WHAT THEY DO.",
        "A SUMMON CARD CALLS A NEW UNIT ONTO AN EMPTY PLACE OF YOUR GRID.",
        "WIN ARENA BATTLES TO EARN TROPHIES AND CLIMB TO A HIGHER CLASS.",
        "EVERY ARENA CLASS HAS REWARDS ON THE TROPHY ROAD. COLLECT THEM.",
        "IN A 2V2 TAG BATTLE YOU AND AN ALLY SHARE ONE SIDE. PLAN TOGETHER.",
        "QUESTS TEACH THE RULES STEP BY STEP AND GIVE REWARDS ON THE WAY.",
        "A CHEST TAKES TIME TO OPEN. START THE NEXT ONE BEFORE YOU LOG OFF.",
        "LEVEL UP A UNIT WITH GOLD AND CRYSTALS TO RAISE ITS LIFE AND ATTACK.",
        "A WEAPON CHANGES HOW A UNIT FIGHTS. TRY ONE THAT FITS ITS CLASS.",
        "CHARMS ADD SMALL BONUSES. A RING AND A NECKLACE CAN BE WORN TOGETHER.",
        "PASSIVE SKILLS WORK ON THEIR OWN. READ THEM BEFORE YOU BUILD A TEAM.",
        "SAVE UP TO FIVE TEAMS AND PICK THE ONE THAT SUITS EACH BATTLE.",
        "MISSIONS RESET EVERY DAY. FINISH THEM FOR EXTRA REWARDS.",
        "THE BATTLE PASS GIVES A REWARD AT EVERY LEVEL OF THE SEASON.",
        "JOIN A GUILD TO CHAT WITH FRIENDS AND TAKE ON GUILD MISSIONS.",
        "GIFTS FROM THE GAME WAIT IN YOUR GIFT BOX. OPEN IT NOW AND THEN.",
        "THE SHOP CHANGES ITS OFFERS. LOOK FOR TIME SALES.",
        "WATCH REPLAYS OF YOUR BATTLES TO SEE WHERE A FIGHT TURNED.",
        "A DRAW GIVES NO TROPHIES TO EITHER SIDE. PLAY FOR THE WIN.",
        "THE TURN TIMER IS SHOWN ON TOP. PLAY YOUR CARDS BEFORE IT ENDS.",
        "SOME CARDS HIT A WHOLE ROW OR A WHOLE COLUMN. WATCH THE MARKS.",
        "A UNIT WITH NO LIFE LEFT FALLS. ITS PLACE MAY TAKE A SUMMON.",
        "CHECK THE NOTICES ON THE HOME SCREEN FOR EVENTS AND NEWS.",
    ];

    /// <summary>
    /// Also sets the wrap width and the line spacing in Picture, so a larger scale gives fewer
    /// characters per line and more, taller lines.
    /// </summary>
    private const int TextScale = 2;
    private const int TitleScale = 4;
    private const int Margin = 24;

    public static void Build(ArtSet art)
    {
        ArgumentNullException.ThrowIfNull(art);
        foreach (var lang in ArtCatalogue.JpEn)
        {
            for (var tip = 1; tip <= Texts.Length; tip++)
            {
                // Eight digits padded with zeros, so tip 1 is named "tutorialtips_00000001_" plus
                // the language; the invariant culture keeps the name the same on any machine.
                art.Picture(string.Format(CultureInfo.InvariantCulture, "TutorialTips/tutorialtips_{0:D8}_{1}", tip, lang), Picture(tip));
            }
        }
    }

    private static Canvas Picture(int tip)
    {
        var color = Rgba.FromHue(Icons.HueOf(tip + 40), 0.45);
        var canvas = new Canvas(Width, Height);
        // Comes first, since it covers the whole card and would hide the frame and text; the
        // corners outside the rounded frame keep the gradient.
        canvas.VerticalGradient(color.Mix(Rgba.White, 0.2), color.Mix(Rgba.Black, 0.45));
        canvas.RoundBorder(0, 0, Width, Height, Height / 8, 6, color.Mix(Rgba.White, 0.7));
        canvas.Text("TIP " + tip.ToString("D2", CultureInfo.InvariantCulture), Margin, Margin, TitleScale, Rgba.White);
        var lineHeight = (BlockFont.Height + 5) * TextScale;
        // Below the title: 24 + 7 * 4 + 24 = 76. With 24 pixels per line, seven lines end at 234,
        // inside the bottom margin at 246; nothing here checks for a longer tip.
        var y = Margin + BlockFont.Height * TitleScale + 24;
        // The space between the margins over one character's advance: (480 - 48) / 12 = 36
        // characters per line. A single longer word would not be broken and would run past the
        // margin.
        foreach (var line in BlockFont.Lines(Texts[tip - 1], (Width - 2 * Margin) / ((BlockFont.GlyphWidth + 1) * TextScale)))
        {
            canvas.Text(line, Margin, y, TextScale, Rgba.White);
            y += lineHeight;
        }
        return canvas;
    }
}
