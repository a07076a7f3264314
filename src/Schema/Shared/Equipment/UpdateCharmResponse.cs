/*
 * Packs the state after a charm operation into a MessagePack array, where each value is found by
 * its key number and not its name, so renumbering a key breaks peers that use the old layout.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of one charm operation.</summary>
[MessagePackObject]
public sealed class UpdateCharmResponse : IResponse
{
    [Key(0)] public ProtoUserNftCharmData? UserNftCharmData { get; set; }
    /// <summary>
    /// Both the array and its elements may be null, so a reader checks each level.
    /// </summary>
    [Key(1)] public ProtoUserItemData?[]? UserItem { get; set; }
    [Key(2)] public long[]? UseNftIds { get; set; }
    [Key(3)] public long BeforeNftId { get; set; }
    [Key(4)] public long AfterNftId { get; set; }
    [Key(5)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(6)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(7)] public ProtoUserNftCharmData?[]? UserNftCharmList { get; set; }
    [Key(8)] public ProtoGetCharmRarityUpView? CharmRarityUpView { get; set; }
}
