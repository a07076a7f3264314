using System.Globalization;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Units;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The unit icons ("UnitIcons/uniticon_" and the icon id, with the variants of the special cards' body
/// parts): the unit's own figure at rest on a tile of its class colour, its name below. A class unit is its
/// class's paper doll in the unit's own body parts (the eyes of the special card's variant), a summon the
/// doll in its own dress, a dragon its body and wing under the Dragoon who rides it.
/// </summary>
public static class UnitPortraits
{
    private const int Size = Icons.IconSize;

    /// <summary>A doll's page is drawn a third larger, its feet just above the name strip.</summary>
    private const int DollScale = 4;
    private const int DollDivisor = 3;

    public static void Build(ArtSet art, MasterTableSet tables)
    {
        var specialParts = tables.Rows<SkillCardMaster>().Select(c => c.SpecialBodyPartsId).Where(p => p > 0).Distinct().Order().ToList();
        foreach (var unit in tables.Rows<UnitMaster>())
        {
            var label = ArtCatalogue.Short(unit.Name ?? "");
            art.Picture(Format("UnitIcons/uniticon_{0:D8}", unit.IconId), Portrait(unit, label, ""));
            art.Picture(Format("UnitIcons/uniticon_{0:D8}_00", unit.IconId), Portrait(unit, label, "_00"));
            foreach (var part in specialParts)
            {
                art.Picture(Format("UnitIcons/uniticon_{0:D8}_{1:D2}", unit.IconId, part), Portrait(unit, label + " " + part, Format("_{0:D2}", part)));
            }
        }
    }

    /// <summary>The portrait of the unit with the eyes of <paramref name="eyeSuffix"/> (none, "_00" or a special card's part).</summary>
    public static Canvas Portrait(UnitMaster unit, string label, string eyeSuffix)
    {
        ArgumentNullException.ThrowIfNull(unit);
        // A dark tile of the class's hue, for the doll in the class's colours stands out from it.
        var color = Rgba.FromHue(Icons.HueOf((int)unit.UnitClass + 1), 0.16, 0.4);
        var canvas = new Canvas(Size, Size);
        var inset = Size / 16;
        canvas.RoundRect(inset, inset, Size - 2 * inset, Size - 2 * inset, Size / 6, color.Mix(Rgba.White, 0.45));
        canvas.RoundRect(inset * 2, inset * 2, Size - 4 * inset, Size - 4 * inset, Size / 8, color);
        var figure = Figure(unit, eyeSuffix);
        canvas.DrawScaled(figure, (Size - figure.Width * DollScale / DollDivisor) / 2, inset / 4, DollScale, DollDivisor);
        var scale = Math.Max(1, Math.Min(Size / 40, (Size - 4 * inset) / Math.Max(1, BlockFont.Width(label))));
        var strip = (BlockFont.Height + 2) * scale;
        canvas.RoundRect(inset * 2, Size - inset * 2 - strip, Size - 4 * inset, strip, scale * 2, Rgba.Black.WithAlpha(170));
        canvas.TextCentered(label, Size / 2, Size - inset * 2 - strip / 2, scale, Rgba.White);
        return canvas;
    }

    /// <summary>The figure at rest: the doll's pages laid over each other in slot order, a dragon's body and wing first.</summary>
    private static Canvas Figure(UnitMaster unit, string eyeSuffix)
    {
        var figure = new Canvas(64, 64);
        if (unit.UnitId is BattleUnits.SkyDragon or BattleUnits.GroundDragon)
        {
            var hue = BattleUnits.DragonHue(unit.UnitId);
            figure.DrawScaled(BattleUnits.Wing(hue), 4, 8, 2, 3);
            figure.DrawScaled(BattleUnits.DragonBody(hue), 0, 28, 2, 3);
            var rider = Dress(BattleLogicDefine.UnitClass.Dragoon, 1, 1, eyeSuffix);
            foreach (var (_, page) in rider) figure.DrawScaled(page, 14, 0, 3, 5);
            return figure;
        }
        var pages = unit.UnitClass == BattleLogicDefine.UnitClass.None
            ? BattleUnits.SummonDress(unit)
            : Dress(unit.UnitClass, unit.BodyParts, unit.UnitClass == BattleLogicDefine.UnitClass.Dragoon ? 1 : unit.BodyPartsColor, eyeSuffix);
        foreach (var (_, page) in pages) figure.Draw(page, 0, 0);
        return figure;
    }

    /// <summary>A class doll's pages in slot order: the worn slots in the design and colour of the unit's body parts (the first of each without), the class's weapon and eyes.</summary>
    private static IEnumerable<(string Slot, Canvas Page)> Dress(BattleLogicDefine.UnitClass unitClass, int design, int tint, string eyeSuffix)
    {
        var hue = Icons.HueOf((int)unitClass + 1);
        var worn = hue + 40 * (Math.Max(tint, 1) - 1);
        return UnitFigures.Slots.Select(s => (s.Slot, s.Slot switch
        {
            "weapon" => UnitArt.Weapon(hue),
            "eye" => UnitArt.Eyes(hue, eyeSuffix),
            _ => UnitArt.WornPart(Array.IndexOf(UnitArt.WornSlots, s.Slot), Math.Max(design, 1), worn),
        }));
    }

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}
