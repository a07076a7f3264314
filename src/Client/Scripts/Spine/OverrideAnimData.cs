namespace Quorin;

/// <summary>
/// One animation name translation of a dragon mount: for <see cref="AnimKey"/> a dragon carrying a rider
/// plays <see cref="RidingAnimName"/>, and the skeleton itself, not riding, plays <see cref="SummonAnimName"/>.
/// </summary>
public sealed record OverrideAnimData(string AnimKey, string RidingAnimName, string SummonAnimName);
