/*
 * Takes the parameter that the confirmation stored under Key.Init before opening this modal, and
 * fills the view from it without asking the server for anything. Without a parameter the view
 * keeps its template state.
 */
using System.Globalization;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The completion of an exchange: the reward's icon at its per-exchange count and the count received in all; a touch outside closes it.</summary>
public sealed class ExchangeCompleteModalController : ModalPrefabController<ExchangeCompleteModal>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int PrizeItemType { get; init; }

        public int PrizeItemValue { get; init; }

        /// <summary>
        /// The amount one exchange gives, not the total; the icon shows this number.
        /// </summary>
        public int PrizeItemNum { get; init; }

        public int PrizeExValue { get; init; }

        public int BuyNum { get; init; }
    }

    public override string Name => ExchangeCompleteModal.TemplateName;

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        ExchangeItemComponentController.ShowReward(view, param.PrizeItemType, param.PrizeItemValue, param.PrizeItemNum, param.PrizeExValue, CreateChild);
        // The total is worked out here: a reward of 5 exchanged 3 times shows 15 under an icon
        // that still says 5.
        view.ItemPrizeNum?.Format((param.PrizeItemNum * param.BuyNum).ToString(CultureInfo.InvariantCulture));
        view.PurchasedText?.SetTextByKey("EXCHANGE_COMPLETE_MODAL_TEXT");
        view.PresentText?.SetTextByKey("EXCHANGE_COMPLETE_MODAL_GUIDE_TEXT");
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
