using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the asset list, or only for a new URL suffix.</summary>
[MessagePackObject]
public sealed class AssetRequest : IRequest
{
    [Key(0)] public string? RootHashId { get; set; }
    [Key(1)] public bool OnlyUrlSuffix { get; set; }

    public enum DownloadSubType
    {
        All = 0,
        SeasonEvent = 1,
        Seek = 2,
        DailyQuest = 3,
        ExtraBattle = 4,
        Exchange = 5,
        LoginBonus = 6,
    }

    [Flags]
    public enum DownloadTypeBit
    {
        Required = 1,
        OnDemand = 2,
        FirstTime = 4,
    }
}
