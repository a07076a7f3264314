using Quorin.Engine;

namespace Quorin;

/// <summary>One line of a unit's text buff row: a name, a count and the name's colour.</summary>
public sealed class BattleUiHudBuffText
{
    public string? Text { get; set; }

    public string? TurnCountText { get; set; }

    public Color Color { get; set; }
}
