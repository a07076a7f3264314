using Quorin.Client.Tests.MasterData;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>
/// A fresh player data store on the headless engine over a small item and token master set, with
/// its own preference folder. Items: gold (3), the mission ticket (14), every paired variant
/// (12, 13, 15 to 22), a limited material (40, at most 10) and an unlimited one (41).
/// </summary>
internal sealed class PlayerDataScope : IDisposable
{
    public const int Gold = 3;
    public const int MissionTicket = 14;
    public const int LimitedMaterial = 40;
    public const int UnlimitedMaterial = 41;

    private static readonly Dictionary<string, string> BaseMessages = new(StringComparer.Ordinal)
    {
        ["ITEM_NAME_40"] = "Forge Ember",
        ["ITEM_DESC_40"] = "Feeds the forge.",
        ["TOKEN_NAME_1"] = "Drive",
    };

    private readonly MasterStoreScope _masters = new();

    /// <param name="tables">Rows of further master kinds, an array per kind.</param>
    public PlayerDataScope(params Array[] tables)
    {
        GameServices.Install(GameServices.Current with { MessageText = key => Messages.GetValueOrDefault(key, key) });
        MasterStoreScope.Open([("item_m", Body(Items())), ("fungible_token_m", Body(Tokens())), .. tables.Select(MasterFixture.Body)]);
        LocalDataManager.Restart();
    }

    public HeadlessHost Host => _masters.Host;

    /// <summary>The texts of message keys a test adds to the item and token names; a key without one reads as itself.</summary>
    public Dictionary<string, string> Messages { get; } = new(BaseMessages, StringComparer.Ordinal);

    /// <summary>The error lines logged so far, without their level.</summary>
    public string[] Errors =>
        [.. _masters.StderrLines.Where(line => line.StartsWith("error: ", StringComparison.Ordinal)).Select(line => line["error: ".Length..])];

    public UserDataManager Store => UserDataManager.Ins;

    /// <summary>Puts the held items in the store as an item answer would.</summary>
    public void Hold(params (int ItemId, int Num)[] items) =>
        Store.ItemList.UpdateData([.. items.Select(i => new ProtoUserItemData { ItemId = i.ItemId, Num = i.Num })]);

    /// <summary>Puts the token balances in the store as an item answer would.</summary>
    public void HoldTokens(params (int TokenId, FungibleTokenModel.TokenType Type, decimal Num)[] tokens) =>
        Store.FungibleTokenList.UpdateData([.. tokens.Select(t => new ProtoUserTokenData { TokenId = t.TokenId, Type = (int)t.Type, Num = t.Num })]);

    public void Dispose()
    {
        _masters.Dispose();
        LocalDataManager.Restart();
    }

    private static ItemMaster[] Items()
    {
        var rows = new List<ItemMaster>
        {
            Row<ItemMaster>(Gold, ("Type", BattleLogicDefine.ItemType.Gold), ("ImageId", 300)),
            Row<ItemMaster>(MissionTicket, ("Type", BattleLogicDefine.ItemType.MissionTicket), ("ImageId", 1400)),
        };
        foreach (var id in new[] { 12, 13, 15, 16, 17, 18, 19, 20, 21, 22 })
        {
            rows.Add(Row<ItemMaster>(id, ("ImageId", id * 100)));
        }
        rows.Add(Row<ItemMaster>(LimitedMaterial, ("Type", BattleLogicDefine.ItemType.QuorinGrowth), ("ImageId", 4000), ("MaxNum", 10),
            ("NameKey", "ITEM_NAME_40"), ("DescriptionKey", "ITEM_DESC_40")));
        rows.Add(Row<ItemMaster>(UnlimitedMaterial, ("Type", BattleLogicDefine.ItemType.QuorinGrowth), ("ImageId", 4100)));
        return [.. rows.OrderBy(row => row.ItemId)];
    }

    private static FungibleTokenMaster[] Tokens() =>
    [
        Row<FungibleTokenMaster>(1, ("NameKey", "TOKEN_NAME_1"), ("ImageId", 11)),
        Row<FungibleTokenMaster>(2, ("ImageId", 22)),
    ];
}
