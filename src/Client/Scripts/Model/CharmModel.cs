using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One charm: the server's charm record, held by reference, joined with its master row on every read.</summary>
public sealed partial class CharmModel : EquipModel
{
    private ProtoUserNftCharmData _protoUserNftCharmData;
    private List<PassiveSkillModel>? _passiveSkills;

    /// <summary>A charm to show: the master id at level 1, nobody's and not locked.</summary>
    public CharmModel(int charmId)
    {
        _protoUserNftCharmData = new ProtoUserNftCharmData { CharmId = charmId, Level = 1 };
    }

    public CharmModel(ProtoUserNftCharmData record)
    {
        _protoUserNftCharmData = record;
    }

    /// <summary>The prize count a shop or prize display attaches; not part of the record.</summary>
    public int Num { get; set; }

    public ProtoUserNftCharmData ProtoUserNftCharmData => _protoUserNftCharmData;

    public long UniqueId => _protoUserNftCharmData.NftCharmId;

    public EquipType EquipType => EquipType.Charm;

    public bool NFT => DefineEx.IsNFT(_protoUserNftCharmData.Type);

    public bool Exhibited => DefineEx.IsExhibited(_protoUserNftCharmData.Status);

    public bool CanBeExhibited => NftEquipRules.Allowed(NftSaleStatus);

    public bool CanBeDisassembled => NftEquipRules.Allowed(DisassembleStatus);

    public Rarity Rarity => (Rarity)(Master?.Rarity ?? 0);

    public bool IsLockFlg => _protoUserNftCharmData.LockFlg != 0;

    public long NftCharmId => _protoUserNftCharmData.NftCharmId;

    public int CharmId => _protoUserNftCharmData.CharmId;

    public int Level => _protoUserNftCharmData.Level;

    /// <summary>A first-owner item: held first by the player, Rare or above and sellable.</summary>
    public bool IsInitialHolder => NftEquipRules.IsInitialHolder(_protoUserNftCharmData.InitialHolderUserId, Rarity, CanBeExhibited);

    public int LockFlg => _protoUserNftCharmData.LockFlg;

    public CharmMaster? Master => ModelLookup.Find(() => MasterDataManager.GetCharmMaster(CharmId), "CharmMaster", CharmId);

    public BattleLogicDefine.CharmKind CharmKind => Master?.CharmKind ?? BattleLogicDefine.CharmKind.None;

    public string Name => Master?.NameKey is { } key ? MessageKeyText.Get(key) : "";

    public int PrefabId => Master?.PrefabId ?? 0;

    public int GrowthGroupId => Master?.GrowthGroupId ?? 0;

    public int UpperEquipGrowthGroupId => Master?.UpperEquipGrowthGroupId ?? 0;

    public int RarityUpGroup => Master?.RarityUpGroup ?? 0;

    public int NftSaleStatus => Master?.NftSaleStatus ?? 0;

    public int DisassembleStatus => Master?.DisassembleStatus ?? 0;

    public int CharmGroupId => Master?.CharmGroupId ?? 0;

    public int CharmSubGroupId => Master?.CharmSubGroupId ?? 0;

    /// <summary>The charm's passives as the battle rules give them; built once per record.</summary>
    public List<PassiveSkillModel> PassiveSkills => _passiveSkills ??= Master is { } master ? [.. MasterDataUtil.GetCharmPassives(master)] : [];

    public IEnumerable<string> PassiveDiscriptions => PassiveSkills.Select(p => MasterDataUtil.MakePassiveDescription(p.PassiveId, p.Level));

    public CharmSetMaster? CharmSetMaster => Master is { } master
        ? ModelLookup.Find(() => MasterDataManager.GetCharmSetMaster(master.CharmSetId), "CharmSetMaster", master.CharmSetId)
        : null;

    /// <summary>The name of the charm's set; none without a set row.</summary>
    public string? SeriesNameText => CharmSetMaster is { } set ? MasterText.GetMessage(set.NameKey) ?? "" : null;

    public string RarityText => Rarity.ToMessageString();

    public int CanBeExhibitedCount => NftEquipRules.SortKey(NftSaleStatus);

    public int CanBeDisassembledCount => NftEquipRules.SortKey(DisassembleStatus);

    public void UpdateData(ProtoUserNftCharmData? record)
    {
        if (record is null) return;
        _protoUserNftCharmData = record;
        _passiveSkills = null;
    }

    /// <summary>A model over the same record; the prize count is not copied.</summary>
    public static CharmModel ToCopy(CharmModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp._protoUserNftCharmData);
    }

    /// <summary>Loads the charm's small icon; the callback gets the picture only when it arrived.</summary>
    public void LoadCharmIcon(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.Charm(Master?.IconId ?? 0), successCallBack);

    /// <summary>Loads the charm's large image; the callback gets the picture only when it arrived.</summary>
    public void LoadCharmImage(AssetLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, ResourceLoadUtil.Address.CharmImage(Master?.IconId ?? 0), successCallBack);
}

/// <summary>The charms the player owns.</summary>
public sealed class CharmListModel
{
    public List<CharmModel> List { get; } = [];

    public void UpdateData(ProtoUserNftCharmData?[]? records)
    {
        List.Clear();
        foreach (var record in records ?? [])
        {
            if (record is not null) List.Add(new CharmModel(record));
        }
    }

    /// <summary>Drops the first charm of that NFT id; nothing happens when none has it.</summary>
    public void Remove(long nftId)
    {
        var index = List.FindIndex(c => c.NftCharmId == nftId);
        if (index >= 0) List.RemoveAt(index);
    }
}
