/*
 * Holds six units whose master rows differ in class, EX flag and promotion status, opens the
 * material list modal over them and checks which ones it offers. The modal takes its base unit and
 * callback from VlDataManager under its Init key, so that parameter has to be stored before the
 * modal opens. WidgetScope supplies the master rows and the engine host that the taps and frame
 * steps run on.
 */
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.GenesisPromotionChallenge;

/// <summary>
/// The promotion challenge's material list for an NFT Samurai that is not EX, over NFT units of its rarity class:
/// another Samurai offered as material (one free, one on the market), a Breaker, an EX Samurai and a Samurai not
/// offered as material.
/// </summary>
public sealed class PromotionMaterialListTests : IDisposable
{
    private const int Samurai = 51;
    private const int Breaker = 52;
    private const int ExSamurai = 53;
    private const int NotOffered = 54;

    private readonly WidgetScope _scope = new(null, [
        Material(Samurai, UnitClass.Samurai),
        Material(Breaker, UnitClass.Breaker),
        Material(ExSamurai, UnitClass.Samurai, ("IsEx", 1)),
        Material(NotOffered, UnitClass.Samurai, ("PromoteMaterialStatus", 0)),
    ]);

    /// <summary>
    /// VlDataManager is static, so a parameter left under the key would hand this test's unit and
    /// callback to a later reader.
    /// </summary>
    public void Dispose()
    {
        VlDataManager.RemoveData(GenesisPromotionChallengeMaterialQuorinListModalController.Key.Init);
        _scope.Dispose();
    }

    /// <summary>
    /// The defaults describe an offered unit that is not EX, and the extra columns come after them.
    /// The row for unit 54 thus names PromoteMaterialStatus twice, 1 and then 0, and the test
    /// counts on the later value.
    /// </summary>
    private static UnitMaster Material(int unitId, UnitClass unitClass, params (string, object?)[] more) =>
        Row<UnitMaster>(unitId, [("PrefabId", 11), ("UnitClass", unitClass), ("Rarity", 1), ("RarityClass", 6), ("PromoteMaterialStatus", 1), .. more]);

    private static UnitModel Held(long id, int unitId, int level, NftStatus status = NftStatus.Open)
    {
        var unit = new UnitModel(new ProtoUserNftUnitData { NftUnitId = id, UnitId = unitId, Level = level, Type = 1, Status = (int)status, PassiveSkills = [] });
        UserDataManager.Ins.UnitList.List.Add(unit);
        return unit;
    }

    [Fact]
    public void Only_material_of_the_base_s_class_and_kind_is_listed_without_skill_overlays_and_material_hands_its_id_back()
    {
        var baseUnit = Held(1, Samurai, 30);
        Held(2, Samurai, 10);
        Held(3, Samurai, 20, NftStatus.Listing);
        Held(4, Breaker, 40);
        Held(5, ExSamurai, 40);
        Held(6, NotOffered, 40);
        List<long>? chosen = null;
        VlDataManager.SetData(GenesisPromotionChallengeMaterialQuorinListModalController.Key.Init, new GenesisPromotionChallengeMaterialQuorinListModalController.Parameter
        {
            UnitModel = baseUnit,
            SelectCallback = ids => chosen = ids,
        });
        var list = new GenesisPromotionChallengeMaterialQuorinListModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(list, null));
        _scope.Settle();

        // Id 1 is the base itself, 4 a Breaker, 5 EX and 6 not offered, which leaves 3 and 2. Unit
        // 3 is on the market, so it is listed but greyed.
        Assert.Equal([(3L, true), (2L, false)], list.ListData.Select(cell => (cell.UnitModel!.NftUnitId, cell.ForceGrayScale)));
        Assert.All(list.ListData, cell => Assert.False(cell.IsSkillView));
        Assert.All(list.UnitButtons, button => Assert.Null(button.PrefabObj!.GetComponentInChildren<AddSkillViewForUnitButtonComponent>(includeInactive: true)));

        _scope.Tap(list.UnitButtons.First(b => b.UnitModel?.NftUnitId == 2).PrefabScript!.UnitButton!);
        _scope.Tap(list.MenuController!.PrefabScript!.MaterialButton!);

        Assert.Equal([2L], chosen);
        // Closing takes frames, so the host is stepped until the prefab is gone.
        Assert.True(_scope.Host.StepUntil(() => list.PrefabObj == null), "The list did not close after the choice.");
    }
}
