using System.Globalization;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Skeletons;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.ContentBuilder.Art.SkeletonAuthoring;

namespace Quorin.ContentBuilder.Units;

/// <summary>
/// The units as the battle field shows them: a view template ("Unit/" and the unit's prefab id) whose root's
/// "BattleUnit" names the bones charms hang at, with a child drawing the unit's skeleton and a drop shadow.
/// A character is a paper doll of the eight body-part slots, each on a page of its own whose material the
/// slot names, so a body part puts its picture in the page's place (one skeleton per class). Summons are
/// dolls of their own colours; a Dragoon's skeleton mounts its sky and ground dragons, creatures of their
/// own pages, the wing of which the Dragoon paints in its colour. Every skeleton has the skins "normal" and
/// "reverse", and idles ("idle", "idle_02"), appears ("appear_01") and casts ("magic_01" and every card's
/// motion, each with a "hit" event at the strike).
/// </summary>
public static class BattleUnits
{
    public const string Bundle = "unit";
    public const string HitEvent = "hit";

    /// <summary>The two dragons of every Dragoon.</summary>
    public const int SkyDragon = 9131;
    public const int GroundDragon = 9132;

    public const string ShadowPicture = "Unit/shadow.png";

    /// <summary>The skeleton's own order; charms sort around it by their locations' orders.</summary>
    private const int SkeletonOrder = 100;
    private const int ShadowOrder = -5000;

    /// <summary>A doll's page in skeleton units: tall, for a camera that looks down at the field.</summary>
    private const float Width = 1.0f;
    private const float Height = 1.4f;

    private static readonly string[] FixedMotions = ["idle", "idle_02", "magic_01", "appear_01"];

    private static readonly (string Slot, string Bone)[] DollSlots = UnitFigures.Slots;

    private static readonly (float X, float Y) HeadAt = (0f, 1.0f);
    private static readonly (float X, float Y) ArmAt = (0.2f, 0.6f);

    /// <summary>Where a dragon's rider sits on its back, and how large it is drawn there.</summary>
    private static readonly (float X, float Y) SaddleAt = (-0.1f, 0.75f);
    private const float RiderScale = 0.6f;

    /// <summary>Where charms hang (the location type's number, the bone, the order), and the Chara location the shadow follows.</summary>
    private static readonly (UnitFigures.UnitEquipmentLocation Type, string Bone, int Order)[] Locations =
    [
        (UnitFigures.UnitEquipmentLocation.Chara, "body", 0), (UnitFigures.UnitEquipmentLocation.Body, "body", 150), (UnitFigures.UnitEquipmentLocation.Cloak, "body", 90),
        (UnitFigures.UnitEquipmentLocation.Float, "root", 160), (UnitFigures.UnitEquipmentLocation.HeadFront, "head", 155), (UnitFigures.UnitEquipmentLocation.HeadBack, "head", 95),
    ];

    public static void Build(ArtSet art, MasterTableSet tables)
    {
        art.Add(Bundle, ShadowPicture, AssetKinds.Texture, Shadow().ToPng(), null);
        var motions = FixedMotions.Concat(tables.Rows<SkillCardVariationMaster>().Select(v => v.CardMotionName ?? "")).Where(m => m.Length > 0).Distinct(StringComparer.Ordinal).ToList();
        var units = tables.Rows<UnitMaster>().DistinctBy(u => u.PrefabId).ToList();
        foreach (var unitClass in units.Select(u => u.UnitClass).Where(c => c != BattleLogicDefine.UnitClass.None).Distinct())
        {
            var name = unitClass.ToString().ToLowerInvariant();
            var hue = Icons.HueOf((int)unitClass + 1);
            Skeleton(art, name, DollSlots.Select(s => (s.Slot, Page(s.Slot, hue))), Doll(name, motions));
        }
        foreach (var unit in units)
        {
            var dragon = unit.UnitId is SkyDragon or GroundDragon;
            var skeleton = unit.UnitClass != BattleLogicDefine.UnitClass.None ? unit.UnitClass.ToString().ToLowerInvariant()
                : dragon ? DragonSkeleton(art, unit, motions)
                : SummonSkeleton(art, unit, motions);
            Template(art, unit, skeleton);
        }
    }

    /// <summary>The view template of a unit over a skeleton file of the bundle.</summary>
    private static void Template(ArtSet art, UnitMaster unit, string skeleton)
    {
        var folder = Format("Unit/{0:00000000}", unit.PrefabId);
        var dragon = unit.UnitId is SkyDragon or GroundDragon;
        object controller = unit.UnitClass == BattleLogicDefine.UnitClass.Dragoon
            ? new { type = "DragoonSpineController", skyDragonUnitId = SkyDragon, groundDragonUnitId = GroundDragon, additionSortingOrder = -1, materials = new[] { new { name = "dragonwing", texture = WingOf(art, unit) } } }
            : dragon ? new { type = "DragoonSpineController" }
            : new { type = "SpineController" };
        var template = new
        {
            root = new
            {
                name = folder[(folder.IndexOf('/', StringComparison.Ordinal) + 1)..],
                components = new object[] { new { type = "BattleUnit", headupOffset = dragon ? 1.6 : 1.2, locations = Locations.Select(l => new { type = (int)l.Type, bone = LocationBone(l.Type, l.Bone, dragon), order = l.Order }).ToArray() } },
                children = new object[]
                {
                    new { name = "Spine", components = new object[] { new { type = "SkeletonAnimation", skeleton = $"Unit/skeletons/{skeleton}.skel.json", sortingOrder = SkeletonOrder }, controller } },
                    new { name = "Shadow", components = new object[] { new { type = "SpriteRenderer", sprite = ShadowPicture, sortingOrder = ShadowOrder } } },
                },
            },
        };
        art.Add(Bundle, folder + ".template.json", AssetKinds.Template, JsonText.Write(template), folder);
    }

    /// <summary>A dragon's Chara location is the creature's body, which its rider's shadow follows in flight, not the rider in the saddle.</summary>
    private static string LocationBone(UnitFigures.UnitEquipmentLocation type, string bone, bool dragon) =>
        dragon && type == UnitFigures.UnitEquipmentLocation.Chara ? "dragon" : bone;

    /// <summary>Writes the pages, their atlas and the skeleton file of one skeleton.</summary>
    private static void Skeleton(ArtSet art, string name, IEnumerable<(string Material, Canvas Picture)> pages, SkeletonFile skeleton)
    {
        var atlasPages = new List<AtlasPage>();
        foreach (var (material, picture) in pages)
        {
            var texture = $"Unit/pages/{name}_{material}.png";
            art.Add(Bundle, texture, AssetKinds.Texture, picture.ToPng(), null);
            atlasPages.Add(PageOf(material, texture, picture.Width, picture.Height));
        }
        art.Add(Bundle, $"Unit/skeletons/{name}.atlas.json", AssetKinds.Text, Formats.Atlas.Write(new AtlasFile { Pages = atlasPages }), null);
        art.Add(Bundle, $"Unit/skeletons/{name}.skel.json", AssetKinds.Text, Formats.Skeleton.Write(skeleton), null);
    }

    /// <summary>The dress of the class's first design in its first colour: what shows where no body part is worn.</summary>
    private static Canvas Page(string slot, double hue) => slot switch
    {
        "weapon" => UnitArt.Weapon(hue),
        "eye" => UnitArt.Eyes(hue, ""),
        _ => UnitArt.WornPart(Array.IndexOf(UnitArt.WornSlots, slot), 1, hue),
    };

    /// <summary>A summon: the doll in its own dress.</summary>
    private static string SummonSkeleton(ArtSet art, UnitMaster unit, List<string> motions)
    {
        var name = Format("summon_{0}", unit.UnitId);
        Skeleton(art, name, SummonDress(unit), Doll(name, motions));
        return name;
    }

    /// <summary>A summon's pages in slot order: its own colours, the second design, no weapon.</summary>
    internal static IEnumerable<(string Slot, Canvas Page)> SummonDress(UnitMaster unit)
    {
        var hue = Icons.HueOf(unit.UnitId);
        return DollSlots.Select(s => (s.Slot, s.Slot switch
        {
            "weapon" => new Canvas(64, 64),
            "eye" => UnitArt.Eyes(hue, "_01"),
            _ => UnitArt.WornPart(Array.IndexOf(UnitArt.WornSlots, s.Slot), 2, hue),
        }));
    }

    /// <summary>A dragon's colour: the sky dragon's blue, the ground dragon's brown.</summary>
    internal static double DragonHue(int unitId) => unitId == SkyDragon ? 200 : 30;

    /// <summary>
    /// A dragon: a long body with a head, a wing behind it that its rider paints, and its rider in the saddle,
    /// a doll in the Dragoon's dress whose pages the rider's body parts replace.
    /// </summary>
    private static string DragonSkeleton(ArtSet art, UnitMaster unit, List<string> motions)
    {
        var name = Format("dragon_{0}", unit.UnitId);
        var hue = DragonHue(unit.UnitId);
        var riderHue = Icons.HueOf((int)BattleLogicDefine.UnitClass.Dragoon + 1);
        Skeleton(art, name, DollSlots.Select(s => (s.Slot, Page(s.Slot, riderHue))).Prepend(("dragonbody", DragonBody(hue))).Prepend(("dragonwing", Wing(hue))),
            Dragon(name, motions, flies: unit.UnitId == SkyDragon));
        return name;
    }

    /// <summary>The Dragoon's own wing picture, which it puts on the dragons it rides.</summary>
    private static string WingOf(ArtSet art, UnitMaster unit)
    {
        var texture = Format("Unit/pages/dragoon_{0}_wing.png", unit.UnitId);
        art.Add(Bundle, texture, AssetKinds.Texture, Wing(Icons.HueOf(unit.UnitId)).ToPng(), null);
        return texture;
    }

    private static SkeletonFile Doll(string name, List<string> motions) => new()
    {
        Skeleton = name,
        Skin = "normal",
        Atlases = [$"Unit/skeletons/{name}.atlas.json"],
        DefaultMix = 0.1f,
        Bones = [new Bone { Name = "root" }, .. DollBones("root")],
        Slots = [.. DollSlots.Select(s => Slot(s.Slot, s.Bone))],
        Skins = DollSkins([]),
        Events = [new Event { Name = HitEvent }],
        Animations = [.. motions.Select(DollMotion)],
    };

    /// <summary>The doll's body, head and arm bones, the body on <paramref name="parent"/>.</summary>
    private static Bone[] DollBones(string parent, float x = 0f, float y = 0f, float scale = 1f) =>
    [
        new() { Name = "body", Parent = parent, X = x, Y = y, ScaleX = scale, ScaleY = scale },
        new() { Name = "head", Parent = "body", X = HeadAt.X, Y = HeadAt.Y },
        new() { Name = "arm", Parent = "body", X = ArmAt.X, Y = ArmAt.Y },
    ];

    /// <summary>The doll's attachments in the three skins (the weapon faces the other way in "reverse"), after those given.</summary>
    private static Skin[] DollSkins(Attachment[] always) =>
    [
        new() { Name = "default", Attachments = [.. always, .. DollSlots.Where(s => s.Slot != "weapon").Select(s => DollAttachment(s.Slot, s.Bone, 1f))] },
        new() { Name = "normal", Attachments = [DollAttachment("weapon", "arm", 1f)] },
        new() { Name = "reverse", Attachments = [DollAttachment("weapon", "arm", -1f)] },
    ];

    /// <summary>A page-sized attachment of the slot, placed so that the doll's feet are at the body bone.</summary>
    private static Attachment DollAttachment(string slot, string bone, float scaleX)
    {
        var half = Height / 2f;
        var (x, y) = bone switch { "head" => (-HeadAt.X, half - HeadAt.Y), "arm" => (-ArmAt.X, half - ArmAt.Y), _ => (0f, half) };
        return Picture(slot, x, y, Width, Height) with { ScaleX = scaleX };
    }

    private static Animation DollMotion(string name) => name switch
    {
        "idle" => Motion(name, [Translate("body", (0, 0, 0), (0.6f, 0, 0.03f), (1.2f, 0, 0)), Rotate("head", (0, 0), (0.6f, 3), (1.2f, 0))]),
        "idle_02" => Motion(name, [Rotate("body", (0, 0), (0.7f, 3), (1.4f, 0)), Rotate("head", (0, 0), (0.7f, -4), (1.4f, 0))]),
        "appear_01" => Motion(name, [Translate("body", (0, 0, 1.6f), (0.4f, 0, 0), (0.5f, 0, 0.05f), (0.6f, 0, 0))]),
        "magic_01" => Motion(name, [Rotate("arm", (0, 0), (0.3f, 80), (0.8f, 0)), Translate("body", (0, 0, 0), (0.3f, 0, 0.12f), (0.8f, 0, 0))], 0.35f),
        _ => Motion(name, [Rotate("arm", (0, 0), (0.25f, 110), (0.4f, -50), (0.8f, 0)), Translate("body", (0, 0, 0), (0.35f, 0.15f, 0), (0.8f, 0, 0))], 0.4f),
    };

    private static SkeletonFile Dragon(string name, List<string> motions, bool flies)
    {
        var lift = flies ? 0.5f : 0f;
        return new()
        {
            Skeleton = name,
            Skin = "normal",
            Atlases = [$"Unit/skeletons/{name}.atlas.json"],
            DefaultMix = 0.1f,
            Bones =
            [
                new Bone { Name = "root" },
                new Bone { Name = "dragon", Parent = "root", Y = lift },
                new Bone { Name = "wing", Parent = "dragon", X = -0.2f, Y = 0.7f },
                .. DollBones("dragon", SaddleAt.X, SaddleAt.Y, RiderScale),
            ],
            Slots = [Slot("dragonwing", "wing"), Slot("dragonbody", "dragon"), .. DollSlots.Select(s => Slot(s.Slot, s.Bone))],
            Skins = DollSkins([Picture("dragonwing", 0f, 0.2f, 1.4f, 1.0f), Picture("dragonbody", 0f, 0.5f, 1.8f, 1.0f)]),
            Events = [new Event { Name = HitEvent }],
            Animations = [.. motions.Select(m => m switch
            {
                "idle" or "idle_02" => Motion(m, [Rotate("wing", (0, 0), (0.5f, flies ? 20 : 6), (1f, 0)), Translate("dragon", (0, 0, 0), (0.5f, 0, 0.05f), (1f, 0, 0))]),
                "appear_01" => Motion(m, [Translate("dragon", (0, -2f, 0), (0.5f, 0, 0)), Rotate("wing", (0, 40), (0.5f, 0))]),
                _ => Motion(m, [Translate("dragon", (0, 0, 0), (0.3f, 0.4f, 0.1f), (0.8f, 0, 0)), Rotate("wing", (0, 0), (0.3f, 35), (0.8f, 0)),
                    Rotate("arm", (0, 0), (0.3f, 90), (0.8f, 0))], 0.35f),
            })],
        };
    }

    private static Canvas Shadow()
    {
        var shadow = new Canvas(96, 24);
        shadow.Ellipse(48, 12, 46, 11, Rgba.Black.WithAlpha(70));
        shadow.Ellipse(48, 12, 34, 8, Rgba.Black.WithAlpha(110));
        return shadow;
    }

    internal static Canvas Wing(double hue)
    {
        var wing = new Canvas(64, 48);
        wing.Triangle((4, 44), (60, 4), (44, 44), Rgba.FromHue(hue, 0.45));
        wing.Triangle((20, 44), (60, 4), (52, 44), Rgba.FromHue(hue, 0.6));
        return wing;
    }

    internal static Canvas DragonBody(double hue)
    {
        var body = new Canvas(96, 48);
        var color = Rgba.FromHue(hue, 0.4);
        body.Ellipse(44, 30, 30, 13, color);
        body.Ellipse(80, 16, 12, 9, color.Mix(Rgba.White, 0.1));
        body.Triangle((14, 30), (0, 20), (18, 40), color.Mix(Rgba.Black, 0.2));
        body.Rect(30, 38, 6, 10, color.Mix(Rgba.Black, 0.3));
        body.Rect(54, 38, 6, 10, color.Mix(Rgba.Black, 0.3));
        body.Ellipse(84, 14, 2, 2, Rgba.White);
        return body;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
