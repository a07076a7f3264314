namespace Quorin.Engine.Skeletal;

/// <summary>How long the change from one animation to another blends, in seconds.</summary>
public readonly record struct AnimationMix(string From, string To, float Duration);
