using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One weapon: the server's weapon record, held by reference, joined with its master row on every read.</summary>
public sealed partial class WeaponModel : EquipModel
{
    private ProtoUserNftWeaponData _protoUserNftWeaponData;

    /// <summary>A weapon to show: the master id at level 1, nobody's and not locked.</summary>
    public WeaponModel(int weaponId)
    {
        _protoUserNftWeaponData = new ProtoUserNftWeaponData { WeaponId = weaponId, Level = 1 };
    }

    public WeaponModel(ProtoUserNftWeaponData record)
    {
        _protoUserNftWeaponData = record;
    }

    /// <summary>The prize count a shop or prize display attaches; not part of the record.</summary>
    public int Num { get; set; }

    public ProtoUserNftWeaponData ProtoUserNftWeaponData => _protoUserNftWeaponData;

    public long UniqueId => _protoUserNftWeaponData.NftWeaponId;

    public EquipType EquipType => EquipType.Weapon;

    public bool NFT => DefineEx.IsNFT(_protoUserNftWeaponData.Type);

    public bool Exhibited => DefineEx.IsExhibited(_protoUserNftWeaponData.Status);

    public bool CanBeExhibited => NftEquipRules.Allowed(NftSaleStatus);

    public bool CanBeDisassembled => NftEquipRules.Allowed(DisassembleStatus);

    public Rarity Rarity => (Rarity)(Master?.Rarity ?? 0);

    public bool IsLockFlg => _protoUserNftWeaponData.LockFlg != 0;

    public long NftWeaponId => _protoUserNftWeaponData.NftWeaponId;

    public int WeaponId => _protoUserNftWeaponData.WeaponId;

    public int Level => _protoUserNftWeaponData.Level;

    /// <summary>A first-owner item: held first by the player, Rare or above and sellable.</summary>
    public bool IsInitialHolder => NftEquipRules.IsInitialHolder(_protoUserNftWeaponData.InitialHolderUserId, Rarity, CanBeExhibited);

    public int LockFlg => _protoUserNftWeaponData.LockFlg;

    public WeaponMaster? Master => ModelLookup.Find(() => MasterDataManager.GetWeaponMaster(WeaponId), "WeaponMaster", WeaponId);

    public BattleLogicDefine.UnitClass UnitClass => Master?.UnitClass ?? BattleLogicDefine.UnitClass.None;

    public string Name => Master?.NameKey is { } key ? MessageKeyText.Get(key) : "";

    /// <summary>The row's own description: Japanese for a Japanese player, English for every other.</summary>
    public string Description => Master?.GetLocalizedDescription() ?? "";

    public int RarityUpGroup => Master?.RarityUpGroup ?? 0;

    public string IconName => Master?.IconName ?? "";

    public int BodyPartsId => Master?.BodyPartsId ?? 0;

    public int GrowthGroupId => Master?.GrowthGroupId ?? 0;

    public int UpperEquipGrowthGroupId => Master?.UpperEquipGrowthGroupId ?? 0;

    public int NftSaleStatus => Master?.NftSaleStatus ?? 0;

    public int DisassembleStatus => Master?.DisassembleStatus ?? 0;

    public int WeaponGroupId => Master?.WeaponGroupId ?? 0;

    public int WeaponSubGroupId => Master?.WeaponSubGroupId ?? 0;

    public string RarityText => Rarity.ToMessageString();

    public string ClassText => UnitClass.ToMessageString();

    public int CanBeExhibitedCount => NftEquipRules.SortKey(NftSaleStatus);

    public int CanBeDisassembledCount => NftEquipRules.SortKey(DisassembleStatus);

    public void UpdateData(ProtoUserNftWeaponData? record)
    {
        if (record is not null) _protoUserNftWeaponData = record;
    }

    /// <summary>A model over the same record; the prize count is not copied.</summary>
    public static WeaponModel ToCopy(WeaponModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp._protoUserNftWeaponData);
    }

    /// <summary>Loads the weapon's small icon; the callback gets the picture only when it arrived.</summary>
    public void LoadWeaponIcon(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.Weapon(Master?.IconName), successCallBack);

    /// <summary>Loads the weapon's large image; the callback gets the picture only when it arrived.</summary>
    public void LoadWeaponImage(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.WeaponImage(Master?.IconName), successCallBack);
}

/// <summary>The weapons the player owns.</summary>
public sealed class WeaponListModel
{
    public List<WeaponModel> List { get; } = [];

    public void UpdateData(ProtoUserNftWeaponData?[]? records)
    {
        List.Clear();
        foreach (var record in records ?? [])
        {
            if (record is not null) List.Add(new WeaponModel(record));
        }
    }

    /// <summary>Drops the first weapon of that NFT id; nothing happens when none has it.</summary>
    public void Remove(long nftId)
    {
        var index = List.FindIndex(w => w.NftWeaponId == nftId);
        if (index >= 0) List.RemoveAt(index);
    }
}
