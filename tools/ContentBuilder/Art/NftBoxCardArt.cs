namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The box-opening reward cards' pictures under "UIParts/", card-shaped: the backs by kind and tier ("nftbox_back_unit_",
/// "_weapon_" and "_charm_" with tiers 0 to 2, "nftbox_back_item", "nftbox_back_profile"), the collaboration cards'
/// backs ("nftbox_collabo_back_unit_" 0 to 5, "_weapon_" and "_charm_" 0 to 4) and rarity lines ("nftbox_collabo_line_"
/// 0 to 5), and the fronts' bases and frames: a unit's ("nftbox_unit_base_" and "nftbox_unit_frame_", 0 ordinary and
/// 1 Genesis) and equipment's by rarity ("nftbox_equip_base_" and "nftbox_equip_frame_", 1 Common to 5 Legendary).
/// </summary>
public static class NftBoxCardArt
{
    private const string Folder = "UIParts/";
    private const int Width = 96;
    private const int Height = 132;

    /// <summary>The plain backs' tiers: ordinary, rare, the top one.</summary>
    private static readonly Rgba[] Tiers = [new(91, 99, 153), new(58, 134, 255), new(255, 180, 60)];

    /// <summary>The collaboration backs' and lines' tiers, rising to the Genesis back.</summary>
    private static readonly Rgba[] CollaborationTiers = [new(110, 116, 145), new(58, 134, 255), new(131, 56, 236), new(255, 0, 110), new(255, 180, 60), new(255, 243, 176)];

    public static void Build(ArtSet art)
    {
        ArgumentNullException.ThrowIfNull(art);
        foreach (var (kind, shape) in new[] { ("unit", Shape.Person), ("weapon", Shape.Sword), ("charm", Shape.Ring) })
        {
            for (var tier = 0; tier < Tiers.Length; tier++) Picture(art, $"nftbox_back_{kind}_{tier}", Back(Tiers[tier], shape));
            var top = kind == "unit" ? CollaborationTiers.Length : CollaborationTiers.Length - 1;
            for (var tier = 0; tier < top; tier++) Picture(art, $"nftbox_collabo_back_{kind}_{tier}", Back(CollaborationTiers[tier], shape));
        }
        Picture(art, "nftbox_back_item", Back(new Rgba(74, 82, 136), Shape.Chest));
        Picture(art, "nftbox_back_profile", Back(new Rgba(6, 214, 160), Shape.Star));
        for (var line = 0; line < CollaborationTiers.Length; line++)
        {
            var strip = new Canvas(Width, 10);
            strip.RoundRect(0, 0, Width, 10, 4, CollaborationTiers[line]);
            strip.Rect(4, 3, Width - 8, 2, CollaborationTiers[line].Mix(Rgba.White, 0.6));
            Picture(art, $"nftbox_collabo_line_{line}", strip);
        }
        foreach (var (index, color) in new[] { (0, new Rgba(58, 110, 200)), (1, new Rgba(230, 170, 40)) })
        {
            Picture(art, $"nftbox_unit_base_{index}", Base(color));
            Picture(art, $"nftbox_unit_frame_{index}", Frame(color, index == 1 ? 6 : 4));
        }
        for (var rarity = 1; rarity <= 5; rarity++)
        {
            var color = ArtCatalogue.RarityColor(rarity);
            Picture(art, $"nftbox_equip_base_{rarity}", Base(color));
            Picture(art, $"nftbox_equip_frame_{rarity}", Frame(color, 3 + rarity / 2));
        }
    }

    private static void Picture(ArtSet art, string name, Canvas canvas) => art.Picture(Folder + name, canvas);

    /// <summary>A back: the tier's colour darkening downwards, a light rim, and the kind's emblem in a ring at the middle.</summary>
    private static Canvas Back(Rgba color, Shape shape)
    {
        var card = new Canvas(Width, Height);
        card.RoundRect(0, 0, Width, Height, 10, color.Mix(Rgba.White, 0.45));
        var face = new Canvas(Width - 8, Height - 8);
        face.VerticalGradient(color, color.Mix(Rgba.Black, 0.45));
        card.Draw(face, 4, 4);
        card.RoundBorder(10, 10, Width - 20, Height - 20, 6, 2, color.Mix(Rgba.White, 0.3));
        card.Ellipse(Width / 2, Height / 2, 28, 28, color.Mix(Rgba.Black, 0.3));
        var emblem = new Canvas(56, 56);
        Icons.DrawShape(emblem, shape, color.Mix(Rgba.White, 0.65));
        card.Draw(emblem, Width / 2 - 28, Height / 2 - 24);
        return card;
    }

    /// <summary>A front's base: a pale wash of the colour, deeper at the foot where a figure stands.</summary>
    private static Canvas Base(Rgba color)
    {
        var card = new Canvas(Width, Height);
        card.VerticalGradient(color.Mix(Rgba.White, 0.85), color.Mix(Rgba.White, 0.45));
        return card;
    }

    /// <summary>A front's frame: a rounded rim of the colour with a light inner line.</summary>
    private static Canvas Frame(Rgba color, int thickness)
    {
        var card = new Canvas(Width, Height);
        card.RoundBorder(0, 0, Width, Height, 10, thickness, color);
        card.RoundBorder(thickness, thickness, Width - 2 * thickness, Height - 2 * thickness, 8, 1, color.Mix(Rgba.White, 0.6));
        return card;
    }
}
