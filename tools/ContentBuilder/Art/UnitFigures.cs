using System.Globalization;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Skeletons;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.ContentBuilder.Art.SkeletonAuthoring;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The unit figures drawn in the interface and the charms they wear. A figure ("OutGameUnit/sg_" and the
/// unit's prefab id) is a view template whose root's "OutGameUnit" names the bones charms hang at, with a
/// child drawing its skeleton: a paper doll of the eight body-part slots, each on a page of its own whose
/// material the slot names, so a body part puts its picture in the page's place. It idles ("idle", and
/// "idle_02" the other way for every second unit), wins ("victory", then "victory_loop") and falls ("dead"). A charm
/// ("UnitCharm/unitcharm_" and its prefab id) hangs one sprite at a location of its kind.
/// </summary>
public static class UnitFigures
{
    public const string FigureBundle = "outgameunit";
    public const string CharmBundle = "unitcharm";

    /// <summary>Skeleton units per page: a figure stands 0.6 units (60 interface units) tall.</summary>
    private const float PageUnits = 0.6f;

    /// <summary>The eight body-part slots of a paper doll and the bones they hang at; the battle's dolls share them.</summary>
    internal static readonly (string Slot, string Bone)[] Slots =
    [
        ("shoes", "body"), ("shoespattern", "body"), ("bodybase", "body"), ("bodypattern", "body"), ("accessory2", "body"),
        ("eye", "head"), ("accessory1", "head"), ("weapon", "arm"),
    ];

    private static readonly (float X, float Y) HeadAt = (0f, 0.42f);
    private static readonly (float X, float Y) ArmAt = (0.1f, 0.25f);

    /// <summary>Where charms hang: the location type, bone and order in layer (above 100 in front of the figure).</summary>
    private static readonly (UnitEquipmentLocation Type, string Bone, int Order)[] Locations =
    [
        (UnitEquipmentLocation.Body, "body", 150), (UnitEquipmentLocation.Cloak, "body", 90), (UnitEquipmentLocation.Float, "root", 160),
        (UnitEquipmentLocation.HeadFront, "head", 155), (UnitEquipmentLocation.HeadBack, "head", 95),
    ];

    public static void Build(ArtSet art, MasterTableSet tables)
    {
        foreach (var unit in tables.Rows<UnitMaster>().DistinctBy(u => u.PrefabId)) Figure(art, unit);
        foreach (var charm in tables.Rows<CharmMaster>().Where(c => c.PrefabId > 0).DistinctBy(c => c.PrefabId)) Charm(art, charm);
    }

    private static void Figure(ArtSet art, UnitMaster unit)
    {
        var name = Format("sg_{0:00000000}", unit.PrefabId);
        var folder = "OutGameUnit/" + name;
        var hue = Icons.HueOf((int)unit.UnitClass + 1);
        var pages = new List<AtlasPage>();
        foreach (var (slot, _) in Slots)
        {
            var texture = $"{folder}_{slot}.png";
            art.Add(FigureBundle, texture, AssetKinds.Texture, DefaultPage(slot, hue).ToPng(), null);
            pages.Add(PageOf(slot, texture, 64, 64));
        }
        var atlas = folder + ".atlas.json";
        var skeleton = folder + ".skel.json";
        art.Add(FigureBundle, atlas, AssetKinds.Text, Formats.Atlas.Write(new AtlasFile { Pages = pages }), null);
        var reverse = unit.UnitId % 2 == 0;
        art.Add(FigureBundle, skeleton, AssetKinds.Text, Formats.Skeleton.Write(SkeletonOf(name, atlas, reverse, unit.CollaboReverse)), null);
        var template = new
        {
            root = new
            {
                name,
                rect = new { size = new[] { 100, 100 } },
                components = new object[]
                {
                    new
                    {
                        type = "OutGameUnit",
                        idle2IsReverse = reverse ? 1 : 0,
                        matchingOffsetX = 0,
                        matchingOffsetY = -40,
                        locations = Locations.Select(l => new { type = (int)l.Type, bone = l.Bone, order = l.Order }).ToArray(),
                    },
                },
                children = new[]
                {
                    new
                    {
                        name = "Spine",
                        rect = new { size = new[] { 100, 100 } },
                        components = new object[] { new { type = "SkeletonGraphic", skeleton }, new { type = "SpineUiController" } },
                    },
                },
            },
        };
        art.Add(FigureBundle, folder + ".template.json", AssetKinds.Template, JsonText.Write(template), folder);
    }

    /// <summary>The dress of the class's first design in its first colour: what shows where no body part is worn.</summary>
    private static Canvas DefaultPage(string slot, double hue) => slot switch
    {
        "weapon" => UnitArt.Weapon(hue),
        "eye" => UnitArt.Eyes(hue, ""),
        _ => UnitArt.WornPart(Array.IndexOf(UnitArt.WornSlots, slot), 1, hue),
    };

    /// <summary>
    /// Bones root (at the feet), body, head and arm; every slot's picture lies on the same square over the
    /// feet, those on the head and the arm moved back by their bone's place so the doll stands whole at rest.
    /// A unit drawn reversed in collaboration also has the collaboration skins "normal" and "reverse", both its
    /// default look: the screens that switch to a side's skin show it as those that do not.
    /// </summary>
    private static SkeletonFile SkeletonOf(string name, string atlas, bool reverse, bool collaboration)
    {
        var half = PageUnits / 2f;
        var attachments = Slots.Select(s =>
        {
            var (x, y) = s.Bone switch { "head" => (-HeadAt.X, half - HeadAt.Y), "arm" => (-ArmAt.X, half - ArmAt.Y), _ => (0f, half) };
            return Picture(s.Slot, x, y, PageUnits, PageUnits) with { Color = "#FFFFFF" };
        }).ToArray();
        // The collaboration skins: "normal" for the opponent's side and "reverse" for the player's.
        Skin[] skins = collaboration
            ? [new() { Name = "default", Attachments = attachments }, new() { Name = "normal", Attachments = [] }, new() { Name = "reverse", Attachments = [] }]
            : [new() { Name = "default", Attachments = attachments }];
        var sway = reverse ? -1 : 1;
        return new()
        {
            Skeleton = name,
            Atlases = [atlas],
            DefaultMix = 0.1f,
            Bones =
            [
                new Bone { Name = "root" },
                new Bone { Name = "body", Parent = "root" },
                new Bone { Name = "head", Parent = "body", X = HeadAt.X, Y = HeadAt.Y },
                new Bone { Name = "arm", Parent = "body", X = ArmAt.X, Y = ArmAt.Y },
            ],
            Slots = [.. Slots.Select(s => Slot(s.Slot, s.Bone))],
            Skins = skins,
            Animations =
            [
                Motion("idle", [Translate("body", (0, 0, 0), (0.5f, 0, 0.015f), (1f, 0, 0)), Rotate("head", (0, 0), (0.5f, 3), (1f, 0))]),
                Motion("idle_02", [Rotate("body", (0, 0), (0.6f, 3 * sway), (1.2f, 0)), Rotate("head", (0, 0), (0.6f, -4 * sway), (1.2f, 0))]),
                Motion("victory", [Translate("body", (0, 0, 0), (0.3f, 0, 0.12f), (0.6f, 0, 0)), Rotate("arm", (0, 0), (0.6f, 120))]),
                Motion("victory_loop", [Rotate("arm", (0, 120), (0.4f, 90), (0.8f, 120)), Rotate("head", (0, 0), (0.4f, 6), (0.8f, 0))]),
                Motion("dead", [Rotate("body", (0, 0), (0.5f, 80)), Rotate("head", (0, 0), (0.5f, 15))]),
            ],
        };
    }

    /// <summary>A necklace hangs on the body in front, a bracelet at the cloak behind, a ring floats beside the head.</summary>
    private static void Charm(ArtSet art, CharmMaster charm)
    {
        var folder = Format("UnitCharm/unitcharm_{0:00000000}", charm.PrefabId);
        var (location, x, y, shape) = charm.CharmKind switch
        {
            BattleLogicDefine.CharmKind.Necklace => (UnitEquipmentLocation.Body, 0f, 0.2f, Shape.Diamond),
            BattleLogicDefine.CharmKind.Bracelet => (UnitEquipmentLocation.Cloak, 0.16f, 0.12f, Shape.Ring),
            _ => (UnitEquipmentLocation.Float, 0.26f, 0.5f, Shape.Star),
        };
        var sprite = folder + "_0.png";
        var picture = new Canvas(24, 24);
        Icons.DrawShape(picture, shape, ArtCatalogue.RarityColor(charm.Rarity));
        art.Add(CharmBundle, sprite, AssetKinds.Texture, picture.ToPng(), null);
        var template = new
        {
            root = new
            {
                name = "charm",
                components = new object[] { new { type = "UnitEquipment", attachments = new[] { new { location = (int)location, sprite, x, y, rotation = 0 } } } },
            },
        };
        art.Add(CharmBundle, folder + ".template.json", AssetKinds.Template, JsonText.Write(template), folder);
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    /// <summary>The game's charm locations by their numbers.</summary>
    internal enum UnitEquipmentLocation
    {
        Cloak = 5,
        Body = 8,
        Float = 0,
        HeadFront = 3,
        HeadBack = 2,
        Chara = 12,
    }
}
