using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The dialog in which the player types a new name. The first change is free; later ones cost
/// tokens, shown on the submit button and confirmed in a cost pop-up. The accepted name goes to
/// the opener, which closes the dialog through the action it is given once the rename succeeded.
/// </summary>
public sealed class UserNameEditModalController : ModalPrefabController<UserNameEditModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public string Title { get; init; } = "";

        /// <summary>Hidden when empty.</summary>
        public string Message { get; init; } = "";

        public string OriginalText { get; init; } = "";

        /// <summary>The most UTF-16 code units of the name.</summary>
        public int CharacterLimit { get; init; }

        public Action? OnCancel { get; init; }

        /// <summary>Receives the accepted name and the action that closes the dialog.</summary>
        public Action<string, Action>? OnSubmit { get; init; }
    }

    private Parameter? _param;
    private string _originalText = "";
    private string _nameCache = "";
    private LevelUpConfirmationComponentController? _costPopup;

    public override string Name => UserNameEditModal.TemplateName;

    /// <summary>The cost pop-up while it is open.</summary>
    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    public static bool IsFreePayment() => UserDataManager.Ins.Status.NameChangeCount == 0;

    /// <summary>The first <paramref name="limit"/> code units of the text, one fewer where the cut would split a surrogate pair.</summary>
    public static string Cut(string text, int limit)
    {
        ArgumentNullException.ThrowIfNull(text);
        if (limit < 0 || text.Length <= limit) return text;
        var end = limit > 0 && char.IsHighSurrogate(text[limit - 1]) ? limit - 1 : limit;
        return text[..end];
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        SetupPaymentButton(view);
        UIUtil.AddClickListenerForvlButton(view.BtnClose, OnCancel);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, OnCancel);
        UIUtil.AddClickListenerForvlButton(view.BtnSubmit, OnSubmitButtonClicked);
        UIUtil.AddClickListenerForvlButton(view.PaymentButton, OnSubmitButtonClicked);
        view.InputField?.EndEdit.AddListener(EndEdit);
    }

    /// <summary>The price of a change as the shop draws a token prize: the second token's icon and its amount.</summary>
    public static ShopPrizeModel Price() => new(new ProtoShopPrizeData
    {
        PrizeCategoryId = (int)ShopPrizeModel.CategoryType.Token,
        PrizeValue = (int)BattleLogicDefine.FungibleTokenId.UtToken,
        PrizeTokenNum = SystemSettings.UserNameChangeCostMRV,
    });

    private void SetupPaymentButton(UserNameEditModal view)
    {
        var free = IsFreePayment();
        view.BtnSubmit?.SceneObject.SetActive(free);
        view.PaymentButton?.SceneObject.SetActive(!free);
        view.ExplanationText?.SceneObject.SetActive(!free);
        var price = Price();
        if (view.PaymentItemIcon is { } place)
        {
            var icon = ShopCellIcons.New(new ItemIconComponentController.Parameter { IsNumView = false });
            CreateChild(place, icon);
            ShopCellIcons.Fit(icon, place);
            ShopUtil.SetPriceIcon(icon, price);
        }
        ShopUtil.SetPrizeNum(view.PaymentValueText, price);
    }

    protected override void ShowView()
    {
        if (_param is null || PrefabScript is not { } view) return;
        _originalText = _nameCache = _param.OriginalText;
        view.TitleText?.SetText(_param.Title);
        if (view.InputField != null)
        {
            view.InputField.CharacterLimit = Math.Max(0, _param.CharacterLimit);
            view.InputField.Text = _param.OriginalText;
        }
        if (view.MessageText == null) return;
        view.MessageText.SceneObject.SetActive(!string.IsNullOrEmpty(_param.Message));
        view.MessageText.SetText(_param.Message);
    }

    public void EndEdit(string text)
    {
        text = Cut(text ?? "", _param?.CharacterLimit ?? -1);
        if (PrefabScript?.InputField is { } field) field.Text = text;
        _nameCache = text;
    }

    private void OnSubmitButtonClicked()
    {
        if (IsFreePayment())
        {
            OnSubmit();
            return;
        }
        if (_costPopup is not null || PrefabScript is not { } view) return;
        var popup = new LevelUpConfirmationComponentController();
        _costPopup = popup;
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.BtnSubmit?.Transform,
            FungibleTokenId1 = BattleLogicDefine.FungibleTokenId.UtToken,
            TokenCost1 = SystemSettings.UserNameChangeCostMRV,
            IsOpenShopModal = true,
            ConfimButtonCallBack = () =>
            {
                OnSubmit();
                RemoveCostPopup();
            },
            CloseCallback = RemoveCostPopup,
            ShortageCallback = static (_, _, _, _) => { },
        });
        CreateChild(PrefabObj?.Transform, popup);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    private void RemoveCostPopup()
    {
        if (_costPopup is not null) DestroyChild(_costPopup);
        _costPopup = null;
    }

    /// <summary>A blank name and an unchanged one are answered by a message; any other goes to the opener.</summary>
    public void OnSubmit()
    {
        var text = PrefabScript?.InputField?.Text ?? _nameCache;
        if (string.IsNullOrWhiteSpace(text))
        {
            UIUtil.ShowMessageModal("USER_PROFILE_USERNAME_CHANGE", "GUILD_NAME_CAN_NOT_CHANGE_TEXT");
            return;
        }
        EndEdit(text);
        if (string.Equals(_nameCache, _originalText, StringComparison.Ordinal))
        {
            UIUtil.ShowMessageModal("USER_PROFILE_USERNAME_CHANGE", "USER_PROFILE_USERNAME_NONE_CHANGE");
            return;
        }
        _param?.OnSubmit?.Invoke(_nameCache, Close);
    }

    private void OnCancel()
    {
        _param?.OnCancel?.Invoke();
        Close();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
