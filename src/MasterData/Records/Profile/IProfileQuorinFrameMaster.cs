namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "profile_quorin_frame_m".</summary>
public interface IProfileQuorinFrameMaster
{
    int ProfileQuorinFrameId { get; }
    int ImageId { get; }
    string? NameKey { get; }
    int IsDefault { get; }
}
