using Quorin.Engine.UI;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Quorin;

/// <summary>What a hand model asks the battle scene of a card's caster.</summary>
public interface IBattleHandScene
{
    bool Is2v2Battle { get; }

    /// <summary>The battle state and icon of the caster's unit view; none when the caster has no view.</summary>
    (UnitParam Unit, Sprite? Icon)? FindCasterView(Packet_UniqueId? casterUniqueId);

    /// <summary>The icon of the view parameters the scene keeps for a reserve unit without a view; none without them.</summary>
    Sprite? FindReserveIcon(Packet_UniqueId? casterUniqueId);
}
