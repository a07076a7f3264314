using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the player's items and tokens.</summary>
[MessagePackObject]
public sealed class ItemRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    [Flags]
    public enum RequestFlg
    {
        GetList = 1,
        NeedToken = 2,
        NeedTokenDetail = 4,
    }
}
