using System.Globalization;
using System.Text;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Master;
using Velloran.Quorin.MasterData;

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

    /// <summary>The backgrounds the battle types show by default: the development server's settings name four, the fighting road's is the client's own.</summary>
    public static readonly int[] DefaultBackGroundIds = [100001, 100013, 100014, 100015, 100018];

    /// <summary>The card variation that grants the sample counter buff, and the trigger its reaction kicks.</summary>
    public const int CounterCardVariationId = 200071;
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
            var plate = new Canvas(96, 96);
            plate.RoundBorder(0, 0, 96, 96, 18, 8, Rgba.FromHue(PlateHues[owner], 0.55, 0.8));
            art.Picture(string.Format(CultureInfo.InvariantCulture, "BattleField/owner_plate_{0:D2}", owner), plate);
        }
        var passives = tables.Rows<PassiveEffMaster>().Where(p => p.BuffId != 0).Select(p => p.BindPassiveId).Distinct().Order();
        var entries = new[] { Entry(CounterCardVariationId, 0, CounterReaction, CounterTrigger) }.Concat(passives.Select(id => Entry(0, id, PassiveReaction, -1)));
        var settings = "{\n  \"format\": \"quorin-buff-reactions/1\",\n  \"reactions\": [\n" + string.Join(",\n", entries) + "\n  ]\n}\n";
        art.Add(ArtSet.BundleOf(ReactionSettings), ReactionSettings + ".json", AssetKinds.Text, Encoding.UTF8.GetBytes(settings), ReactionSettings);
        foreach (var id in DefaultBackGroundIds)
        {
            art.Picture(string.Format(CultureInfo.InvariantCulture, "BackGround/background_{0:D8}", id), Icons.Background(270, 480, Icons.HueOf(id), ""));
        }
    }

    private static string Entry(int cardVariationId, int passiveId, string effect, int trigger) => string.Format(
        CultureInfo.InvariantCulture, "    {{ \"cardVariationId\": {0}, \"passiveId\": {1}, \"effect\": \"{2}\", \"triggerNum\": {3} }}", cardVariationId, passiveId, effect, trigger);

    private static void Effect(ArtSet art, string address, string json) =>
        art.Add(ArtSet.BundleOf(address), address + ".json", AssetKinds.Text, Encoding.UTF8.GetBytes(json), address);

    /// <summary>Each look one still square lying on the cell; a trigger clears every look and emits its own.</summary>
    private static string CellPanelEffect()
    {
        var objects = PanelLooks.Select(look => string.Format(CultureInfo.InvariantCulture,
            "    {{ \"name\": \"{0}\", \"particles\": {{ \"playOnAwake\": false, \"rate\": 0, \"duration\": 1, \"lifetime\": {1}, \"speed\": 0, \"size\": 0.95, " +
            "\"shape\": {{ \"type\": \"point\" }}, \"maxParticles\": 1, \"texture\": \"none\", \"color\": \"{2}\", \"sortingOrder\": -10000{3} }} }}",
            look.Name, look.Trigger == 31 ? "0.4" : "100000", look.Color,
            look.Trigger == 31 ? ", \"colorOverLifetime\": [[0, \"#FFFFFFFF\"], [1, \"#FFFFFF00\"]]" : ""));
        var triggers = PanelLooks.SelectMany(look => new[]
        {
            string.Format(CultureInfo.InvariantCulture, "    {{ \"number\": {0}, \"action\": \"clear\" }}", look.Trigger),
            string.Format(CultureInfo.InvariantCulture, "    {{ \"number\": {0}, \"action\": \"emit\", \"target\": \"{1}\", \"count\": 1 }}", look.Trigger, look.Name),
        }).Append(string.Format(CultureInfo.InvariantCulture, "    {{ \"number\": {0}, \"action\": \"clear\" }}", HideTrigger));
        return "{\n  \"format\": \"quorin-effect/1\",\n  \"objects\": [\n" + string.Join(",\n", objects) + "\n  ],\n  \"triggers\": [\n" + string.Join(",\n", triggers) + "\n  ]\n}\n";
    }

    private const string SummonMarkerEffect = """
        {
          "format": "quorin-effect/1",
          "objects": [
            { "name": "Pulse", "particles": { "duration": 1, "rate": 0, "bursts": [{ "time": 0, "count": 1 }], "lifetime": 1, "speed": 0,
                "size": 0.55, "shape": { "type": "point" }, "color": "#C08CFF", "sizeOverLifetime": [[0, 0.6], [1, 1.5]],
                "colorOverLifetime": [[0, "#FFFFFFFF"], [1, "#FFFFFF00"]], "sortingOrder": -9000 } }
          ]
        }
        """;

    /// <summary>A soft white ring under the unit whose cards are being chosen, pulsing while it is shown.</summary>
    private const string SelectionMarkerEffect = """
        {
          "format": "quorin-effect/1",
          "objects": [
            { "name": "Ring", "particles": { "duration": 0.8, "loop": true, "rate": 0, "bursts": [{ "time": 0, "count": 1 }], "lifetime": 0.8, "speed": 0,
                "size": 0.9, "shape": { "type": "point" }, "color": "#FFFFFF", "sizeOverLifetime": [[0, 0.8], [1, 1.1]],
                "colorOverLifetime": [[0, "#FFFFFFA0"], [1, "#FFFFFF20"]], "sortingOrder": -8000 } }
          ]
        }
        """;

    /// <summary>A red pulse on a chosen target cell.</summary>
    private const string TargetMarkerEffect = """
        {
          "format": "quorin-effect/1",
          "objects": [
            { "name": "Pulse", "particles": { "duration": 0.5, "loop": true, "rate": 0, "bursts": [{ "time": 0, "count": 1 }], "lifetime": 0.5, "speed": 0,
                "size": 0.8, "shape": { "type": "point" }, "color": "#FF4B4B", "sizeOverLifetime": [[0, 0.7], [1, 1.2]],
                "colorOverLifetime": [[0, "#FFFFFFE0"], [1, "#FFFFFF00"]], "sortingOrder": -8000 } }
          ]
        }
        """;

    private const string CounterReactionEffect = """
        {
          "format": "quorin-effect/1",
          "autoRelease": true,
          "objects": [
            { "name": "Flash", "position": [0, 0.6], "particles": { "duration": 0.3, "loop": false, "rate": 0, "bursts": [{ "time": 0, "count": 1 }],
                "lifetime": 0.3, "speed": 0, "size": 1.2, "shape": { "type": "point" }, "color": "#FF7A45", "blend": "additive",
                "sizeOverLifetime": [[0, 0.4], [1, 1]], "colorOverLifetime": [[0, "#FFFFFFFF"], [1, "#FFFFFF00"]] } },
            { "name": "Sparks", "parent": "Flash", "particles": { "duration": 0.4, "loop": false, "playOnAwake": false, "rate": 0,
                "lifetime": [0.3, 0.45], "speed": [2, 3.5], "size": [0.08, 0.14], "shape": { "type": "circle", "radius": 0.1 }, "space": "world",
                "color": "#FFD27F", "colorOverLifetime": [[0, "#FFFFFFFF"], [0.6, "#FFFFFFFF"], [1, "#FFFFFF00"]] } }
          ],
          "triggers": [ { "number": 1, "action": "emit", "target": "Sparks", "count": 12, "delay": 0.1 } ]
        }
        """;

    private const string PassiveReactionEffect = """
        {
          "format": "quorin-effect/1",
          "autoRelease": true,
          "objects": [
            { "name": "Rise", "particles": { "duration": 0.5, "loop": false, "rate": 24, "lifetime": 0.6, "speed": [1, 1.8], "size": [0.08, 0.14],
                "shape": { "type": "box", "size": [0.8, 0.1] }, "color": "#7FFFD4", "blend": "additive",
                "colorOverLifetime": [[0, "#FFFFFFFF"], [1, "#FFFFFF00"]] } }
          ]
        }
        """;
}
