/*
 * Turns the particles held in the first _count slots of _particles into one quad each, in slot
 * order. Size and colour are worked out afresh from each particle's age, and the particle itself
 * is left unchanged. Corners are built in simulation space and brought to world space before they
 * reach the draw list.
 */
using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Particles;

public sealed partial class ParticleSystem
{
    /// <summary>Each live particle as a square of its size, turned by its rotation, in its colour over its life, through its shader when loaded.</summary>
    public override void Draw(DrawList drawList)
    {
        if (_count == 0) return;
        var world = Transform.LocalToWorldMatrix;
        var local = SimulationSpace == SimulationSpace.Local;
        var sizes = SizeOverLifetime;
        var colors = ColorOverLifetime;
        // Looked up at each draw, so a shader loaded while particles are alive is picked up.
        var material = ParticleShaders.Find(ShaderName);
        for (var i = 0; i < _count; i++)
        {
            ref readonly var particle = ref _particles[i];
            var age = particle.NormalizedAge;
            var half = particle.StartSize * (sizes?.Evaluate(age) ?? 1f) / 2f;
            var color = colors is null ? particle.StartColor : particle.StartColor * colors.Evaluate(age);
            if (half <= 0f || color.A <= 0f) continue;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(particle.Rotation));
            // Half-edges at right angles: size 2 turned 90 degrees gives across (0, 1) and up (-1,
            // 0), so lowerLeft lands at centre + (1, -1).
            var across = new Vector3(cos * half, sin * half, 0f);
            var up = new Vector3(-sin * half, cos * half, 0f);
            var centre = particle.Position;
            Vector3 lowerLeft = centre - across - up, lowerRight = centre + across - up, upperRight = centre + across + up, upperLeft = centre - across + up;
            // World-space particles took the emitter's pose and scale in Spawn; transforming them
            // here would apply both twice.
            if (local)
            {
                lowerLeft = Vector3.Transform(lowerLeft, world);
                lowerRight = Vector3.Transform(lowerRight, world);
                upperRight = Vector3.Transform(upperRight, world);
                upperLeft = Vector3.Transform(upperLeft, world);
            }
            drawList.Quad(drawList.WorldPoint(lowerLeft), drawList.WorldPoint(lowerRight), drawList.WorldPoint(upperRight), drawList.WorldPoint(upperLeft), color, Texture, material: material, blend: BlendMode);
        }
    }
}
