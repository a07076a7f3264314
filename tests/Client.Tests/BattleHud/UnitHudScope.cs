/*
 * Sets up the surroundings a battle HUD test needs and tears them down again. The constructor
 * loads the master rows, creates the battle logic that units belong to, lays out the field and
 * builds the HUD template, then links the two through the manager and steps the host two frames. A
 * test next creates units with Unit, which also enters their views in the driver, gives them buffs
 * with Buffs, and drives the widgets through Hud. The message lookup is static and outlives the
 * scope, so Dispose has to run before another scope is built.
 */
using System.Numerics;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.BattleTypes;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>
/// The HUD's view template beside a battle manager with both sides' nine cells and the battle camera, and a
/// scene driver that is not started, without a battle connection, over master rows of buffs of every number
/// rule, a card of two effects and the pop-up texts.
/// </summary>
internal sealed class UnitHudScope : IDisposable
{
    /// <summary>
    /// Plain is the first of seven equal buff rows with the ids 1 to 7, so Plain + 6 is the last
    /// plain id that has a row. The other buff ids start at 20, which keeps the whole table
    /// ascending.
    /// </summary>
    public const int Plain = 1;
    public const int Stun = 20;
    public const int Poison = 21;
    public const int ManaLevel = 22;
    public const int KikoLevel = 23;
    public const int NoIcon = 24;
    public const int Guard = 25;
    public const int Bad = 26;
    public const int MindEye = 27;
    public const int Card = 500;
    public const int Variant = 501;
    public const int Second = 502;
    public const int Special = 600;

    /// <summary>
    /// Owned by the scope and disposed with it. The host, the message texts and the collected
    /// errors are all reached through this fixture.
    /// </summary>
    private readonly MasterFixture _masters;
    /// <summary>
    /// The battle logic handed to each UnitParam that Unit creates, so units of one scope share one
    /// room.
    /// </summary>
    private readonly BattleLogic _room;

    /// <param name="extra">Further master tables with rows, after the scope's own.</param>
    public UnitHudScope(params Array[] extra)
    {
        // In id order: the tables are searched by key.
        BuffStackMaster[] buffs =
        [
            .. Enumerable.Range(Plain, 7).Select(id => Row<BuffStackMaster>(id, ("IconName", "buff" + id), ("BehaviorId", BuffBehavior.AtkUp_Fix), ("Unit1stack", 1), ("PopTextKey", "POP_PLAIN"))),
            Row<BuffStackMaster>(Stun, ("IconName", "stun"), ("BehaviorId", BuffBehavior.Stun), ("Unit1stack", 1), ("PopTextKey", "POP_STUN")),
            Row<BuffStackMaster>(Poison, ("IconName", "poison"), ("BehaviorId", BuffBehavior.Poison), ("Unit1stack", 1)),
            Row<BuffStackMaster>(ManaLevel, ("IconName", "mana"), ("BehaviorId", BuffBehavior.ManaLevel), ("Unit1stack", 1)),
            Row<BuffStackMaster>(KikoLevel, ("IconName", "kiko"), ("BehaviorId", BuffBehavior.KikoLevel), ("Unit1stack", 1)),
            Row<BuffStackMaster>(NoIcon, ("IconName", ""), ("BehaviorId", BuffBehavior.AtkUp_Fix), ("Unit1stack", 1)),
            Row<BuffStackMaster>(Guard, ("IconName", "guard"), ("BehaviorId", BuffBehavior.LossTakeDamage_Percent), ("Unit1stack", 1), ("PopTextKey", "POP_GUARD"), ("PopAdditional", "Up")),
            Row<BuffStackMaster>(Bad, ("IconName", "../bad"), ("BehaviorId", BuffBehavior.AtkUp_Fix), ("Unit1stack", 1)),
            Row<BuffStackMaster>(MindEye, ("IconName", ""), ("BehaviorId", BuffBehavior.MindEye), ("Unit1stack", 50), ("EffectOffset", BuffOffsetKind.MaxHP)),
        ];
        // Merge joins arrays of one record type but does not sort them. Rows in extra of a type
        // listed here land behind the scope's own rows, so they need higher ids than those to keep
        // the key order. An extra skill card, for example, belongs above 600.
        _masters = new MasterFixture(Merge(
        [
            buffs,
            new[] { Row<SkillCardMaster>(Card, ("Rarity", 1)), Row<SkillCardMaster>(Variant, ("Rarity", 1)), Row<SkillCardMaster>(Second, ("Rarity", 1)), Row<SkillCardMaster>(Special, ("Rarity", 100)) },
            new[]
            {
                Row<SkillCardVariationMaster>(Card, ("BindSkillCardId", Card), ("Cost", 2), ("CardIconId", Card), ("NameKey", "SKILL_STRIKE")),
                Row<SkillCardVariationMaster>(Variant, ("BindSkillCardId", Variant), ("Cost", 5), ("CardIconId", Variant), ("BaseSkillCardId", Card)),
                Row<SkillCardVariationMaster>(Second, ("BindSkillCardId", Second), ("Cost", 1), ("CardIconId", Second), ("NameKey", "SKILL_SWEEP")),
                Row<SkillCardVariationMaster>(Special, ("BindSkillCardId", Special), ("Cost", 1), ("CardIconId", Special)),
            },
            new[]
            {
                Row<SkillCardEffMaster>(1, ("BindSkillCardId", Card), ("EffectOrder", 1), ("EffectType", EffectType.Damage), ("TargetType", TargetType.EnemyUnit)),
                Row<SkillCardEffMaster>(2, ("BindSkillCardId", Card), ("EffectOrder", 2), ("EffectType", EffectType.Buff), ("TargetType", TargetType.EnemyUnit)),
            },
            new[] { Row<UnitMaster>(1101, ("UnitClass", UnitClass.Guardian)) },
            new[]
            {
                Row<MessageMaster>(1, ("SearchKey", "BATTLE_CRITICAL"), ("TextEn", "CRITICAL")),
                Row<MessageMaster>(2, ("SearchKey", "BATTLE_EFFECT_FAILED"), ("TextEn", "FAILED")),
                Row<MessageMaster>(3, ("SearchKey", "BATTLE_MANA_LEVEL"), ("TextEn", "Mana Lv")),
                Row<MessageMaster>(4, ("SearchKey", "BATTLE_MISS"), ("TextEn", "MISS")),
                Row<MessageMaster>(5, ("SearchKey", "POP_STUN"), ("TextEn", "Stun")),
                Row<MessageMaster>(6, ("SearchKey", "POP_GUARD"), ("TextEn", "Guard")),
            },
            .. extra,
        ]));
        // The cards' names, as the skill-name banners show them.
        _masters.Messages["SKILL_STRIKE"] = "Strike";
        _masters.Messages["SKILL_SWEEP"] = "Sweep";
        // Needs the message rows, so it comes after the master fixture. The static lookup is
        // cleared again in Dispose.
        MessageDictionary.CreateMessageTable();
        _room = new BattleLogic(
            BattleLogic.CreateMode.ClientView, BattleType.Arena, BattleSubType.None, 0, false, 0, null, new BattleMasterManager(), new BattleLogicLogger(), false, null, "room", 0, 30, false, 0);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The manager has to exist before the HUD template is built, because the finished UI is
        // hung on it a few lines below.
        Manager = Field();
        var canvas = new SceneObject("BattleCanvas", rect: true);
        canvas.AddComponent<Canvas>();
        Ui = BattleHudTemplate.Build(canvas);
        Manager._BattleUI = Ui;
        Driver = new SceneObject("BattleCore_View").AddComponent<BattleCore_View>();
        // Gives the components added above two frames before a test touches them.
        Host.StepFrames(2);
    }

    public Quorin.Engine.Hosting.HeadlessHost Host => _masters.Host;

    /// <summary>The driver in the turn-begin step, as its handler of the turn-begin response leaves it.</summary>
    public void AtTurnBegin() => typeof(BattleCore_View).GetProperty(nameof(BattleCore_View.Step))!.SetValue(Driver, BattleCore_View.BattleStep.TurnBeginInfo);

    public BattleManager Manager { get; }

    public BattleUI Ui { get; }

    /// <summary>
    /// Read from the UI on each access, with the null check waived: the template is expected to
    /// have filled the field by the time the constructor is done.
    /// </summary>
    public BattleUiHud Hud => Ui._hud!;

    /// <summary>
    /// Its BattleUnits map is how the HUD tests find a unit's view, and its Step is what
    /// AtTurnBegin changes. Unit adds to the map only when a view is asked for.
    /// </summary>
    public BattleCore_View Driver { get; }

    public string[] Errors => _masters.Errors;

    /// <summary>A character of the team on the cell, with a view standing there unless told otherwise.</summary>
    public UnitParam Unit(int uniqueId, eTeam team, int cell, int life = 100, int maxLife = 100, bool withView = true)
    {
        // 1101 is the one UnitMaster row loaded above, so units of both teams share that master
        // record. The maximum life comes from the status given here, while the current life is set
        // separately below.
        var unit = new UnitParam(_room, 1101, new BattleFormationParameter { Unit = new UnitParameter { UnitId = 1101, Lv = 1 } }, new UnitStatus(maxLife, 10, 10), team == eTeam.Player, false)
        {
            // Also the key of the view in the driver's map, so give each unit of a test its own
            // number.
            UniqueId = new BattleLogicUniqueId(new Packet_UniqueId { UniqueId = uniqueId }),
        };
        // The changing state is written by hand, as no battle connection delivers it. Life is
        // stored without clamping: life 60 with the default maximum of 100 stands for a gauge at
        // 0.6, and a value above the maximum is passed on as it is.
        unit.Fluctuance.UnitType = eUnitType.Chara;
        unit.Fluctuance.CurrentTeam = team;
        unit.Fluctuance.CurrentCell = BattleLogicColRow.From(cell);
        unit.Fluctuance.CurrentLife = life;
        if (withView)
        {
            // The view carries the same unit and cell as the parameter object, so that a lookup
            // from either side agrees. With withView false the driver has no entry for the unit.
            var view = new SceneObject("Unit" + uniqueId).AddComponent<BattleUnit>();
            view.UnitParam = unit;
            view.CurrentCell = BattleLogicColRow.From(cell);
            // The same layout function places the locators in Field, so the unit stands exactly on
            // its cell's point.
            view.Transform.Position = BattleSceneLayout.CellPosition(SideOf(team), cell);
            Driver.BattleUnits[unit.UniqueId] = view;
        }
        return unit;
    }

    /// <summary>One array a record type: the rows of a type given twice follow one another, in the order given.</summary>
    private static Array[] Merge(Array[] tables) =>
    [
        .. tables.GroupBy(t => t.GetType().GetElementType()!).Select(group =>
        {
            // Groups come in the order in which their type first appears, and rows keep their
            // order within a group. Arrays of four and of one SkillCardMaster become one array of
            // five.
            var rows = group.SelectMany(t => t.Cast<object>()).ToArray();
            // Created with the record type at run time: an object array would lose the element
            // type by which the tables are told apart. Array.Copy then casts each row back to that
            // type.
            var merged = Array.CreateInstance(group.Key, rows.Length);
            Array.Copy(rows, merged, rows.Length);
            return merged;
        }),
    ];

    /// <summary>
    /// Hands the list over in one SyncBuffDatas call, with each tuple turned into the parameter
    /// form the battle stream uses. An unlimited buff still carries the turn count it was given;
    /// only the flag sets it apart. Ids should be those of rows loaded by the constructor.
    /// </summary>
    public static void Buffs(UnitParam unit, params (int Id, int Strength, int Turns, int Order, bool Unlimited)[] buffs) =>
        unit.Buffs.SyncBuffDatas([.. buffs.Select(b => new BuffParameter
        {
            BuffStackId = b.Id, Strength = b.Strength, RemainTurn = b.Turns, DisplayOrder = b.Order,
            BuffStackFlag = b.Unlimited ? BuffStackFlag.Unlimited : BuffStackFlag.None,
        })]);

    /// <summary>
    /// The fixture goes first, then the static texts, so that a later scope does not find this
    /// one's messages.
    /// </summary>
    public void Dispose()
    {
        _masters.Dispose();
        MessageDictionary.MessageLookup.Clear();
    }

    /// <summary>The manager with both sides' cells laid out as in the battle scene and the battle camera looking at them.</summary>
    private static BattleManager Field()
    {
        var root = new SceneObject("Battle");
        var manager = root.AddComponent<BattleManager>();
        // Builds cells 0 to 8 of one side. The array index equals the cell number, and each
        // locator also stores its side and cell.
        Locator[] Side(eCellTeam side) => [.. Enumerable.Range(0, 9).Select(cell =>
        {
            var locator = new SceneObject(side + "Cell" + cell).AddComponent<Locator>();
            locator._cellTeam = side;
            locator._cell = cell;
            locator.Transform.Position = BattleSceneLayout.CellPosition(side, cell);
            return locator;
        })];
        manager._PlayerLocators = Side(eCellTeam.Player);
        manager._EnemyLocators = Side(eCellTeam.Enemy);
        var cameraRoot = new SceneObject("CameraRoot");
        cameraRoot.Transform.Position = BattleSceneLayout.CameraPosition;
        cameraRoot.Transform.Rotation = BattleSceneLayout.CameraRotation;
        var camera = cameraRoot.AddComponent<Camera>();
        // A perspective camera: tests compare projected screen points, which depend on the field
        // of view as well as on position and rotation.
        camera.Orthographic = false;
        camera.FieldOfView = BattleSceneLayout.AuthoredFieldOfView;
        // The manager exposes the controller, not the camera, so world points are projected
        // through this component.
        var controller = cameraRoot.AddComponent<BattleCameraController>();
        controller.TargetCamera = camera;
        manager._CameraCtrl = controller;
        return manager;
    }
}
