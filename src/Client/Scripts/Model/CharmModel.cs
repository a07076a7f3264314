using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One charm: the server's charm record, held by reference, joined with its master row on every read.</summary>
public sealed partial class CharmModel : EquipModel
{
    private ProtoUserNftCharmData _protoUserNftCharmData;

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

    public bool Exhibited => _protoUserNftCharmData.Status is not (0 or 8);

    public bool CanBeExhibited => Master?.NftSaleStatus == (int)NftSaleStatus.Sale;

    public bool CanBeDisassembled => Master?.DisassembleStatus == 1;

    public Rarity Rarity => (Rarity)(Master?.Rarity ?? 0);

    public bool IsLockFlg => _protoUserNftCharmData.LockFlg != 0;

    public long NftCharmId => _protoUserNftCharmData.NftCharmId;

    public int CharmId => _protoUserNftCharmData.CharmId;

    public int Level => _protoUserNftCharmData.Level;

    public int LockFlg => _protoUserNftCharmData.LockFlg;

    public CharmMaster? Master => ModelLookup.Find(() => MasterDataManager.GetCharmMaster(CharmId), "CharmMaster", CharmId);

    public BattleLogicDefine.CharmKind CharmKind => Master?.CharmKind ?? BattleLogicDefine.CharmKind.None;

    public void UpdateData(ProtoUserNftCharmData? record)
    {
        if (record is not null) _protoUserNftCharmData = record;
    }

    /// <summary>A model over the same record; the prize count is not copied.</summary>
    public static CharmModel ToCopy(CharmModel tmp) => new(tmp._protoUserNftCharmData);

    /// <summary>Loads the charm's small icon; the callback gets the picture only when it arrived.</summary>
    public void LoadCharmIcon(IconLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, IconAddress.Charm(Master?.IconId ?? 0), successCallBack);
}
