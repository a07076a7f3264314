using System.Globalization;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Master;
using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats;
using Quorin.ContentFormats.Effects;
using Velloran.Quorin.MasterData;
using EffectShape = Quorin.ContentFormats.Effects.Shape;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The battle field's own art: the cell panel effect (one look per panel state, switched by the trigger of
/// the state's number), the reserved-summon marker, the four owner plates, and the buff reaction effects
/// with the settings that name them for the counter card and every passive that grants a buff.
/// </summary>
public static class BattleFieldArt
{
    public const string CellPanel = "BattleEffects/cell_panel";
    public const string SummonMarker = "BattleEffects/summon_marker";
    public const string SelectionMarker = "BattleEffects/selection_marker";
    public const string TargetMarker = "BattleEffects/target_marker";
    public const string CounterReaction = "BattleEffects/buff_reaction_counter";
    public const string PassiveReaction = "BattleEffects/buff_reaction_passive";
    public const string ReactionSettings = "BattleBuffReactionSettings/BattleBuffReactionSettings";

    /// <summary>The backgrounds the battle types show by default (drawn with the other battle backgrounds): the development server's settings name four, the fighting road's is the client's own.</summary>
    public static readonly int[] DefaultBackGroundIds = [100001, 100013, 100014, 100015, 100018];

    /// <summary>The card variation that grants the sample counter buff, and the trigger its reaction kicks.</summary>
    public const int CounterCardVariationId = 20007;
    public const int CounterTrigger = 1;

    /// <summary>The plates of the viewer's units, the partner's, the first and the second opponent's.</summary>
    private static readonly double[] PlateHues = [210, 160, 0, 30];

    /// <summary>The panel's looks by trigger number: targetable alone, with others, not targetable, the acting unit, just chosen.</summary>
    private static readonly (int Trigger, string Name, string Color)[] PanelLooks =
    [
        (1, "Solo", "#3FA9F5B0"),
        (2, "Multi", "#F5C53FB0"),
        (3, "Untargetable", "#6E6E6E90"),
        (4, "Actor", "#4CD964B0"),
        (31, "Deselect", "#FFFFFFD0"),
    ];

    private const int HideTrigger = 32;

    public static void Build(ArtSet art, MasterTableSet tables)
    {
        Effect(art, CellPanel, CellPanelEffect());
        Effect(art, SummonMarker, SummonMarkerEffect);
        Effect(art, SelectionMarker, SelectionMarkerEffect);
        Effect(art, TargetMarker, TargetMarkerEffect);
        Effect(art, CounterReaction, CounterReactionEffect);
        Effect(art, PassiveReaction, PassiveReactionEffect);
        for (var owner = 0; owner < PlateHues.Length; owner++)
        {
            // One unit square at 100 pixels a unit, as the panel's looks: the scene stretches both over its cells.
            var plate = new Canvas(100, 100);
            plate.RoundBorder(0, 0, 100, 100, 18, 8, Rgba.FromHue(PlateHues[owner], 0.55, 0.8));
            art.Picture(string.Format(CultureInfo.InvariantCulture, "BattleField/owner_plate_{0:D2}", owner), plate);
        }
        var passives = tables.Rows<PassiveEffMaster>().Where(p => p.BuffId != 0).Select(p => p.BindPassiveId).Distinct().Order();
        var entries = new[] { Entry(CounterCardVariationId, 0, CounterReaction, CounterTrigger) }.Concat(passives.Select(id => Entry(0, id, PassiveReaction, -1)));
        var settings = JsonText.Write(new { format = "quorin-buff-reactions/1", reactions = entries.ToArray() });
        art.Add(ArtSet.BundleOf(ReactionSettings), ReactionSettings + ".json", AssetKinds.Text, settings, ReactionSettings);
    }

    private static object Entry(int cardVariationId, int passiveId, string effect, int trigger) => new { cardVariationId, passiveId, effect, triggerNum = trigger };

    private static void Effect(ArtSet art, string address, EffectFile effect) =>
        art.Add(ArtSet.BundleOf(address), address + ".json", AssetKinds.Text, Formats.Effect.Write(effect), address);

    private static readonly ColorKey[] FadeOut = [new(0f, "#FFFFFFFF"), new(1f, "#FFFFFF00")];

    private static readonly EffectShape Point = new() { Type = "point" };

    private static readonly Burst One = new() { Time = 0f, Count = 1 };

    /// <summary>Each look one still square a unit wide, lying on the cell; a trigger clears every look and emits its own.</summary>
    private static EffectFile CellPanelEffect() => new()
    {
        Objects = [.. PanelLooks.Select(look => new EffectObject
        {
            Name = look.Name,
            Particles = new Particles
            {
                PlayOnAwake = false, Rate = 0f, Duration = 1f, Lifetime = look.Trigger == 31 ? 0.4f : 100000f, Speed = 0f, Size = 1f,
                Shape = Point, MaxParticles = 1, Texture = "none", Color = look.Color, SortingOrder = -10000,
                ColorOverLifetime = look.Trigger == 31 ? FadeOut : null,
            },
        })],
        Triggers = [.. PanelLooks.SelectMany(look => new[]
        {
            new Trigger { Number = look.Trigger, Action = "clear" },
            new Trigger { Number = look.Trigger, Action = "emit", Target = look.Name, Count = 1 },
        }), new Trigger { Number = HideTrigger, Action = "clear" }],
    };

    /// <summary>One soft disc pulsing in place over and over, below the units.</summary>
    private static EffectFile Marker(string name, float duration, float size, string color, NumberKey[] sizes, ColorKey[] colors, int order) => new()
    {
        Objects =
        [
            new EffectObject
            {
                Name = name,
                Particles = new Particles
                {
                    Duration = duration, Rate = 0f, Bursts = [One], Lifetime = duration, Speed = 0f, Size = size, Shape = Point,
                    Color = color, SizeOverLifetime = sizes, ColorOverLifetime = colors, SortingOrder = order,
                },
            },
        ],
    };

    private static readonly EffectFile SummonMarkerEffect = Marker("Pulse", 1f, 0.55f, "#C08CFF", [new(0f, 0.6f), new(1f, 1.5f)], FadeOut, -9000);

    /// <summary>A soft white ring under the unit whose cards are being chosen, pulsing while it is shown.</summary>
    private static readonly EffectFile SelectionMarkerEffect = Marker("Ring", 0.8f, 0.9f, "#FFFFFF", [new(0f, 0.8f), new(1f, 1.1f)], [new(0f, "#FFFFFFA0"), new(1f, "#FFFFFF20")], -8000);

    /// <summary>A red pulse on a chosen target cell.</summary>
    private static readonly EffectFile TargetMarkerEffect = Marker("Pulse", 0.5f, 0.8f, "#FF4B4B", [new(0f, 0.7f), new(1f, 1.2f)], [new(0f, "#FFFFFFE0"), new(1f, "#FFFFFF00")], -8000);

    private static readonly EffectFile CounterReactionEffect = new()
    {
        AutoRelease = true,
        Objects =
        [
            new EffectObject
            {
                Name = "Flash", Position = [0f, 0.6f],
                Particles = new Particles
                {
                    Duration = 0.3f, Loop = false, Rate = 0f, Bursts = [One], Lifetime = 0.3f, Speed = 0f, Size = 1.2f, Shape = Point, Color = "#FF7A45",
                    Blend = "additive", SizeOverLifetime = [new(0f, 0.4f), new(1f, 1f)], ColorOverLifetime = FadeOut,
                },
            },
            new EffectObject
            {
                Name = "Sparks", Parent = "Flash",
                Particles = new Particles
                {
                    Duration = 0.4f, Loop = false, PlayOnAwake = false, Rate = 0f, Lifetime = new NumberRange(0.3f, 0.45f), Speed = new NumberRange(2f, 3.5f),
                    Size = new NumberRange(0.08f, 0.14f), Shape = new EffectShape { Type = "circle", Radius = 0.1f }, Space = "world", Color = "#FFD27F",
                    ColorOverLifetime = [new(0f, "#FFFFFFFF"), new(0.6f, "#FFFFFFFF"), new(1f, "#FFFFFF00")],
                },
            },
        ],
        Triggers = [new Trigger { Number = 1, Action = "emit", Target = "Sparks", Count = 12, Delay = 0.1f }],
    };

    private static readonly EffectFile PassiveReactionEffect = new()
    {
        AutoRelease = true,
        Objects =
        [
            new EffectObject
            {
                Name = "Rise",
                Particles = new Particles
                {
                    Duration = 0.5f, Loop = false, Rate = 24f, Lifetime = 0.6f, Speed = new NumberRange(1f, 1.8f), Size = new NumberRange(0.08f, 0.14f),
                    Shape = new EffectShape { Type = "box", Size = [0.8f, 0.1f] }, Color = "#7FFFD4", Blend = "additive", ColorOverLifetime = FadeOut,
                },
            },
        ],
    };
}
