using Quorin.Engine;

namespace Quorin;

/// <summary>A component of the battle scene without settings or behaviour of its own.</summary>
public sealed class PlayerParameters : Behaviour;
