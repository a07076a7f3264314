using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// A box opening's reveal of a drawn unit (--scene unit-reveal), which the sample gachas reach only by chance: the
/// genesis Musashi, held as an NFT, with the Samurai's special card and two passives, from the NFT box, over the
/// built content. Next is printed ("next").
/// </summary>
public static class UnitRevealScene
{
    public const string Name = "unit-reveal";

    public const int Unit = 1013;
    public const int SpecialCard = 1100;
    public const int NftBox = 11;

    /// <summary>The unit's passives and their levels.</summary>
    public static readonly (int Id, int Level)[] Passives = [(301, 2), (102, 5)];

    public static void Register() => SceneManager.Register(Name, _ => ContentScreen.Build(_ => Open()));

    private static void Open()
    {
        var reward = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = (int)PrizeRewardModel.PrizeCategoryType.Quorin, PrizeValue = Unit, PrizeNum = 1 });
        reward.SetReferenceData(new ProtoUserNftUnitData
        {
            NftUnitId = 1,
            UnitId = Unit,
            Level = 1,
            Type = 1,
            SpecialCardId = SpecialCard,
            PassiveSkills = [.. Passives.Select(p => new ProtoUserNftPassiveSkillData { PassiveSkillId = p.Id, ParameterLv = p.Level })],
        });
        VlDataManager.SetData(NftBoxOpenRewardModalController.Key.Init, new RewardRevealParameter
        {
            TreasureChestModel = new TreasureChestModel(NftBox),
            Reward = reward,
            NextButtonCallback = () => Console.WriteLine("next"),
        });
        VlSceneManager.OpenModal(new NftBoxOpenQuorinModalController(), null);
    }
}
