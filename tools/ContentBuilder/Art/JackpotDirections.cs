using System.Globalization;
using Quorin.AssetBundles;
using Quorin.ContentBuilder.Packing;

namespace Quorin.ContentBuilder.Art;

/// <summary>
/// The jackpot directions ("JackpotPrefab/Jackpot_Result_" and three digits): templates whose root is the
/// game's "JackpotAnimController" look, with the length of its "Jackpot_Result_Anime" state, its colour
/// and the hooks it calls (music, sounds, a slowed moment). Direction 1 is the one a battle plays;
/// direction 2 is a longer gold one for the developer check.
/// </summary>
public static class JackpotDirections
{
    public const string Bundle = "jackpotprefab";

    private static readonly (int Id, float Seconds, string Color, object[] Events)[] Directions =
    [
        (1, 2.4f, "#7CF29A", [Hook(0f, "PlayBgm", "jingle_009"), Hook(0.6f, "PlaySE", "se_006"), Hook(0.9f, "SetTimeScale", number: 0.5f), Hook(1.3f, "SetTimeScale", number: 1f)]),
        (2, 3.2f, "#FFD166", [Hook(0f, "PlayBgm", "jingle_009"), Hook(0.8f, "PlaySE", "se_006"), Hook(1.2f, "SetTimeScale", number: 0.4f), Hook(1.8f, "SetTimeScale", number: 1f), Hook(3f, "StopBgm")]),
    ];

    public static void Build(ArtSet art)
    {
        foreach (var (id, seconds, color, events) in Directions)
        {
            var address = string.Format(CultureInfo.InvariantCulture, "JackpotPrefab/Jackpot_Result_{0:D3}", id);
            var template = new
            {
                root = new
                {
                    name = address[(address.IndexOf('/', StringComparison.Ordinal) + 1)..],
                    rect = new { anchorMin = new[] { 0, 0 }, anchorMax = new[] { 1, 1 }, size = new[] { 0, 0 } },
                    components = new object[] { new { type = "JackpotAnimController", seconds, color, events } },
                },
            };
            art.Add(Bundle, address + ".template.json", AssetKinds.Template, JsonText.Write(template), address);
        }
    }

    private static object Hook(float time, string function, string text = "", float number = 0f) => new { time, function, text, number };
}
