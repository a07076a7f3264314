using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>
/// The owner plates of a two-versus-two battle on the device: every unit on the field shows the plate
/// of whose it is as the viewer sees it, for a viewer on either team.
/// </summary>
public sealed class OwnerPlateTests : IDisposable
{
    private const long PlayerId = 4242;

    private static readonly string[] Plates = ["own", "partner", "first opponent", "second opponent"];

    private readonly BattleConnectionScope _scope = new(Tables(), onDeviceHost: true);
    private readonly List<Locator> _cells = [];
    private BattleCore_View _driver = null!;
    private BattleUI _hud = null!;

    public OwnerPlateTests()
    {
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        _scope.Player.Team = BattleContentTables.Team();
        // The local two-versus-two mode plays an arena battle on the device against the tag decks.
        Manager.BattleType = BattleType.Arena;
        Manager.Use2v2TestMode = true;
        var player = new ScriptedBattlePlayer(Manager) { Select = _ => null };
        var reports = _scope.Connect(enemyDeck: 1, enemyTagDeck: 0);
        Assert.True(_scope.Host.StepUntil(() => reports.Count > 0, 64 * 5));
        Assert.Equal([true], reports);
        player.Hook();
        _scope.Do(player.Ready);
        // The field is set by the first turn begin.
        Assert.True(_scope.Host.StepUntil(() => player.Answers.Exists(a => a.Answer is TurnBeginInfoResponce), 64 * 20));
        _scope.Do(() =>
        {
            // The computer players of the local mode have no units on the field: the partner's and both opponents' are added.
            AddUnit(eTeam.Player, true, 4);
            AddUnit(eTeam.Enemy, false, 0);
            AddUnit(eTeam.Enemy, true, 4);
            Build();
        });
    }

    private BattleLogicManager Manager => _scope.Manager;

    private BattleLogic Room => Manager.BattleLogic!;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AViewerOnThePlayerTeamSeesItsOwnPartnersAndBothOpponentsPlates() => AssertPlates();

    [Fact]
    public void AViewerOnTheEnemyTeamSeesThePlatesFromItsSide()
    {
        var viewer = Room.PlayerDatas.First(p => p.Team == eTeam.Enemy && p.IsSecondPlayerIn2v2);
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, viewer.Profile!.UserId, immediate: true);
        Assert.False(Manager.IsMasterClient);

        AssertPlates();
    }

    [Fact]
    public void ADeadUnitAndAnEmptyCellShowNoPlate()
    {
        var unit = Room.Parameters!.Units.First(u => u.CurrentTeam == eTeam.Enemy);
        var cell = _cells.First(c => c.CellTeam == BattleTypes.eCellTeam.Enemy && c.Cell == unit.CurrentCell!.Index);
        cell.SetPlayerColor();
        Assert.NotNull(cell._playerColor!.Sprite);

        _driver.LogicFacade!.SyncDead(unit.UniqueId!.MakePacket());
        cell.SetPlayerColor();

        Assert.Null(cell._playerColor.Sprite);
        var empty = _cells.First(c => c.CellTeam == BattleTypes.eCellTeam.Player && _driver.GetBattleUnit(eTeam.Player, c.Cell) is null);
        empty._playerColor!.Sprite = cell._colorSprites[0];
        empty.SetPlayerColor();
        Assert.Null(empty._playerColor.Sprite);
    }

    /// <summary>Each cell's plate against whose the unit on it is, the viewer being the player of <see cref="BattleLogicManager.MyUserId"/>.</summary>
    private void AssertPlates()
    {
        var viewer = Room.GetPlayerData(Manager.MyUserId)!;
        _hud.MyTeam = viewer.Team;
        _hud.IsSecondPlayerIn2v2 = viewer.IsSecondPlayerIn2v2;
        var expected = new List<string>();
        var shown = new List<string>();
        foreach (var cell in _cells)
        {
            var team = cell.CellTeam == BattleTypes.eCellTeam.Player ? viewer.Team : Other(viewer.Team);
            if (Room.Facade.FindUnitFromCell(team, cell.Cell) is not { } unit) continue;
            var owner = unit.CurrentTeam == viewer.Team
                ? unit.IsSecondPlayerIn2v2 == viewer.IsSecondPlayerIn2v2 ? "own" : "partner"
                : unit.IsSecondPlayerIn2v2 ? "second opponent" : "first opponent";
            cell.SetPlayerColor();
            expected.Add($"{cell.CellTeam} {cell.Cell} {owner}");
            shown.Add($"{cell.CellTeam} {cell.Cell} {cell._playerColor!.Sprite?.Name}");
        }
        Assert.Equal(Plates.Length, expected.Select(e => e.Split(' ', 3)[2]).Distinct().Count());
        Assert.Equal(expected, shown);
    }

    /// <summary>The battle tables with a computer deck group 1 beside tag deck group 1, which the local mode pairs.</summary>
    private static Array[] Tables() =>
        [.. BattleContentTables.All.Select(table => table is DeckSettingGroupMaster[] groups
            ? groups.Prepend(Row<DeckSettingGroupMaster>(1, ("DeckGroupId", 50), ("NameEn", "CPU_NAME"), ("ArenaClassId", 3))).ToArray()
            : table)];

    private void AddUnit(eTeam team, bool isSecondPlayerIn2v2, int cell) => Room.Facade.CreateUnitData(new BattleLogicUnitCreateParam(new CreateUnitInfo
    {
        UniqueId = new Packet_UniqueId { UniqueId = 900 + Room.Parameters!.Units.Count() },
        Team = team,
        UnitType = eUnitType.Chara,
        Formation = new BattleFormationParameter { Unit = new UnitParameter { UnitId = 1101, Lv = 1 }, Cell = cell },
        Status = new UnitStatus { Hp = 900, Attack = 100, Spd = 9 },
        IsSecondPlayerIn2v2 = isSecondPlayerIn2v2,
    }, isFormatedUnit: true));

    private static eTeam Other(eTeam team) => team == eTeam.Player ? eTeam.Enemy : eTeam.Player;

    /// <summary>A driver over the room copy, the HUD, the eighteen cells with the four plates, and a view for every unit.</summary>
    private void Build()
    {
        var battle = new SceneObject("Battle").AddComponent<BattleManager>();
        _hud = new SceneObject("HUD").AddComponent<BattleUI>();
        battle._BattleUI = _hud;
        _driver = new SceneObject("Driver").AddComponent<BattleCore_View>();
        battle._BattleCore_View = _driver;
        _driver.Initialize();
        var plates = Plates.Select(name => new Sprite(new Texture2D(2, 2, name))).ToArray<Sprite?>();
        foreach (var side in new[] { BattleTypes.eCellTeam.Player, BattleTypes.eCellTeam.Enemy })
        {
            for (var number = 0; number < 9; number++)
            {
                var cell = new SceneObject("Cell").AddComponent<Locator>();
                cell._cellTeam = side;
                cell._cell = number;
                cell._colorSprites = plates;
                cell._playerColor = new SceneObject("Plate").AddComponent<SpriteRenderer>();
                _cells.Add(cell);
            }
        }
        foreach (var unit in Room.Parameters!.Units)
        {
            var view = new SceneObject("Unit").AddComponent<BattleUnit>();
            view.UnitParam = unit;
            _driver.BattleUnits[unit.UniqueId!] = view;
        }
    }
}
