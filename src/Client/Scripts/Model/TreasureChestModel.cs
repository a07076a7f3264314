using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>One treasure chest or NFT box: the server's chest record joined with the chest's master rows.</summary>
public sealed partial class TreasureChestModel
{
    private ProtoUserTreasureChestData? _protoUserTreasureChestData;

    public TreasureChestModel(ProtoUserTreasureChestData? record)
    {
        _protoUserTreasureChestData = record;
    }

    public ProtoUserTreasureChestData? ProtoUserTreasureChestData => _protoUserTreasureChestData;

    public long UserTreasureChestId => _protoUserTreasureChestData?.UserTreasureChestId ?? 0;

    public int TreasureChestId => _protoUserTreasureChestData?.TreasureChestId ?? 0;

    public void UpdateData(ProtoUserTreasureChestData? record)
    {
        if (record is not null) _protoUserTreasureChestData = record;
    }

    /// <summary>Loads the chest's icon; the callback gets the picture only when it arrived.</summary>
    public void LoadTreasureChestIcon(IconLoader loader, Action<Sprite>? successCallBack) =>
        ModelIcon.Load(loader, IconAddress.TreasureChest(TreasureChestId), successCallBack);
}
