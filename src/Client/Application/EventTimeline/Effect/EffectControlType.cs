namespace Velloran.Quorin;

public enum EffectControlType
{
    /// <summary>Spawns one effect when the clip starts.</summary>
    PlayRandomEffect = 0,

    /// <summary>Spawns one effect at every message of the clip's name, all where the clip started.</summary>
    PlayRandomEffectFromEvent = 1,

    /// <summary>Spawns one effect when the clip starts and the skill's condition result matches.</summary>
    PlayConditionalEffect = 2,
}
