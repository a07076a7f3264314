/*
 * Selects what a login bonus call returns through the integer RequestBf, for which GetList (1) is
 * the one declared flag.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The login bonus query.</summary>
[MessagePackObject]
public sealed class LoginBonusRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        GetList = 1,
    }
}
