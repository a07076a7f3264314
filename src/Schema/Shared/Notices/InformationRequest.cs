using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A notice list query or a read report.</summary>
[MessagePackObject]
public sealed class InformationRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int[]? ReadList { get; set; }

    [Flags]
    public enum RequestFlg
    {
        InformationList = 1,
        UpdateRead = 2,
        GetForcePopupInfo = 4,
    }
}
