namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "profile_badge_m".</summary>
public interface IProfileBadgeMaster
{
    int ProfileBadgeId { get; }
    int ImageId { get; }
    string? NameKey { get; }
    int IsDefault { get; }
}
