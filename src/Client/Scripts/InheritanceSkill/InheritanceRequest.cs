using Velloran.Quorin.Api.Main;
using Quorin.UI;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The inheritance request of the two confirmations and, on its success, the success modal with the base unit as the answer left it.</summary>
public static class InheritanceRequest
{
    /// <summary>What is handed over; a passive index of −1 is none, sent as 0 (1 is the material's first passive).</summary>
    public readonly record struct Choice(bool IsLevel, bool IsSpecialSkill, int Passive1Index, int Passive2Index);

    public static InheritanceParam MakeParam(UnitModel material, Choice choice)
    {
        ArgumentNullException.ThrowIfNull(material);
        return new InheritanceParam
        {
            NftUnitId = material.NftUnitId,
            IsLevel = choice.IsLevel,
            IsSpecialSkill = choice.IsSpecialSkill,
            SelectPassiveSkill1 = choice.Passive1Index + 1,
            SelectPassiveSkill2 = choice.Passive2Index + 1,
        };
    }

    /// <summary>Sends the request; its error is the API client's to show, and nothing else happens.</summary>
    public static void Send(APiConnectComponent api, UnitModel baseUnit, UnitModel material, Choice choice, bool passiveSame, bool passive2Same, Action? inheritanceCallback)
    {
        ArgumentNullException.ThrowIfNull(api);
        var id = baseUnit.NftUnitId;
        api.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateInheritanceParameter(baseUnit, MakeParam(material, choice)), _ =>
        {
            VlDataManager.SetData(InheritanceSuccessModalController.Key.Init, new InheritanceSuccessModalController.Parameter
            {
                UnitModel = UserDataManager.Ins.GetUnitFromUniqueId(id),
                IsInheritanceQuorin = choice.IsLevel,
                IsInheritanceSpecialSkill = choice.IsSpecialSkill,
                IsInheritancePassiveSkill1 = choice.Passive1Index >= 0,
                IsInheritancePassiveSkill2 = choice.Passive2Index >= 0,
                PassiveSame = passiveSame,
                Passive2Same = passive2Same,
                InheritanceCallback = inheritanceCallback,
            });
            VlSceneManager.OpenModal(new InheritanceSuccessModalController(), null);
        }, null);
    }

    /// <summary>The shared cost pop-up in U coins under <paramref name="anchor"/>, destroyed by its own close.</summary>
    public static LevelUpConfirmationComponentController CostPopup(global::Quorin.Engine.Transform? anchor, decimal price, Action confirm, Action<LevelUpConfirmationComponentController> destroy)
    {
        var popup = new LevelUpConfirmationComponentController();
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = anchor,
            FungibleTokenId1 = Logic.BattleLogicDefine.FungibleTokenId.UtToken,
            TokenCost1 = price,
            CloseCallback = () => destroy(popup),
            ConfimButtonCallBack = confirm,
            OnToShopButton = true,
        });
        return popup;
    }
}
