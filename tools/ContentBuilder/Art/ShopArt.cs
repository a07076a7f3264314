using System.Globalization;
using Quorin.ContentBuilder.Master;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The pictures of the shop's catalogue, for every entry its tables list. The development server gives a
/// product, an exchange and a daily offer the picture of its display id, and a gacha the picture of its prize
/// item id. Every entry has its cell icon; a product its banner in each display language; a gacha what its
/// tab shows of it: the large banner of a draw's banner, the banner of a box, or the plate and the chest banner
/// of a skill chest, and its step-up lamps. A sale's notice shows its background. The banners carry no text:
/// the cells write the entry's name and captions over them, but for the mission ticket tab's, whose cells
/// hide their name plate: those banners carry the gacha's name themselves.
/// </summary>
public static class ShopArt
{
    /// <summary>The shop ids whose gachas show as draws with the large banner: the unit, weapon, charm, special and free first-loss draws.</summary>
    private static readonly HashSet<int> DrawShops = [14, 18, 19, 20, 100];

    /// <summary>The shop ids of the starter packs, whose cells show the pack's banner half as high as it is wide.</summary>
    private static readonly HashSet<int> PackShops = [21, 22, 23, 25];

    private const int SkillShop = 11;

    private const int MissionTicketShop = 15;

    public static void Build(ArtSet art, string shopFolder)
    {
        var products = Rows(shopFolder, "shop_products.csv");
        foreach (var (id, shop) in products.Select(p => (Int(p, "ShopPurchaseDisplayId"), Int(p, "ShopId"))))
        {
            Icon(art, id);
            var height = PackShops.Contains(shop) ? 240 : 120;
            foreach (var lang in ArtCatalogue.LanguageKeys) art.Picture(Format("ShopBanners/shopbanner_{0:D8}_{1}", id, lang), Banner(480, height, 29 * id, Mark(shop)));
        }
        foreach (var id in Rows(shopFolder, "shop_exchanges.csv").Concat(Rows(shopFolder, "shop_daily.csv")).Select(e => Int(e, "ShopExchangeDisplayId"))) Icon(art, id);
        foreach (var gacha in Rows(shopFolder, "shop_gachas.csv"))
        {
            var (id, shop, lamp) = (Int(gacha, "PurchasePrizeItemId"), Int(gacha, "ShopId"), Int(gacha, "LampId"));
            var hue = Icons.HueOf(id);
            if (shop == SkillShop)
            {
                art.Picture(Format("TreasureBanners/treasureplate_{0:D8}", id), Banner(256, 48, hue, Shape.None));
                art.Picture(Format("TreasureBanners/treasurebanner_{0:D8}", id), Icons.Icon(Rgba.FromHue(hue, 0.45), "", Shape.Chest, 160));
            }
            foreach (var lang in ArtCatalogue.LanguageKeys)
            {
                if (DrawShops.Contains(shop)) art.Picture(Format("ShopBanners/shopbanner_large_{0:D8}_{1}", id, lang), Banner(480, 240, hue, Mark(shop)));
                else if (shop == MissionTicketShop) art.Picture(Format("ShopBanners/shopbanner_{0:D8}_{1}", id, lang), Named(Banner(480, 120, hue, Mark(shop)), (string)gacha["Title"]!));
                else if (shop != SkillShop) art.Picture(Format("ShopBanners/shopbanner_{0:D8}_{1}", id, lang), Banner(480, 120, hue, Mark(shop)));
                if (lamp <= 0) continue;
                art.Picture(Format("ShopStepUpLamp/shop_stepup_lamp_on_{0:D5}_{1}", lamp, lang), Lamp(true));
                art.Picture(Format("ShopStepUpLamp/shop_stepup_lamp_off_{0:D5}_{1}", lamp, lang), Lamp(false));
            }
        }
        foreach (var image in Rows(shopFolder, "shop_product_terms.csv").Select(t => Int(t, "InfoImageId")).Where(i => i > 0).Distinct())
        {
            // The notice writes the sale's title, selling line, prizes, price and countdown from the top down: the lettering stands below them, above the shop button.
            art.Picture(Format("TimeSaleHomeBg/timesalehomebg_{0:D8}", image), Icons.Background(270, 480, 10 + 20 * (image - 1), "TIME SALE", 0.775));
        }
    }

    private static void Icon(ArtSet art, int id) => art.Picture(Format("ShopIcons/shopicon_{0:D8}", id), Icons.Icon(Rgba.FromHue(Icons.HueOf(id + 300)), "SHOP " + id, Shape.Chest));

    /// <summary>What a banner of the tab shows at its ends: a figure for units, a sword for weapons, a ring for charms, a chest for boxes and packs.</summary>
    private static Shape Mark(int shop) => shop switch
    {
        14 or 18 or 100 => Shape.Person,
        19 => Shape.Sword,
        20 => Shape.Ring,
        _ => Shape.Chest,
    };

    /// <summary>A banner without text: a gradient, a light border and, at each end clear of the middle fifths, the tab's mark on a disc.</summary>
    private static Canvas Banner(int width, int height, double hue, Shape mark)
    {
        var color = Rgba.FromHue(hue, 0.45);
        var canvas = new Canvas(width, height);
        canvas.VerticalGradient(color.Mix(Rgba.White, 0.3), color.Mix(Rgba.Black, 0.4));
        canvas.RoundBorder(0, 0, width, height, height / 8, Math.Max(2, height / 24), color.Mix(Rgba.White, 0.7));
        if (mark == Shape.None) return canvas;
        var side = Math.Min(height * 3 / 4, width / 6);
        var margin = width / 32;
        var symbol = new Canvas(side, side);
        symbol.Ellipse(side / 2, side / 2, side / 2 - 1, side / 2 - 1, color.Mix(Rgba.White, 0.45).WithAlpha(160));
        Icons.DrawShape(symbol, mark, color.Mix(Rgba.Black, 0.5));
        canvas.Draw(symbol, margin, (height - side) / 2);
        canvas.Draw(symbol, width - side - margin, (height - side) / 2);
        return canvas;
    }

    /// <summary>The banner with the name in white capitals across its middle, between the marks at its ends, in as many lines as it takes.</summary>
    private static Canvas Named(Canvas banner, string name)
    {
        const int scale = 3;
        var lines = BlockFont.Lines(name.ToUpperInvariant(), banner.Width * 3 / 5 / ((BlockFont.GlyphWidth + 1) * scale)).ToList();
        var step = (BlockFont.Height + 2) * scale;
        var top = banner.Height / 2 - (lines.Count - 1) * step / 2;
        for (var i = 0; i < lines.Count; i++)
        {
            banner.TextCentered(lines[i], banner.Width / 2 + scale, top + i * step + scale, scale, Rgba.Black.WithAlpha(140));
            banner.TextCentered(lines[i], banner.Width / 2, top + i * step, scale, Rgba.White);
        }
        return banner;
    }

    /// <summary>A step-up lamp: lit amber, or unlit grey.</summary>
    private static Canvas Lamp(bool on)
    {
        var canvas = new Canvas(64, 64);
        var color = on ? Rgba.FromHue(40, 0.6, 0.9) : new Rgba(96, 96, 104);
        canvas.Ellipse(32, 32, 30, 30, color.Mix(Rgba.Black, 0.4));
        canvas.Ellipse(32, 32, 24, 24, color);
        if (on) canvas.Ellipse(26, 24, 8, 6, Rgba.White.WithAlpha(170));
        return canvas;
    }

    private static List<Dictionary<string, object?>> Rows(string folder, string name) => CsvTable.Read(Path.Combine(folder, name));

    private static int Int(Dictionary<string, object?> row, string column) =>
        row.TryGetValue(column, out var value) && int.TryParse(value as string, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"A shop row has no number in {column}.");

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
