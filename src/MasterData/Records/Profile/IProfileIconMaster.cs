namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "profile_icon_m"; it leaves out Priority.</summary>
public interface IProfileIconMaster
{
    int ProfileIconId { get; }
    int ImageId { get; }
    string? Text { get; }
}
