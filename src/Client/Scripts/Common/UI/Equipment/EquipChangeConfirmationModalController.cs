using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>Asks whether the worn weapon or charm is to be replaced, naming both; only the confirmation runs the change.</summary>
public sealed class EquipChangeConfirmationModalController : MessageModalController
{
    public new enum Key
    {
        Init = 0,
    }

    public new sealed class Parameter
    {
        public EquipType EquipType { get; init; }

        public EquipModel? BeforeEquipModel { get; init; }

        public EquipModel? AfterEquipModel { get; init; }

        public Action? OkButtonCallback { get; init; }
    }

    public Parameter? Param { get; private set; }

    protected override Enum InitKey => Key.Init;

    protected override MessageModalController NewController() => new EquipChangeConfirmationModalController();

    protected override void LoadData()
    {
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        m_Parameter = new MessageModalController.Parameter
        {
            Type = ModalType.Question,
            TitleKey = Param?.EquipType == EquipType.Charm ? "DECK_EXCHANGE_CHARM_CONFIRM" : "DECK_EXCHANGE_WEAPON_CONFIRM",
            Message = VlPkg.Util.VlUtil.Format("{0}\n↓\n{1}", NameOf(Param?.BeforeEquipModel), NameOf(Param?.AfterEquipModel)),
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL") ?? "",
            RightBtnText = vlText.GetTextByKey("DECK_BUTTON_CHANGE") ?? "",
            CallBackOK = Param?.OkButtonCallback,
        };
    }

    private static string NameOf(EquipModel? item) => item switch
    {
        WeaponModel weapon => weapon.Name,
        CharmModel charm => charm.Name,
        _ => "",
    };
}
