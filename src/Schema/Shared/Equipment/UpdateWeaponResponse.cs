/*
 * Follows the layout of UpdateCharmResponse key for key: keys 1 to 6 have the same types, and only
 * 0, 7 and 8 switch to weapon types, so a layout change to the shared keys in one usually concerns
 * the other.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of one weapon operation.</summary>
[MessagePackObject]
public sealed class UpdateWeaponResponse : IResponse
{
    [Key(0)] public ProtoUserNftWeaponData? UserNftWeaponData { get; set; }
    [Key(1)] public ProtoUserItemData?[]? UserItem { get; set; }
    [Key(2)] public long[]? UseNftIds { get; set; }
    [Key(3)] public long BeforeNftId { get; set; }
    [Key(4)] public long AfterNftId { get; set; }
    [Key(5)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(6)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(7)] public ProtoUserNftWeaponData?[]? UserNftWeaponList { get; set; }
    [Key(8)] public ProtoGetWeaponRarityUpView? WeaponRarityUpView { get; set; }
}
