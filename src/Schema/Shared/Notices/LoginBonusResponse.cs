using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The login bonus answer, one part per request flag.</summary>
[MessagePackObject]
public sealed class LoginBonusResponse : IResponse
{
    [Key(0)] public LoginBonusResBfGetList? LoginBonusResBfGetList { get; set; }
}
