using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>Tests and table indexes of the game's enumerations.</summary>
public static class DefineEx
{
    public static bool IsGenesis(this UnitModel.UnitRarity rarity) => rarity is not (UnitModel.UnitRarity.Normal or UnitModel.UnitRarity.NFT);

    public static bool IsGenesis(this UnitModel.RarityClass rarityClass) => rarityClass != UnitModel.RarityClass.Normal;

    public static bool IsNFT(this UnitModel.UnitRarity rarity) => rarity != UnitModel.UnitRarity.Normal;

    /// <summary>Only a unit that is no NFT can be disassembled.</summary>
    public static bool IsDisassemble(this UnitModel.UnitRarity rarity) => rarity == UnitModel.UnitRarity.Normal;

    public static bool IsSpecial(this Rarity rarity) => rarity == Rarity.Special;

    /// <summary>The slot of a rarity in a seven-entry table: Common 0 … Mystic 5, Special 6.</summary>
    public static int ConvertIndex(this Rarity rarity) => rarity == Rarity.Special ? 6 : (int)rarity - 1;

    /// <summary>The slot of a unit class in a table: Samurai 0, Breaker 1 …; None gives -1, no entry.</summary>
    public static int ConvertIndex(this BattleLogicDefine.UnitClass unitClass) => (int)unitClass - 1;

    public static TokenType ConvertTokenType(int tokenType) => (TokenType)tokenType;

    public static bool IsNFT(int tokenType) => tokenType == (int)TokenType.NFT;

    /// <summary>Whether a record's <see cref="NftStatus"/> marks it exhibited: any state but open and closed.</summary>
    public static bool IsExhibited(int status) => status is not ((int)NftStatus.Open or (int)NftStatus.Close);

    /// <summary>The rarity's colour format, whose {0} takes the name; empty for a value that is no rarity.</summary>
    public static string GetNameColorText(this Rarity rarity) => rarity.ColorSetKey() is { } key ? MessageKeyText.Get(key) : "";

    /// <summary>The message key of the rarity's colour format; none for a value that is no rarity.</summary>
    internal static string? ColorSetKey(this Rarity rarity) => rarity switch
    {
        Rarity.Common => "RARITY_COLOR_SET_COMMON",
        Rarity.UnCommon => "RARITY_COLOR_SET_UNCOMMON",
        Rarity.Rare => "RARITY_COLOR_SET_RARE",
        Rarity.Epic => "RARITY_COLOR_SET_EPIC",
        Rarity.Legendary => "RARITY_COLOR_SET_LEGENDARY",
        Rarity.Mystic => "RARITY_COLOR_SET_MYSTIC",
        Rarity.Special => "RARITY_COLOR_SET_SPECIAL",
        _ => null,
    };

    public static string GetNameWithColor(this Rarity rarity) => VlUtil.Format(rarity.GetNameColorText(), rarity.ToMessageString());
}
