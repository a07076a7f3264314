using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;

namespace Quorin;

/// <summary>One unit of the turn's order of action and the cards selected for it.</summary>
public sealed record BattleUnitOrderStatus(UnitParam UnitParam, CardInfo[]? SelectedCards);
