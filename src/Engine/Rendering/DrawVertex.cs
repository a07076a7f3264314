using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>A corner of a drawn triangle: where it lies, its texture coordinates (fractions from the texture's lower-left corner) and its colour.</summary>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, Color Color);
