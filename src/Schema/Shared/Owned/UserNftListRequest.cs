/*
 * Picks the wanted lists by adding flags into RequestBf; all four together are 1 + 2 + 4 + 8 = 15.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the player's owned lists.</summary>
[MessagePackObject]
public sealed class UserNftListRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    [Flags]
    public enum RequestFlg
    {
        Unit = 1,
        Weapon = 2,
        Charm = 4,
        SkillCard = 8,
    }
}
