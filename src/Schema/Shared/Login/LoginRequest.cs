/*
 * Sends the device id with nested settings, asset and tutorial requests, so one LoginResponse can
 * answer them together.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The login request.</summary>
[MessagePackObject]
public sealed class LoginRequest : IRequest
{
    [Key(0)] public string? DeviceId { get; set; }
    [Key(1)] public SystemConfRequest? SystemConfReq { get; set; }
    [Key(2)] public AssetRequest? AssetReq { get; set; }
    [Key(3)] public TutorialRequest? TutorialReq { get; set; }
    [Key(4)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        /// <summary>
        /// Being 0, this is what an unset RequestBf means.
        /// </summary>
        All = 0,
        SystemConf = 1,
    }
}
