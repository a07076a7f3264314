using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>Models whose master lookups fail outright (no master database) log the table and id and go on without the row.</summary>
public sealed class MissingDatabaseTests : IDisposable
{
    private readonly MasterStoreScope _store = new();

    private string[] Errors => [.. _store.StderrLines.Where(l => l.StartsWith("error: ", StringComparison.Ordinal)).Select(l => l["error: ".Length..])];

    [Fact]
    public void Each_model_names_the_table_and_the_id_it_asked_for()
    {
        var unit = new UnitModel(new ProtoUserNftUnitData { UnitId = 5, SpecialCardId = 6 });
        Assert.Null(unit.Master);
        Assert.Null(unit.SpecialCardMaster);
        Assert.Null(new WeaponModel(7).Master);
        Assert.Null(new CharmModel(8).Master);
        Assert.Null(new SkillCardModel(9, 1).Master);
        Assert.Null(new TreasureChestModel(10).ProtoUserTreasureChestData);
        Assert.Equal(
        [
            "UnitMasterに該当のIDのデータはありません！！:5",
            "SkillCardMasterに該当のIDのデータはありません！！:6",
            "WeaponMasterに該当のIDのデータはありません！！:7",
            "CharmMasterに該当のIDのデータはありません！！:8",
            "SkillCardMasterに該当のIDのデータはありません！！:9",
            "TreasureChestMasterに該当のIDのデータはありません！！:10",
        ], Errors);
    }

    [Fact]
    public void Items_and_tokens_log_their_short_message()
    {
        Assert.Null(new ItemModel(11, 1).Master);
        Assert.Null(new FungibleTokenModel(12, 1m, FungibleTokenModel.TokenType.Earn).Master);
        Assert.Equal(["ItemMaster！！:11", "FungibleTokenMaster！！:12"], Errors);
    }

    public void Dispose() => _store.Dispose();
}
