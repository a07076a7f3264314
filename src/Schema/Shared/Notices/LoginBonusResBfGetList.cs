/*
 * Wraps the login bonuses in a single array, where both the array and its entries can be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The login bonus list.</summary>
[MessagePackObject]
public sealed class LoginBonusResBfGetList
{
    [Key(0)] public ProtoLoginBonusViewData?[]? LoginBonusViewDataList { get; set; }
}
