/*
 * Pins the names and numbers of a set of client enumerations, so that a renumbered, renamed, added
 * or removed member fails a test. Tables pairs an enum type with its expected members written as
 * one string, and the theory runs once per pair. The theory parses the string and reads the real
 * members by reflection, then compares both lists in the same sorted order. A deliberate change to
 * one of these enums therefore needs the same change in its string here.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Core;

/// <summary>
/// Enumerations whose numbers travel to the server, are stored or pick a view template: every member
/// with its number, and no other member.
/// </summary>
public sealed class WireEnumerationTests
{
    /// <summary>
    /// The theory splits an entry at comma and space, then at the single space between name and
    /// number, so the spacing must stay exactly so. Names are compared letter for letter, so a
    /// spelling such as Treature or Dissable has to match the enum's own. Gaps in the numbers, such
    /// as BattleDeck 7 to Matching 12 in Scene, are part of what is checked.
    /// </summary>
    public static TheoryData<Type, string> Tables => new()
    {
        { typeof(ShopManager.ShopId), "Sale 1, DailySale 2, Treature 3, Gacha 4, UCoin 5, GCoin 6, Gold 7, BattlePass 8, SpecialPack 9, ArenaPack 10, SkillStrengthen 11, QuorinBox 12, EquipBox 13, LoseTutorial 14, MissionTicketGacha 15, ItemSales 16, TimeSale 17, QuorinGacha 18, WeaponGacha 19, CharmGacha 20, StarterPack 21, UnitClassReinforce 22, MonthlyLoginBonus 23, SpecialTicket 24, SpecialStarterPack 25, CollaboGacha 100" },
        { typeof(TutorialRequest.STATUS), "Title 0, Battle1Completed 1, TreasureOpend 5, Finish 10" },
        { typeof(TutorialRequest.RequestFlg), "Get 1, Set 2, GetUnit 4, ReadGuide 8" },
        { typeof(TutorialRequest.GuideBit), "Home 1, CARD 2, NFT_Quorin 4, NFT_Weapon 8, NFT_Charm 16, NFT_NFTBox 32, DECK 64, TOKEN_POOL 128, CHARGE 256, NFT_Capsule 512, FIGHTING_ROAD 1024, QUEST_BATTLE 2048, ARENA_UNLOCK 4096" },
        { typeof(MissionInfo.Scene), "None 0, HomeArena 5, Shop 6, BattleDeck 7, SkillCard 8, Nft 9, Matching 12, Battle 13, Championship 16, SceneChampionshipDeck 17, Link 1001, Review 1002, ChampionshipList 1003, MatchingRecruitment 1004" },
        { typeof(MissionInfo.MissionStatus), "Unfulfilled 0, Receivable 1, AlreadyReceived 2" },
        { typeof(MissionInfo.PeriodType), "Daily 1, Weekly 2, Monthly 3, Special 4, Season 5, Beginner 6" },
        { typeof(ProfileItemType), "None 0, Bg 1, Banner 2, Frame 3, Badge 4, FrameBg 5" },
        { typeof(ProfileItemBannerType), "Default 0, LR 1, LR_Langage 2" },
        { typeof(eBattleUserResult), "None 0, Win 1, Lose 2, Draw 3, DrawPenalty 4" },
        { typeof(eBattleResultDetail), "None 0, QuorinNum 1, QuorinLife 2, LastAction 3, QuorinDamage 4, Host 5, QuestBattleWinCondition 6, ExceedingTurnLimit 7, ProtectedUnitKilled 8" },
        { typeof(UnitButtonComponentController.QuorinIconFormat), "Default 0, QuorinIcon 1, Shop 2, BattlePass 3, QuorinIconForClassUpUnitList 4" },
        { typeof(ItemIconComponentController.ComponentType), "Default 0, ItemList 1, Shop 2, Prize 3, Charm 4, Weapon 5, SkillCard 6, TreasureChest 7, Exchange 8" },
        { typeof(SkillButtonComponentController.ComponentType), "Default 0, SkillCardView 1, WeaponDetailModal 2, TreasureOpenResultModal 3, Deck 4, Shop 5" },
        { typeof(SkillButtonComponentController.DispOverride), "Dissable 0, Enable 1, Swap 2" },
        { typeof(LanguageModel.LanguageType), "None 0, Japanese 1, English 2, Arabic 3, Chinese 4, Taiwan 5, Korean 6" },
    };

    [Theory]
    [MemberData(nameof(Tables))]
    public void EveryMemberHasItsNumberAndThereAreNoOthers(Type enumeration, string table)
    {
        // "Sale 1, DailySale 2" becomes (Sale, 1) and (DailySale, 2); a number that does not parse
        // throws, which also fails the test.
        var expected = table.Split(", ").Select(entry => entry.Split(' ')).Select(p => (p[0], long.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture)));
        // Going through the names instead of the values keeps two members that share a number as
        // two entries.
        var actual = Enum.GetNames(enumeration).Select(name => (name, Convert.ToInt64(Enum.Parse(enumeration, name), System.Globalization.CultureInfo.InvariantCulture)));

        // Sorting both sides by number, then by ordinal name, makes the order within the string
        // irrelevant and gives members with equal numbers a fixed place. An extra member on either
        // side makes the sequences differ.
        Assert.Equal(expected.OrderBy(e => e.Item2).ThenBy(e => e.Item1, StringComparer.Ordinal), actual.OrderBy(e => e.Item2).ThenBy(e => e.name, StringComparer.Ordinal));
    }
}
