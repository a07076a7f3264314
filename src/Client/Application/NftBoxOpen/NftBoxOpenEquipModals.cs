/*
 * Fills the reveal view for a box-opening reward that is a charm or a weapon. Each controller
 * names its template, gets its passive list controller in PrepareView and, in UpdateView, takes
 * the model out of the reward, writes its texts and passes it on to the inherited ShowEquipment.
 * PrepareView has to come first: until then the passive controller is null and the passives are
 * skipped without an error.
 */
using Quorin.UI;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>A charm's reveal: its picture, name, rarity, series, kind and its passives by description; the jingle from Epic up.</summary>
public sealed class NftBoxOpenCharmModalController : NftBoxOpenRewardModalController
{
    private UIPassiveByRarityController? _passiveUiCtrl;

    public override string Name => NftBoxOpenRewardModal.CharmTemplate;

    protected override void PrepareView(NftBoxOpenRewardModal view) => _passiveUiCtrl = Passives(view, UIPassiveByRarityController.Kind.Description);

    protected override void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        var charm = reward.GetCharmModel();
        // Passes the load method itself, not a loaded picture, so ShowImage decides when and with
        // what the loading starts.
        ShowImage(view, charm.LoadCharmImage);
        view.NameText?.SetText(charm.Name);
        view.Line1Text?.SetText(charm.RarityText);
        view.Line2Text?.SetText(charm.SeriesNameText);
        view.Line3Text?.SetText(MessageKeyText.Format("DETAIL_CHARME_TYPE", charm.CharmKind.ToMessageString()));
        // One charm is revealed at a time, so the count used for items is switched off.
        view.NumText?.SceneObject.SetActive(false);
        _passiveUiCtrl?.UpdateView(EquipModelUtil.MakePassivebyRarityList(charm), false);
        ShowEquipment(view, reward, charm);
    }
}

/// <summary>A weapon's reveal: its picture, name, rarity, class and its passives by name; the jingle from Epic up.</summary>
public sealed class NftBoxOpenWeaponModalController : NftBoxOpenRewardModalController
{
    private UIPassiveByRarityController? _passiveUiCtrl;

    public override string Name => NftBoxOpenRewardModal.WeaponTemplate;

    protected override void PrepareView(NftBoxOpenRewardModal view) => _passiveUiCtrl = Passives(view, UIPassiveByRarityController.Kind.Name);

    protected override void UpdateView(NftBoxOpenRewardModal view, PrizeRewardModel reward)
    {
        var weapon = reward.GetWeaponModel();
        ShowImage(view, weapon.LoadWeaponImage);
        view.NameText?.SetText(weapon.Name);
        view.Line1Text?.SetText(weapon.RarityText);
        view.Line2Text?.SetText(weapon.ClassText);
        // A weapon has text for two lines only; the third is emptied so that it cannot keep text
        // the view already holds.
        view.Line3Text?.SetText("");
        view.NumText?.SceneObject.SetActive(false);
        _passiveUiCtrl?.UpdateView(EquipModelUtil.MakeGroupPassiveList(weapon), true);
        ShowEquipment(view, reward, weapon);
    }
}
