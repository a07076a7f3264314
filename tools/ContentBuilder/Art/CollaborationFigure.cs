using Quorin.AssetBundles;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Skeletons;
using static Quorin.ContentBuilder.Art.SkeletonAuthoring;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The collaboration's mascot, a boxer in the box-opening bundle that the collaboration box stage stands beside the box
/// and the collaboration grid stands below its cards: body, head and glove on their own pages, idling ("idle"),
/// punching at a single card ("gacha/gacha_panchi") and throwing a flurry at all of them ("gacha/gacha_vintarok_short").
/// Its skins are "normal", its default look, and "reverse", the player side's, tinted gold.
/// </summary>
public static class CollaborationFigure
{
    public const string Skeleton = "NftBoxCollabo/collabo_boxer.skel.json";

    private const string Folder = "NftBoxCollabo/collabo_boxer";

    /// <summary>The parts: slot (also its bone), picture centre on the bone and side, in skeleton units (100 interface units each).</summary>
    private static readonly (string Slot, float X, float Y, float Size)[] Parts =
    [
        ("body", 0f, 0.28f, 0.56f), ("head", 0f, 0.16f, 0.42f), ("arm", 0.08f, 0f, 0.26f),
    ];

    public static void Build(ArtSet art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var pages = new List<AtlasPage>();
        foreach (var (slot, _, _, _) in Parts)
        {
            var texture = $"{Folder}_{slot}.png";
            art.Add(NftBoxDirections.Bundle, texture, AssetKinds.Texture, Page(slot).ToPng(), null);
            pages.Add(PageOf(slot, texture, 64, 64));
        }
        var atlas = Folder + ".atlas.json";
        art.Add(NftBoxDirections.Bundle, atlas, AssetKinds.Text, Formats.Atlas.Write(new AtlasFile { Pages = pages }), null);
        art.Add(NftBoxDirections.Bundle, Skeleton, AssetKinds.Text, Formats.Skeleton.Write(SkeletonOf(atlas)), null);
    }

    private static Canvas Page(string slot)
    {
        var canvas = new Canvas(64, 64);
        var trunks = new Rgba(214, 40, 57);
        switch (slot)
        {
            case "body":
                canvas.RoundRect(14, 4, 36, 34, 12, new Rgba(246, 189, 140));
                canvas.RoundRect(12, 34, 40, 16, 5, trunks);
                canvas.Rect(12, 38, 40, 3, Rgba.White);
                canvas.RoundRect(14, 50, 14, 12, 4, new Rgba(40, 40, 52));
                canvas.RoundRect(36, 50, 14, 12, 4, new Rgba(40, 40, 52));
                break;
            case "head":
                canvas.Ellipse(31, 33, 27, 27, new Rgba(246, 189, 140));
                canvas.Rect(6, 10, 52, 8, trunks);
                canvas.Ellipse(22, 32, 4, 5, new Rgba(30, 30, 40));
                canvas.Ellipse(42, 32, 4, 5, new Rgba(30, 30, 40));
                canvas.Rect(24, 46, 16, 4, new Rgba(150, 60, 50));
                break;
            default:
                canvas.Ellipse(32, 30, 28, 26, trunks);
                canvas.Rect(14, 50, 36, 12, Rgba.White);
                canvas.Ellipse(22, 22, 8, 6, trunks.Mix(Rgba.White, 0.5));
                break;
        }
        return canvas;
    }

    /// <summary>Bones root (at the feet), body, head on the shoulders and the glove's arm before the chest.</summary>
    private static SkeletonFile SkeletonOf(string atlas)
    {
        var attachments = Parts.Select(p => Picture(p.Slot, p.X, p.Y, p.Size, p.Size) with { Color = "#FFFFFF" }).ToArray();
        return new()
        {
            Skeleton = "collabo_boxer",
            Atlases = [atlas],
            DefaultMix = 0.1f,
            Bones =
            [
                new Bone { Name = "root" },
                new Bone { Name = "body", Parent = "root" },
                new Bone { Name = "head", Parent = "body", X = 0f, Y = 0.5f },
                new Bone { Name = "arm", Parent = "body", X = 0.2f, Y = 0.26f },
            ],
            Slots = [Slot("body", "body"), Slot("head", "head"), Slot("arm", "arm")],
            Skins =
            [
                new() { Name = "default", Attachments = attachments }, new() { Name = "normal", Attachments = [] },
                new() { Name = "reverse", Attachments = [.. attachments.Select(a => a with { Color = "#FFE08A" })] },
            ],
            Animations =
            [
                Motion("idle", [Translate("body", (0, 0, 0), (0.4f, 0, 0.03f), (0.8f, 0, 0)), Translate("arm", (0, 0, 0), (0.4f, -0.03f, 0.03f), (0.8f, 0, 0))]),
                Motion("gacha/gacha_panchi", [
                    Translate("arm", (0, 0, 0), (0.12f, -0.06f, 0), (0.24f, 0.34f, 0.06f), (0.5f, 0, 0)),
                    Rotate("body", (0, 0), (0.12f, 6), (0.24f, -10), (0.5f, 0))]),
                Motion("gacha/gacha_vintarok_short", [
                    Translate("arm", (0, 0, 0), (0.15f, 0.3f, 0.1f), (0.3f, 0, 0), (0.45f, 0.3f, -0.05f), (0.6f, 0, 0), (0.75f, 0.36f, 0.2f), (1f, 0, 0)),
                    Translate("body", (0, 0, 0), (0.75f, 0, 0.12f), (1f, 0, 0)),
                    Rotate("head", (0, 0), (0.3f, -8), (0.6f, 8), (1f, 0))]),
            ],
        };
    }
}
