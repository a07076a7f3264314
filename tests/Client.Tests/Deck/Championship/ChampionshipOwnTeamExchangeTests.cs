/*
 * Checks that the exchange modal treats a skill card worn by a teammate as free. The test fills
 * the user data, builds a member wearing card 11, hands the modal a parameter that reports cards
 * 11 and 12 as worn, then reads the lock bits and selects card 12. The parameter must be stored
 * before the modal opens.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using SkillLock = Velloran.Quorin.UISystem.SkillButtonComponentController.LockBitFlg;

namespace Quorin.Client.Tests.Deck.Championship;

/// <summary>
/// The exchange of a member of the player's own team in the Limited cup (championship 2): the player
/// holds unit 1 (master 120, a Samurai) and the Samurai cards 11 (card 2) and 12 (card 3); card 12
/// sits on another member of the team.
/// </summary>
public sealed class ChampionshipOwnTeamExchangeTests(LoopbackApiServer server) : ChampionshipDeckTest(server, LimitedCup)
{
    [Fact]
    public void A_card_on_another_member_of_the_team_is_neither_marked_nor_kept_from_use()
    {
        UserDataManager.Ins.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = 120, Level = 50 }]);
        UserDataManager.Ins.SkillCardList.UpdateData(
        [
            new ProtoUserSkillCardData { UserSkillCardId = 11, SkillCardId = 2, Level = 1, Num = 1 },
            new ProtoUserSkillCardData { UserSkillCardId = 12, SkillCardId = 3, Level = 1, Num = 1 },
        ]);
        // Card 11 goes on this member only; card 12 is known to be worn solely through
        // EquipedListFunc below.
        var member = new OutGameTeamMemberModel(0, 1, 0);
        member.SetEquipSkillCardId(0, 11);
        Do(() =>
        {
            VlDataManager.SetData(ChampionshipDeckExchangeEquipCardModalController.Key.Init, new ChampionshipDeckExchangeEquipCardModalController.Parameter
            {
                TeamMemberModel = member, ViewType = DeckViewSelectTabType.Skill, ChampionshipId = LimitedCup, ChampionshipDeckType = ChampionshipDeckType.Limited,
                EquipedListFunc = type => type == EquipType.SkillCard ? [11L, 12L] : [],
            });
            VlSceneManager.OpenModal(new ChampionshipDeckExchangeEquipCardModalController(), null);
        });
        Host.StepFrames(3);
        var modal = Latest<ChampionshipDeckExchangeEquipCardModalController>();

        // Of the two cards reported as worn, 11 carries OwnEquip because this member has it, and
        // 12 carries no bit at all.
        Assert.Equal([(11L, SkillLock.OwnEquip), (12L, (SkillLock)0)], modal.SkillEntries.Select(e => (e.SkillCardModel!.UniqueId, e.LockBit)).OrderBy(e => e.Item1));
        var other = modal.SkillEntries.Single(e => e.SkillCardModel!.UniqueId == 12);
        // Selecting the entry is what brings up the menu whose use button is checked next, after
        // two frames.
        Do(() => modal.ListSkillSelect(other, modal.SkillEntries, modal.SkillCells));
        Host.StepFrames(2);
        // An unset lock bit alone would not prove the card can be used, so the button is checked
        // too.
        Assert.True(modal.SelectMenu!.PrefabScript!.UseButton!.Interactable);
    }
}
