using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// Every burn goes through here: a unit, a weapon or a charm alone, or all eligible weapons or charms of
/// the lowest rarities at once. The burn modal confirms, the update request burns, the caller refreshes,
/// and the burn modal shows what the burn gave.
/// </summary>
public static class BurnUtil
{
    /// <summary>The rarities a bulk burn covers, in this order.</summary>
    public static readonly Rarity[] BatchProcessingBurnRarity = [Rarity.Common, Rarity.UnCommon];

    private const int SaleStatus = (int)NftSaleStatus.Sale;
    private const int NotSaleStatus = (int)NftSaleStatus.NotSale;

    public enum TheNumberOfBurnType
    {
        None = 0,
        Single = 1,
        BatchProcessin = 2,
    }

    /// <summary>One row of a bulk-burn confirmation: the items of a rarity counted and what they give.</summary>
    public sealed class ConfirmBatchProssingBarnInfo
    {
        public Rarity TargetRarity { get; init; }

        public int ItemId { get; init; }

        public int BurnGoldMoney { get; init; }

        public int BurnItemNum { get; init; }
    }

    public static void Burn(UnitModel unit, Action? onUpdate, BurnButton? burnButton)
    {
        ArgumentNullException.ThrowIfNull(unit);
        BurnSingle(MasterDataManager.BurnMasterNftType.Quorin, (int)unit.Rarity, unit.IsEx ? NotSaleStatus : SaleStatus, unit.IsEx, onUpdate, burnButton,
            UnitUpdateRequestGroup.Request, new UnitUpdateRequestGroup.Parameter { RequestBf = (int)UpdateUnitRequest.RequestFlg.Burn, NftUnitId = unit.NftUnitId });
    }

    public static void Burn(WeaponModel weapon, Action? onUpdate, BurnButton? burnButton)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        BurnSingle(MasterDataManager.BurnMasterNftType.Weapon, (int)weapon.Rarity, weapon.NftSaleStatus, false, onUpdate, burnButton,
            WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter { RequestBf = (int)UpdateWeaponRequest.RequestFlg.Burn, NftWeaponId = weapon.NftWeaponId });
    }

    public static void Burn(CharmModel charm, Action? onUpdate, BurnButton? burnButton)
    {
        ArgumentNullException.ThrowIfNull(charm);
        BurnSingle(MasterDataManager.BurnMasterNftType.Charm, (int)charm.Rarity, charm.NftSaleStatus, false, onUpdate, burnButton,
            CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter { RequestBf = (int)UpdateCharmRequest.RequestFlg.Burn, NftCharmId = charm.NftCharmId });
    }

    /// <summary>Whether a burn row exists for the unit: an EX unit's not-for-sale extra row, else the for-sale regular one.</summary>
    public static bool IsValidBurn(UnitModel unit)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return MasterDataManager.ExistBurnMaster(MasterDataManager.BurnMasterNftType.Quorin, (int)unit.Rarity, unit.IsEx ? NotSaleStatus : SaleStatus, unit.IsEx);
    }

    /// <summary>Whether a burn row exists for the weapon's rarity and sale status.</summary>
    public static bool IsValidBurn(WeaponModel weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        return MasterDataManager.ExistBurnMaster(MasterDataManager.BurnMasterNftType.Weapon, (int)weapon.Rarity, weapon.NftSaleStatus, false);
    }

    /// <summary>Whether a burn row exists for the charm's rarity and sale status.</summary>
    public static bool IsValidBurn(CharmModel charm)
    {
        ArgumentNullException.ThrowIfNull(charm);
        return MasterDataManager.ExistBurnMaster(MasterDataManager.BurnMasterNftType.Charm, (int)charm.Rarity, charm.NftSaleStatus, false);
    }

    /// <summary>
    /// Burns every given weapon (or charm) of a bulk rarity that is unlocked and may be disassembled. The
    /// confirmation counts, per rarity, only those no default team wears, and the request names exactly those
    /// counted, so the player confirms what is burnt. Any other kind than weapon or charm does nothing.
    /// </summary>
    public static void BatchProcessingBurn(MasterDataManager.BurnMasterNftType type, Action? onUpdate, BurnButton? burnButton,
        IReadOnlyList<WeaponModel>? weapons, IReadOnlyList<CharmModel>? charms)
    {
        var models = type switch
        {
            MasterDataManager.BurnMasterNftType.Weapon => (weapons ?? []).Cast<EquipModel>().ToList(),
            MasterDataManager.BurnMasterNftType.Charm => (charms ?? []).Cast<EquipModel>().ToList(),
            _ => null,
        };
        if (models is null) return;
        var (ids, rows) = BatchProcessingPlan(type, models);
        var rewards = SummedRewards(rows);
        Action send = type == MasterDataManager.BurnMasterNftType.Weapon
            ? () => Send(WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter
            {
                RequestBf = (int)UpdateWeaponRequest.RequestFlg.BulkBurn,
                BulkBurnRaritys = [.. BatchProcessingBurnRarity.Select(r => (int)r)],
                NftWeaponBulkBurn = new NftWeaponBulkBurn { NftWeaponIdList = [.. ids] },
            }, onUpdate, rewards, TheNumberOfBurnType.BatchProcessin)
            : () => Send(CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter
            {
                RequestBf = (int)UpdateCharmRequest.RequestFlg.BulkBurn,
                BulkBurnRaritys = [.. BatchProcessingBurnRarity.Select(r => (int)r)],
                NftCharmBulkBurn = new NftCharmBulkBurn { NftCharmIdList = [.. ids] },
            }, onUpdate, rewards, TheNumberOfBurnType.BatchProcessin);
        OpenModal(new BurnModalController.Parameter
        {
            Mode = BurnModalController.Mode.Confirm,
            TheNumberOfBurnType = TheNumberOfBurnType.BatchProcessin,
            BatchProccessingBurnInfo = rows,
            BatchProccessiongNum = rows.Sum(r => r.BurnItemNum),
            BurnCallback = () =>
            {
                burnButton?.SetButtonEnable(false);
                send();
            },
        });
    }

    /// <summary>
    /// The ids a bulk burn sends and its confirmation rows: per bulk rarity, the unlocked, unlisted, not-for-sale
    /// items that may be disassembled and that no default team wears, counted into the rarity's row.
    /// </summary>
    public static (List<long> Ids, List<ConfirmBatchProssingBarnInfo> Rows) BatchProcessingPlan(MasterDataManager.BurnMasterNftType type, IReadOnlyList<EquipModel> models)
    {
        ArgumentNullException.ThrowIfNull(models);
        var teams = UserDataManager.Ins.OutTeamList;
        var teamIds = teams.GetTeamList(TeamType.Default).Select(t => t.TeamId).ToList();
        var ids = new List<long>();
        var rows = new List<ConfirmBatchProssingBarnInfo>();
        foreach (var rarity in BatchProcessingBurnRarity)
        {
            var equipped = new Dictionary<EquipType, List<long>>();
            var counted = 0;
            foreach (var item in models.Where(m => m.Rarity == rarity && !m.IsLockFlg && !m.Exhibited && m.CanBeDisassembled && SaleStatusOf(m) == NotSaleStatus))
            {
                if (!equipped.TryGetValue(item.EquipType, out var worn)) equipped[item.EquipType] = worn = teams.MakeEquipedList(item.EquipType, teamIds);
                if ((EquipModelUtil.MakeLock(item, teamIds, worn, null) & EquipButtonComponentController.LockBitFlg.SettingFormation) != 0) continue;
                ids.Add(item.UniqueId);
                counted++;
            }
            if (MasterDataManager.GetBurnMaster(type, (int)rarity, NotSaleStatus, false) is { } row)
            {
                rows.Add(new ConfirmBatchProssingBarnInfo { TargetRarity = rarity, ItemId = row.PrizeValue, BurnItemNum = counted, BurnGoldMoney = counted * row.PrizeNum });
            }
        }
        return (ids, rows);
    }

    /// <summary>The rows' rewards summed per item, in the order the items first occur.</summary>
    public static List<ItemModel> SummedRewards(IEnumerable<ConfirmBatchProssingBarnInfo> rows) =>
        [.. rows.GroupBy(r => r.ItemId).Select(g => new ItemModel(g.Key, g.Sum(r => r.BurnGoldMoney)))];

    private static int SaleStatusOf(EquipModel item) => item switch
    {
        WeaponModel weapon => weapon.NftSaleStatus,
        CharmModel charm => charm.NftSaleStatus,
        _ => 0,
    };

    private static void BurnSingle<T>(MasterDataManager.BurnMasterNftType type, int rarity, int saleStatus, bool isEx, Action? onUpdate, BurnButton? burnButton,
        VlPkg.Api.IVlApiRequestGroup request, T parameter)
        where T : class
    {
        if (MasterDataManager.GetBurnMaster(type, rarity, saleStatus, isEx) is not { } row) return;
        List<ItemModel> rewards = [new ItemModel(row.PrizeValue, row.PrizeNum)];
        OpenModal(new BurnModalController.Parameter
        {
            Mode = BurnModalController.Mode.Confirm,
            RewardItems = rewards,
            TheNumberOfBurnType = TheNumberOfBurnType.Single,
            BurnCallback = () =>
            {
                burnButton?.SetButtonEnable(false);
                Send(request, parameter, onUpdate, rewards, TheNumberOfBurnType.Single);
            },
        });
    }

    private static void Send(VlPkg.Api.IVlApiRequestGroup request, object parameter, Action? onUpdate, List<ItemModel> rewards, TheNumberOfBurnType burnType) =>
        new APiConnectComponent(isRetry: true).AccessApi(request, parameter, _ =>
        {
            onUpdate?.Invoke();
            OpenModal(new BurnModalController.Parameter { Mode = BurnModalController.Mode.Result, RewardItems = rewards, TheNumberOfBurnType = burnType });
        }, null);

    private static void OpenModal(BurnModalController.Parameter parameter)
    {
        VlDataManager.SetData(BurnModalController.Key.Init, parameter);
        VlSceneManager.OpenModal(new BurnModalController(), null);
    }

    /// <summary>
    /// A burn button: "BurnButton" (or another name) with its enabled image and caption, and a disabled cover
    /// that is a button of its own with a caption of its own.
    /// </summary>
    public sealed class BurnButton
    {
        public const string Name = "BurnButton";

        public enum BurnResultItemType
        {
            None = 0,
            Ucoin = 1,
            Gold = 2,
        }

        public vlButton? Button { get; private init; }

        public SceneObject? Disable { get; private init; }

        public SceneObject? Enable { get; private init; }

        public vlButton? DisableButton { get; private init; }

        public vlText? EnableText { get; private init; }

        public vlText? DisableText { get; private init; }

        public static BurnButton? CreateBurnButton(Transform view) => CreateBurnButton(Name, view);

        /// <summary>The button of that name anywhere below the view, its parts below it; none when it has none.</summary>
        public static BurnButton? CreateBurnButton(string path, Transform view)
        {
            ArgumentNullException.ThrowIfNull(view);
            if (ViewPath.Find(view, path)?.SceneObject is not { } root) return null;
            var disable = root.Transform.Find("Disable")?.SceneObject;
            return new BurnButton
            {
                Button = root.GetComponent<vlButton>(),
                Disable = disable,
                DisableButton = disable?.GetComponent<vlButton>(),
                Enable = root.Transform.Find("BurnButtonImage")?.SceneObject,
                EnableText = root.Transform.Find("BurnText")?.GetComponent<vlText>(),
                DisableText = root.Transform.Find("Disable/BurnDisableText")?.GetComponent<vlText>(),
            };
        }

        /// <summary>The button as the views build it, its upper left corner at (x, y) of the parent.</summary>
        public static void Build(SceneObject parent, float x, float y, string name = Name, string captionKey = "")
        {
            var button = DeckLook.Button(name, parent, captionKey, Shortage.WithAlpha(1f), x, y, 140f, 56f, 18f);
            var caption = button.Transform.Find("Text")!.SceneObject;
            caption.Name = "BurnText";
            DialogLook.Fill(UILayout.Stretched("BurnButtonImage", button.SceneObject), Color.White.WithAlpha(0.12f)).RaycastTarget = false;
            caption.Transform.SetAsLastSibling();
            var disable = UILayout.Stretched("Disable", button.SceneObject);
            DialogLook.Fill(disable, DialogLook.Negative);
            disable.AddComponent<vlButton>();
            Label(UILayout.Stretched("BurnDisableText", disable), 18f, Color.White, TextAnchor.MiddleCenter, captionKey);
            disable.SetActive(false);
        }

        public RectTransform? RectTransform => Button?.SceneObject.RectTransform;

        public bool IsShown => Button != null && Button.SceneObject.ActiveSelf;

        public void SetButtonEnable(bool enable)
        {
            if (Disable != null)
            {
                Disable.SetActive(!enable);
                Enable?.SetActive(enable);
            }
            if (Button == null) return;
            Button.SceneObject.SetActive(true);
            Button.Interactable = enable;
        }

        public void SetDisableButton() => Button?.SceneObject.SetActive(false);

        /// <summary>Gold below rare, a burn from rare up.</summary>
        public void ButtonTextSetting(Rarity rarity) => SetText(MessageKeyText.Get(GetBurnModalButtonMessageKey(GetBurnResultItemType(rarity))));

        /// <summary>The same caption on the enabled face and on the disabled cover.</summary>
        public void SetText(string text)
        {
            EnableText?.SetText(text);
            DisableText?.SetText(text);
        }

        public static BurnResultItemType GetBurnResultItemType(Rarity rarity) => rarity < Rarity.Rare ? BurnResultItemType.Gold : BurnResultItemType.Ucoin;

        public static BurnResultItemType GetBurnResultItemType(int rarity) => GetBurnResultItemType((Rarity)rarity);

        public static string GetBurnModalButtonMessageKey(BurnResultItemType type) => type switch
        {
            BurnResultItemType.Ucoin => "BURN_BUTTON_BURN",
            BurnResultItemType.Gold => "BURN_BUTTON_GOLD",
            _ => "",
        };
    }
}
