using System.Globalization;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>One treasure chest or NFT box: the server's chest record joined with the chest's master rows.</summary>
public sealed partial class TreasureChestModel
{
    private const string MissingChestMessage = "TreasureChestMasterに該当のIDのデータはありません！！:";

    private ProtoUserTreasureChestData? _protoUserTreasureChestData;

    /// <summary>A chest without a record.</summary>
    public TreasureChestModel()
    {
    }

    public TreasureChestModel(ProtoUserTreasureChestData? record)
    {
        _protoUserTreasureChestData = record;
    }

    /// <summary>A chest to show, by its master id; without a record when the master lacks the chest.</summary>
    public TreasureChestModel(int treasureChestId)
    {
        _protoUserTreasureChestData = DisplayRecord(treasureChestId);
    }

    /// <summary>A chest to show, by its content description, which it keeps.</summary>
    public TreasureChestModel(ProtoTreasureChestData treasureChestData)
    {
        ArgumentNullException.ThrowIfNull(treasureChestData);
        _protoUserTreasureChestData = DisplayRecord(treasureChestData.TreasureChestId);
        if (_protoUserTreasureChestData is null) return;
        _protoUserTreasureChestData.ArenaClass = treasureChestData.ArenaClass;
        _protoUserTreasureChestData.TreasureChestData = treasureChestData;
    }

    public enum TreasureChestType
    {
        NftBoxQuorin = 1,
        DiamondShape = 2,
        Normal = 3,
        NftBoxWeapon = 4,
        NftBoxCharm = 5,
        NftBoxHalloween = 6,
        NftBoxCapsule = 10,
    }

    public enum ChestStatus
    {
        Lock = 1,
        Unlocking = 2,
        Unlock = 3,
        Unlocked = 4,
    }

    public ProtoUserTreasureChestData? ProtoUserTreasureChestData => _protoUserTreasureChestData;

    public long UserTreasureChestId => _protoUserTreasureChestData?.UserTreasureChestId ?? 0;

    public int TreasureChestId => _protoUserTreasureChestData?.TreasureChestId ?? 0;

    public int ArenaClass => _protoUserTreasureChestData?.ArenaClass ?? 0;

    public DateTime OpenTime => _protoUserTreasureChestData?.OpenTime ?? default;

    public DateTime ExpireStartTime => _protoUserTreasureChestData?.ExpireStartTime ?? default;

    public DateTime ExpireEndTime => _protoUserTreasureChestData?.ExpireEndTime ?? default;

    public ProtoUserTokenData?[]? NeedTokenList => _protoUserTreasureChestData?.NeedTokenList;

    public ProtoTreasureChestData? TreasureChestData => _protoUserTreasureChestData?.TreasureChestData;

    public TreasureChestType Type => (TreasureChestType)(_protoUserTreasureChestData?.Type ?? 0);

    /// <summary>Every chest reads as unlocked; the record's own status is not consulted.</summary>
    public ChestStatus Status => ChestStatus.Unlock;

    public bool IsNftBox => Type is TreasureChestType.NftBoxQuorin or TreasureChestType.NftBoxWeapon or TreasureChestType.NftBoxCharm
        or TreasureChestType.NftBoxHalloween or TreasureChestType.NftBoxCapsule;

    /// <summary>The box has no expiry end.</summary>
    public bool UnlimitExpireEndTime => _protoUserTreasureChestData?.UnlimitExpireEndTime == true;

    /// <summary>The item that opens the chest; a chest without one is a master-setting error, logged at each read.</summary>
    public ProtoUserItemData? NeedItem
    {
        get
        {
            var item = _protoUserTreasureChestData?.NeedItem;
            if (item is null || item.ItemId == 0) Debug.LogError("開封アイテムの情報がありません。マスタの設定を確認してください");
            return item;
        }
    }

    public TreasureChestMaster? Master =>
        ModelLookup.Find(() => MasterDataManager.GetTreasureChestMaster(TreasureChestId), "TreasureChestMaster", TreasureChestId);

    /// <summary>The name of the arena class the chest came from; empty when the class has no row.</summary>
    public string Name => MasterDataManager.GetArenaClassSettingMaster(ArenaClass)?.GetLocalizedName() ?? "";

    public string NameForPresentBox =>
        MessageKeyText.Get("TREAUSRE_NAME_TYPE_" + ((int)Type).ToString(CultureInfo.InvariantCulture));

    public void UpdateData(ProtoUserTreasureChestData? record)
    {
        if (record is not null) _protoUserTreasureChestData = record;
    }

    /// <summary>Loads the chest's icon; the callback gets the picture only when it arrived.</summary>
    public void LoadTreasureChestIcon(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.TreasureChest(TreasureChestId), successCallBack);

    private static ProtoUserTreasureChestData? DisplayRecord(int treasureChestId)
    {
        TreasureChestMaster? master;
        try
        {
            master = MasterDataManager.GetTreasureChestMaster(treasureChestId);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            master = null;
        }
        if (master is null)
        {
            Debug.LogError(MissingChestMessage + treasureChestId.ToString(CultureInfo.InvariantCulture));
            return null;
        }
        return new ProtoUserTreasureChestData { TreasureChestId = treasureChestId, Type = master.Type, OpenTime = VlUtil.LocalNowDateTime };
    }
}
