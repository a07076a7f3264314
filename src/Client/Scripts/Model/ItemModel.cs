using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>One kind of item the player holds, or a count of an item shown as a prize or a cost.</summary>
public sealed class ItemModel
{
    /// <summary>The item id of gold.</summary>
    internal const int GoldItemId = 3;

    private ProtoUserItemData? _protoUserItemData;

    public ItemModel()
    {
    }

    public ItemModel(ProtoUserItemData? data) => _protoUserItemData = data;

    public ItemModel(int itemId, int num) =>
        _protoUserItemData = new ProtoUserItemData { ItemId = itemId, Num = num, LimitNum = 0, GetTime = VlUtil.LocalNowDateTime };

    public int ItemId => _protoUserItemData?.ItemId ?? 0;

    public int Num => _protoUserItemData?.Num ?? 0;

    public DateTime GetTime => _protoUserItemData?.GetTime ?? default;

    public ItemMaster? Master => ModelLookup.FindLogged(() => MasterDataManager.GetItemMaster(ItemId), "ItemMaster！！:", ItemId);

    public string? Name => Master?.GetLocalizedName();

    public string? Description => Master?.GetLocalizedDescription();

    public BattleLogicDefine.ItemType Type => Master?.Type ?? BattleLogicDefine.ItemType.None;

    public int ImageId => Master?.ImageId ?? 0;

    /// <summary>How many the player may hold, from the master row (0 for no limit); the record's own limit is not used.</summary>
    public int LimitNum => Master?.MaxNum ?? 0;

    public bool IsNew => UserDataManager.Ins.GetItemNum(ItemId) == 0;

    public bool IsLimit => LimitNum >= 1 && UserDataManager.Ins.GetItemNum(ItemId) >= LimitNum;

    public bool IsGachaTicket => ItemId is (int)UserDataManager.GachaTicketType.Free or (int)UserDataManager.GachaTicketType.Paid;

    public bool IsGoldKey => ItemId is (int)UserDataManager.GoldKeyType.Free or (int)UserDataManager.GoldKeyType.Paid;

    public bool IsSilverKey => ItemId is (int)UserDataManager.SilverKeyType.Free or (int)UserDataManager.SilverKeyType.Paid;

    public bool IsHammer => ItemId is (int)UserDataManager.HammerType.Free or (int)UserDataManager.HammerType.Paid;

    public bool IsSmeltingStoneType => ItemId is (int)UserDataManager.SmeltingStoneType.Free or (int)UserDataManager.SmeltingStoneType.Paid;

    /// <summary>The item is the free or the paid variant of a paired consumable.</summary>
    public bool IsPaidType => IsGachaTicket || IsGoldKey || IsSilverKey || IsHammer || IsSmeltingStoneType;

    /// <summary>For a paired item, the player's capped total over both variants; else the held count.</summary>
    public int TotalNum
    {
        get
        {
            var store = UserDataManager.Ins;
            if (IsGachaTicket) return store.GetTotalGachaTicket();
            if (IsGoldKey) return store.GetTotalGoldKey();
            if (IsSilverKey) return store.GetTotalSilverKey();
            if (IsHammer) return store.GetTotalHammer();
            if (IsSmeltingStoneType) return store.GetTotalSmeltingStone();
            return store.GetItemNum(ItemId);
        }
    }

    public void UpdateData(ProtoUserItemData? data)
    {
        if (data != null) _protoUserItemData = data;
    }

    public void AddNum(int num)
    {
        if (_protoUserItemData != null) _protoUserItemData.Num += num;
    }

    /// <summary>An independent copy, whose limit is the source's limit from its master row.</summary>
    public static ItemModel ToCopy(ItemModel source) => new(new ProtoUserItemData
    {
        ItemId = source.ItemId,
        Num = source.Num,
        GetTime = source.GetTime,
        LimitNum = source.LimitNum,
    });

    /// <summary>Loads the item's icon and hands the picture over when it arrives.</summary>
    public void LoadItemIcon(AssetLoader? loader, Action<Sprite>? callback)
    {
        if (loader != null) ModelIcon.Load(loader, ResourceLoadUtil.Address.Item(ImageId), callback);
    }
}
