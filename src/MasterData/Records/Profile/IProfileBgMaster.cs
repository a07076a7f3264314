namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "profile_bg_m".</summary>
public interface IProfileBgMaster
{
    int ProfileBgId { get; }
    int ImageId { get; }
    string? NameKey { get; }
    int IsDefault { get; }
}
