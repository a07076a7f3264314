/*
 * Pins how enum values and raw status numbers turn into flags, table indexes and display text. The
 * flag and index checks call extension methods on the enums, or static DefineEx methods on plain
 * integers, and set up no texts. The coloured-name tests put their texts into the master fixture's
 * Messages first. xUnit builds a new instance of the class per test case, so texts added by one
 * case do not reach another.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.UnitModel;

namespace Quorin.Client.Tests.PlayerModels;

public sealed class DefineExTests : IDisposable
{
    private readonly MasterFixture _master = new();

    /// <summary>
    /// Genesis rarities count as NFT too, while NFT alone is not genesis. Of the rarities listed,
    /// Normal is the one that can be disassembled.
    /// </summary>
    [Theory]
    [InlineData(UnitRarity.Normal, false, false, true)]
    [InlineData(UnitRarity.NFT, false, true, false)]
    [InlineData(UnitRarity.G1, true, true, false)]
    [InlineData(UnitRarity.G3, true, true, false)]
    [InlineData(UnitRarity.G5, true, true, false)]
    public void Unit_rarities_tell_genesis_nft_and_disassembly_apart(UnitRarity rarity, bool genesis, bool nft, bool disassemble)
    {
        Assert.Equal(genesis, rarity.IsGenesis());
        Assert.Equal(nft, rarity.IsNFT());
        Assert.Equal(disassemble, rarity.IsDisassemble());
    }

    [Fact]
    public void Every_genesis_class_but_normal_is_genesis()
    {
        Assert.False(RarityClass.Normal.IsGenesis());
        Assert.All([RarityClass.G1, RarityClass.G2, RarityClass.G3, RarityClass.G4, RarityClass.G5, RarityClass.GS],
            c => Assert.True(c.IsGenesis()));
        // Fixes the numeric value of GS, so inserting a member before it in the enum shows up
        // here.
        Assert.Equal(6, (int)RarityClass.GS);
    }

    /// <summary>
    /// Special has the numeric value 100, yet must map to index 6; a plain cast would run past a
    /// seven-entry table.
    /// </summary>
    [Theory]
    [InlineData(Rarity.Common, 0)]
    [InlineData(Rarity.UnCommon, 1)]
    [InlineData(Rarity.Mystic, 5)]
    [InlineData(Rarity.Special, 6)]
    public void A_rarity_indexes_a_seven_entry_table_with_special_last(Rarity rarity, int index)
    {
        Assert.Equal(index, rarity.ConvertIndex());
        Assert.Equal(rarity == Rarity.Special, rarity.IsSpecial());
    }

    /// <summary>
    /// None gives -1, so a caller has to rule it out before using the result as an array index.
    /// </summary>
    [Theory]
    [InlineData(BattleLogicDefine.UnitClass.None, -1)]
    [InlineData(BattleLogicDefine.UnitClass.Samurai, 0)]
    [InlineData(BattleLogicDefine.UnitClass.Breaker, 1)]
    [InlineData(BattleLogicDefine.UnitClass.Test, 14)]
    public void A_unit_class_index_is_its_value_less_one(BattleLogicDefine.UnitClass unitClass, int index) =>
        Assert.Equal(index, unitClass.ConvertIndex());

    /// <summary>
    /// Bit 8 is ignored and any other bit counts: 8 gives false, but 9 is 8 + 1 and gives true.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(8, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(12, true)]
    public void Only_bits_other_than_eight_mark_a_record_exhibited(int status, bool exhibited) =>
        Assert.Equal(exhibited, DefineEx.IsExhibited(status));

    [Theory]
    [InlineData(NftStatus.Open, false)]
    [InlineData(NftStatus.Listing, true)]
    [InlineData(NftStatus.Payment, true)]
    [InlineData(NftStatus.Paid, true)]
    [InlineData(NftStatus.Lending, true)]
    [InlineData(NftStatus.Minting, true)]
    [InlineData(NftStatus.Purchasing, true)]
    [InlineData(NftStatus.Burn, true)]
    [InlineData(NftStatus.Close, false)]
    [InlineData(NftStatus.Box, true)]
    public void Every_market_state_but_open_and_close_marks_a_record_exhibited(NftStatus status, bool exhibited) =>
        Assert.Equal(exhibited, DefineEx.IsExhibited((int)status));

    [Fact]
    public void Only_token_type_one_is_nft()
    {
        Assert.True(DefineEx.IsNFT(1));
        Assert.False(DefineEx.IsNFT(2));
        Assert.False(DefineEx.IsNFT(0));
        Assert.Equal(TokenType.F2P, DefineEx.ConvertTokenType(2));
    }

    [Fact]
    public void A_rarity_name_is_set_into_its_colour_format()
    {
        _master.Messages["RARITY_COLOR_SET_EPIC"] = "<color=#a0f>{0}</color>";
        _master.Messages["COMMON_RARITY_EPIC"] = "Epic";
        _master.Messages["COMMON_RARITY_COMMON"] = "Common";
        Assert.Equal("<color=#a0f>Epic</color>", Rarity.Epic.GetNameWithColor());
        // A colour text missing from the table reads as its key, which has no place for the name.
        Assert.Equal("RARITY_COLOR_SET_RARE", Rarity.Rare.GetNameWithColor());
    }

    /// <summary>
    /// Undefined values give an empty string here, unlike ToMessageString, which falls back on the
    /// common rarity's text for 0 and 7.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(99)]
    public void A_value_that_is_no_rarity_has_no_colour_and_no_coloured_name(int value)
    {
        Assert.Equal("", ((Rarity)value).GetNameColorText());
        Assert.Equal("", ((Rarity)value).GetNameWithColor());
    }

    public void Dispose() => _master.Dispose();
}
