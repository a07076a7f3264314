using System.Globalization;
using System.Text;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Master;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The body parts units are drawn from: for every class, each of the six worn
/// slots in two designs and three colours, the weapons, and the eyes with their special-card
/// variants. A body part is a view template ("UnitBodyPart/&lt;class&gt;_&lt;slot&gt;_&lt;id&gt;&lt;suffix&gt;")
/// whose root's "UnitBodyPart" puts its picture in the place of the figures' atlas material named by the slot.
/// </summary>
public static class UnitArt
{
    public const string BodyPartBundle = "unitbodypart";

    public static readonly string[] WornSlots = ["bodybase", "bodypattern", "accessory1", "accessory2", "shoes", "shoespattern"];
    private static readonly int[] Designs = [1, 2];
    private static readonly int[] Colors = [1, 2, 3];
    private static readonly string[] EyeSuffixes = ["", "_00", "_01", "_02"];

    public static void Build(ArtSet art, MasterTableSet tables)
    {
        var weapons = tables.Rows<WeaponMaster>().ToLookup(w => w.UnitClass, w => w.BodyPartsId);
        foreach (var unitClass in tables.Rows<UnitMaster>().Select(u => u.UnitClass).Where(c => c != BattleLogicDefine.UnitClass.None).Distinct().Order())
        {
            var name = unitClass.ToString().ToLowerInvariant();
            var hue = Icons.HueOf((int)unitClass + 1);
            foreach (var design in Designs)
            {
                foreach (var tint in Colors)
                {
                    var id = design * 100 + tint;
                    for (var slot = 0; slot < WornSlots.Length; slot++) Part(art, $"{name}_{WornSlots[slot]}_{id:00000}", WornSlots[slot], WornPart(slot, design, hue + 40 * (tint - 1)));
                    Part(art, $"{name}_weapon_{id:00000}", "weapon", Weapon(hue + 40 * (tint - 1)));
                    foreach (var suffix in EyeSuffixes) Part(art, $"{name}_eye_{id:00000}{suffix}", "eye", Eyes(hue + 40 * (tint - 1), suffix));
                }
            }
            foreach (var bodyPartsId in weapons[unitClass].Distinct()) Part(art, $"{name}_weapon_{bodyPartsId * 100 + 1:00000}", "weapon", Weapon(hue + 180));
        }
    }

    /// <summary>A template whose root puts the part's picture in the place of the slot's material.</summary>
    private static void Part(ArtSet art, string name, string slot, Canvas picture)
    {
        var picturePath = "UnitBodyPart/" + name + ".png";
        art.Add(UnitArt.BodyPartBundle, picturePath, AssetKinds.Texture, picture.ToPng(), null);
        var template = $"{{\"root\":{{\"name\":\"{name}\",\"components\":[{{\"type\":\"UnitBodyPart\",\"materialName\":\"{slot}\",\"texture\":\"{picturePath}\"}}]}}}}";
        art.Add(UnitArt.BodyPartBundle, "UnitBodyPart/" + name + ".template.json", AssetKinds.Template, Encoding.UTF8.GetBytes(template), "UnitBodyPart/" + name);
    }

    /// <summary>The picture of a worn slot (by its index in <see cref="WornSlots"/>), 64 pixels square, in place on the figure.</summary>
    public static Canvas WornPart(int slot, int design, double hue)
    {
        var canvas = new Canvas(64, 64);
        var color = Rgba.FromHue(hue, 0.5);
        switch (slot)
        {
            case 0:
                canvas.RoundRect(16, 8, 32, 48, design == 1 ? 12 : 4, color);
                break;
            case 1:
                for (var stripe = 0; stripe < 4; stripe++) canvas.Rect(18, 12 + stripe * 11, 28, design == 1 ? 4 : 7, color.Mix(Rgba.White, 0.5));
                break;
            case 2:
            case 3:
                canvas.Ellipse(slot == 2 ? 20 : 44, 12, 8, 8, color.Mix(Rgba.White, 0.3));
                break;
            case 4:
                canvas.RoundRect(12, 46, 18, 14, 4, color.Mix(Rgba.Black, 0.3));
                canvas.RoundRect(34, 46, 18, 14, 4, color.Mix(Rgba.Black, 0.3));
                break;
            default:
                canvas.Rect(12, 50, 40, design == 1 ? 3 : 6, color.Mix(Rgba.White, 0.6));
                break;
        }
        return canvas;
    }

    public static Canvas Weapon(double hue)
    {
        var canvas = new Canvas(64, 64);
        Icons.DrawShape(canvas, Shape.Sword, Rgba.FromHue(hue, 0.6));
        return canvas;
    }

    public static Canvas Eyes(double hue, string suffix)
    {
        var canvas = new Canvas(64, 64);
        var iris = Rgba.FromHue(hue + (suffix.Length == 0 ? 0 : 60 * suffix[^1]), 0.35);
        foreach (var x in new[] { 24, 40 })
        {
            canvas.Ellipse(x, 24, 5, 6, Rgba.White);
            canvas.Ellipse(x, 25, 3, 4, iris);
        }
        return canvas;
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
