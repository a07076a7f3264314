using System.Numerics;
using Quorin.Engine.Particles;

namespace Velloran.Quorin;

/// <summary>One hit of a skill timeline, handed to whoever plays it.</summary>
public sealed class BattleReactionData
{
    /// <summary>Hit effects; the receiver spawns one of them on each target.</summary>
    public EffectTemplate?[] TargetEffectObjects { get; set; } = [];

    /// <summary>Added to the target's position for the hit effect.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>The trigger kicked on the spawned hit effect; −1 for none.</summary>
    public int TargetTriggerNum { get; set; }

    /// <summary>Seconds after the spawn at which that trigger is kicked.</summary>
    public float TargetTriggerTime { get; set; }

    public SPFXTrigger[] SPFXTriggers { get; set; } = [];

    /// <summary>Seconds the receiver waits before it spawns the hit effect on a target.</summary>
    public float ReceivingDelayTime { get; set; }

    /// <summary>The hit covers the card's effects up to this effect order; −1 covers every effect not yet played.</summary>
    public int PlaybackEffectSequence { get; set; }

    /// <summary>Seconds the damage and heal numbers stay; −1 for the pop-up's default.</summary>
    public float PopupDuration { get; set; }
}
