using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Particles;

namespace Velloran.Quorin;

// The engine's own play and stop take their flags; these, called without any, are the game's.
public static partial class ComponentEx
{
    /// <summary>Switches its object on and plays it and the systems below it from their start.</summary>
    public static void Play(this ParticleSystem? particle)
    {
        if (particle == null) return;
        particle.SceneObject.SetActiveSafe(true);
        particle.Stop(withChildren: true);
        particle.Play(withChildren: true);
    }

    /// <summary>Plays the system with those below it, then each system of its object and below once more (itself included).</summary>
    public static void PlayNests(this ParticleSystem particle)
    {
        particle.Play(withChildren: true);
        particle.SceneObject.DoComponents<ParticleSystem>(static system => system.Play(withChildren: true));
    }

    /// <summary>Ends the emission of the system and those below it and removes their live particles.</summary>
    public static void Stop(this ParticleSystem? particle)
    {
        if (particle == null) return;
        particle.Stop(withChildren: true, clear: true);
    }

    public static void SetSpeed(this ParticleSystem particle, float speed) => particle.SimulationSpeed = speed;

    public static void SetSpeed(this ViewAnimator? animator, float speed)
    {
        if (animator == null) return;
        animator.Speed = speed;
    }

    /// <summary>Gives the system a new start colour when it has one colour (not a range between two).</summary>
    public static void SetColor(this ParticleSystem? particle, Color color)
    {
        if (particle == null || !particle.StartColor.IsSingle) return;
        particle.StartColor = new ColorRange(color);
    }
}
