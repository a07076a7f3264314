using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>The in-battle unit detail's pointer over the field: a ring round the unit and an arrow above it, on the HUD, while the detail is open.</summary>
internal static class DetailMaskTimeline
{
    public const string Name = "BattleCharaDetailMaskTimeline";

    public static GameTimeline Build() => new(Name, 1.0, [], "BattleUI")
    {
        Components = [new TimelineComponent { Type = "BattleCharaDetailMask", Fields = new Fields { ["MaskSize"] = 120.0, ["ArrowHeight"] = 80.0 }.ToFile() }],
    };
}
