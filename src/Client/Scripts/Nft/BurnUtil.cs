using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>Burning a charm or a unit: a confirmation, then the update that burns it; its button and captions.</summary>
public static class BurnUtil
{
    private const int BurnRequest = 3;

    /// <summary>Asks first; on confirmation the button is disabled and the burn is sent, and the update action runs when it succeeds.</summary>
    public static void Burn(CharmModel charm, Action? updateAction, BurnButton? burnButton)
    {
        ArgumentNullException.ThrowIfNull(charm);
        Confirm(charm.Name, burnButton, () => new APiConnectComponent(isRetry: true).AccessApi(CharmUpdateRequestGroup.Request,
            new CharmUpdateRequestGroup.Parameter { RequestBf = BurnRequest, NftCharmId = charm.NftCharmId }, _ => updateAction?.Invoke(), null));
    }

    /// <summary>The same for a unit, through the unit update.</summary>
    public static void Burn(UnitModel unit, Action? updateAction, BurnButton? burnButton)
    {
        ArgumentNullException.ThrowIfNull(unit);
        Confirm(unit.Name, burnButton, () => new APiConnectComponent(isRetry: true).AccessApi(UnitUpdateRequestGroup.Request,
            new UnitUpdateRequestGroup.Parameter { RequestBf = (int)UpdateUnitRequest.RequestFlg.Burn, NftUnitId = unit.NftUnitId }, _ => updateAction?.Invoke(), null));
    }

    /// <summary>Whether a burn row exists for the unit's rarity and EX state.</summary>
    public static bool IsValidBurn(UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return MasterDataManager.GetBurnMasters.Any(b => b.NftType == (int)MasterDataManager.BurnMasterNftType.Quorin && b.Rarity == (int)unit.Rarity && b.IsEx > 0 == unit.IsEx);
    }

    private static void Confirm(string name, BurnButton? burnButton, Action send)
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Question,
            TitleKey = "BURN_CONFIRM_TITLE",
            Message = MessageKeyText.Format("BURN_CONFIRM_TEXT", name),
            LeftBtnText = vlText.GetTextByKey("COMMON_BUTTON_CANCEL") ?? "",
            RightBtnText = vlText.GetTextByKey("BURN_BUTTON") ?? "",
            CallBackOK = () =>
            {
                burnButton?.SetButtonEnable(false);
                send();
            },
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    /// <summary>The burn button of a detail view: "BurnButton" with its enabled and disabled faces and caption.</summary>
    public sealed class BurnButton
    {
        public const string Name = "BurnButton";

        public vlButton? Button { get; private init; }

        public SceneObject? EnableLook { get; private init; }

        public SceneObject? DisableLook { get; private init; }

        public vlText? Text { get; private init; }

        public static BurnButton? CreateBurnButton(Transform view)
        {
            ArgumentNullException.ThrowIfNull(view);
            if (Find(view, Name) is not { } root) return null;
            return new BurnButton
            {
                Button = root.GetComponent<vlButton>(),
                EnableLook = root.Transform.Find("Enable")?.SceneObject,
                DisableLook = root.Transform.Find("Disable")?.SceneObject,
                Text = root.Transform.Find("Text")?.GetComponent<vlText>(),
            };
        }

        /// <summary>The button as the detail views build it, its upper left corner at (x, y) of the parent.</summary>
        public static void Build(SceneObject parent, float x, float y)
        {
            var button = DeckLook.Button(Name, parent, "", Shortage.WithAlpha(1f), x, y, 140f, 56f, 18f);
            var enable = UILayout.Stretched("Enable", button.SceneObject);
            enable.SetActive(true);
            var disable = UILayout.Stretched("Disable", button.SceneObject);
            DialogLook.Fill(disable, DialogLook.Negative).RaycastTarget = false;
            disable.SetActive(false);
            button.Transform.Find("Text")!.SetAsLastSibling();
        }

        public RectTransform? RectTransform => Button?.SceneObject.RectTransform;

        public bool IsShown => Button != null && Button.SceneObject.ActiveSelf;

        public void SetButtonEnable(bool enable)
        {
            if (Button == null) return;
            Button.SceneObject.SetActive(true);
            EnableLook?.SetActive(enable);
            DisableLook?.SetActive(!enable);
            Button.Interactable = enable;
        }

        public void SetDisableButton() => Button?.SceneObject.SetActive(false);

        /// <summary>One caption below rare, another from rare up.</summary>
        public void ButtonTextSetting(Rarity rarity) => Text?.SetText(MessageKeyText.Get(rarity < Rarity.Rare ? "BURN_BUTTON" : "BURN_BUTTON_NFT"));

        private static SceneObject? Find(Transform parent, string name)
        {
            foreach (var child in parent.Children)
            {
                if (child.SceneObject.Name == name) return child.SceneObject;
                if (Find(child, name) is { } found) return found;
            }
            return null;
        }
    }
}
