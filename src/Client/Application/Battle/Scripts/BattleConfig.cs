using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>A component of the battle scene without settings or behaviour of its own.</summary>
public sealed class BattleConfig : Behaviour;
