using Quorin.Client.Tests.MasterData;
using System.Numerics;
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.BattleScene;
using Quorin.Client.Tests.EventTimelines;
using Quorin.Client.Tests.Spine;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.Timeline;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>
/// The battle scene over a room copy whose two teams the test places, with unit templates, body parts and
/// timelines served as assets: a Samurai (<see cref="Samurai"/>), a Dragoon (<see cref="Dragoon"/>) whose sky
/// and ground dragons are <see cref="SkyDragon"/> and <see cref="GroundDragon"/>, a summon (<see cref="Familiar"/>)
/// and a unit whose template is missing (<see cref="Faceless"/>). The standard timelines come from the
/// settings list; <see cref="Timelines"/> names each one's file, which a test may change before opening.
/// </summary>
public abstract class UnitSceneTest : BattleSceneTest
{
    public const int Samurai = 1101;
    public const int Dragoon = 1131;
    public const int Familiar = 9001;
    public const int SkyDragon = 9131;
    public const int GroundDragon = 9132;
    public const int Faceless = 1199;

    /// <summary>A plain attack card: its variation's id is the card's times ten plus one.</summary>
    public const int Strike = 501;

    public const string AppearTimeline = "AppearTimeline";
    public const string DeadTimeline = "DeadTimeline";
    public const string SkillTimeline = "SkillTimeline";

    protected UnitSceneTest(params Array[] extraTables)
        : base([.. Tables(extraTables)])
    {
        // A frame holds a whole step of the timelines and a twentieth of a second is three frames.
        Host.FrameTime = TimelineScope.Frame60;
        // The first load opened the message table alone.
        var load = Host.Run(() => MasterDataManager.TryLoad(isForceReload: true));
        Assert.True(Host.StepUntil(() => load.IsCompleted, MasterLoad.Patience));
        load.GetAwaiter().GetResult();
        TestClips.Register();
        UnitClips.Register();
        Assets = new FakeGameAssets();
        foreach (var (id, dragoon) in new[] { (Samurai, false), (Dragoon, true), (Familiar, false), (SkyDragon, true), (GroundDragon, true) })
        {
            Assets.Assets[$"Unit/{id:00000000}"] = UnitTemplate("unit" + id, dragoon);
        }
        foreach (var id in new[] { 1, 2, 3 }) Assets.Assets[$"BackGround/background_{id:D8}"] = new Sprite(new Texture2D(4, 4, "background" + id));
        Timelines["DamageTimeline"] = TimelineScope.Timeline("DamageTimeline", duration: 0.3);
        Timelines["SummonDamageTimeline"] = TimelineScope.Timeline("SummonDamageTimeline", duration: 0.3);
        Timelines["MoveLocationTimeline"] = TimelineScope.Timeline("MoveLocationTimeline", duration: 0.3);
        Timelines["SpawnTimeline"] = TimelineScope.Timeline("SpawnTimeline", duration: 0.3);
        Timelines[AppearTimeline] = TimelineScope.Timeline(AppearTimeline, duration: 0.3);
        Timelines[DeadTimeline] = TimelineScope.Timeline(DeadTimeline, TestClips.SignalTrack(0.1, BattleUnit.DestroyMessage), duration: 0.3);
        Timelines[BattleUnit.DefaultSkillTimeline] = TimelineScope.Timeline(BattleUnit.DefaultSkillTimeline, duration: 0.5);
        Timelines[BattleCore_View.BattleStartTimeline] = TimelineScope.Timeline(BattleCore_View.BattleStartTimeline,
            TestClips.SignalTrack(0.1, BattleCore_View.ShowUIMessage) + "," + TestClips.SignalTrack(0.5, BattleCore_View.QuorinAppearMessage), duration: 1);
        GameServices.Install(GameServices.Current with { PlayUnitSe = name => Log.Add("se " + name) });
        // The opening plays only where the game has its sound manager.
        _ = SoundManager.Ins;
        var curtain = new SceneObject("Curtain", rect: true);
        Curtain = curtain.AddComponent<Image>();
        curtain.AddComponent<GameManager>()._transition = curtain.AddComponent<SceneTransition>();
    }

    /// <summary>The fade curtain of the game manager.</summary>
    protected Image Curtain { get; }

    private protected FakeGameAssets Assets { get; }

    /// <summary>The timelines the settings list, by name, as timeline files.</summary>
    protected Dictionary<string, string> Timelines { get; } = new(StringComparer.Ordinal);

    /// <summary>The local player's user id in the room.</summary>
    protected static long Me => UserDataManager.Ins.Status.UserId;

    protected BattleLogic Room => Manager.BattleLogic!;

    protected static EventTimelineController Registry => EventTimelineController.Instance!;

    /// <summary>Whether the timeline settings ship (without them the registry never gets ready).</summary>
    protected bool ShipsTimelineSettings { get; set; } = true;

    /// <summary>
    /// Opens a battle of the type in which the local player's team (Player) and the opponent's hold these
    /// formations, and (unless told not to) plays it up to the battle start request; <paramref name="prepare"/>
    /// may seat more members or set the quest before the room builds its state.
    /// </summary>
    protected void Open(BattleFormationParameter[] mine, BattleFormationParameter[] theirs, BattleType type = BattleType.Arena, bool untilStarted = true, Action<BattleLogic>? prepare = null)
    {
        ShipTimelines(type);
        OpenBattle(type, prepare: room =>
        {
            room.PlayerDatas.Add(Member(eTeam.Player, Me, mine));
            room.PlayerDatas.Add(Member(eTeam.Enemy, Me + 1, theirs));
            prepare?.Invoke(room);
            room.SetPhase(Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase.BattleLoading);
        });
        if (untilStarted) Assert.True(Host.StepUntil(() => Log.Contains("OnBattleStarted"), 600), "the preload did not end");
    }

    /// <summary>Serves <see cref="Timelines"/> and the settings that list them to a battle of the type.</summary>
    protected void ShipTimelines(BattleType type)
    {
        GameServices.Install(GameServices.Current with { CurrentBattleType = () => type });
        var names = Timelines.Keys.ToList();
        foreach (var (name, text) in Timelines) Assets.Assets["Timelines/" + name] = new TextAsset("Timelines/" + name, text);
        if (ShipsTimelineSettings) Assets.Assets[EventTimelineAssets.SettingsAddress] = new TextAsset(EventTimelineAssets.SettingsAddress,
            "{ \"eventTimelines\": [" + string.Join(",", names.Select(n => "\"Timelines/" + n + "\"")) + "] }");
        Assets.Assets[EventTimelineAssets.TutorialSettingsAddress] = new TextAsset(EventTimelineAssets.TutorialSettingsAddress, "{ \"eventTimelines\": [] }");
    }

    /// <summary>The battle start with its cutscene, played to its end.</summary>
    protected void StartBattle()
    {
        StartupState.IsStartedNormally = true;
        Push(new BattleStartResponce { IsComp = true });
        Assert.True(Host.StepUntil(() => Log.Contains("OnBattleStartCompleted"), 600), "the battle start did not end");
    }

    /// <summary>A formation entry of the unit on the cell with the cards (Strike by default).</summary>
    protected static BattleFormationParameter Entry(int cell, int unitId = Samurai, params int[] cards) => new()
    {
        Unit = new UnitParameter { UnitId = unitId, Lv = 1 },
        Cell = cell,
        Cards = [.. (cards.Length == 0 ? [Strike] : cards).Select(card => new CardParameter(card, 1))],
        Weapon = new WeaponParameter(),
        Charms = [],
    };

    protected BattleUnit ViewOn(eTeam team, int cell) => Driver.GetBattleUnit(team, cell) ?? throw new InvalidOperationException($"No view on {team} {cell}");

    /// <summary>The unit's creation record as the battle rules write it for a new unit on a cell.</summary>
    protected static CreateUnitInfo NewUnit(int uniqueId, eTeam team, int cell, int unitId, eUnitType type = eUnitType.Summon, SummonUnitInfo? summon = null) => new()
    {
        UniqueId = new Packet_UniqueId { UniqueId = uniqueId },
        Team = team,
        UnitType = type,
        Formation = new BattleFormationParameter { Unit = new UnitParameter { UnitId = unitId, Lv = 1 }, Cell = cell },
        Status = new UnitStatus(500, 50, 5),
        SummonInfo = summon ?? (type == eUnitType.Summon ? new SummonUnitInfo() : null),
    };

    protected static Packet_UnitInfo Snapshot(int uniqueId, eTeam team, int cell) => new()
    {
        UniqueId = new Packet_UniqueId { UniqueId = uniqueId },
        Location = new Packet_Location { Team = team, Cell = cell },
    };

    protected override void TearDown()
    {
        Assets.Dispose();
        base.TearDown();
    }

    /// <summary>
    /// A unit template as the content ships one: the view with its charm locations (the Chara location on the
    /// skeleton's root), a child "Spine" with the skeleton and its controller, and a drop shadow.
    /// </summary>
    protected static Template UnitTemplate(string name, bool dragoon = false) => new(name, () =>
    {
        var root = new SceneObject(name);
        var unit = root.AddComponent<BattleUnit>();
        unit._spineLocationSettings = new SpineLocationSettings([new(UnitEquipment.LocationType.Chara, "root", 0), new(UnitEquipment.LocationType.Body, "body", 120)]);
        var spine = new SceneObject("Spine");
        spine.Transform.SetParent(root.Transform, worldPositionStays: false);
        spine.AddComponent<SkeletonAnimation>().SkeletonData = SpineFixture.Data();
        spine.AddComponent<SkeletonRenderer>().SortingOrder = SpineFixture.TemplateOrder;
        SpineController controller = dragoon ? spine.AddComponent<DragoonSpineController>() : spine.AddComponent<SpineController>();
        controller.Root = spine.Transform;
        if (controller is DragoonSpineController rider)
        {
            rider.DragonParent = spine.Transform;
            rider.SkyDragonUnitId = SkyDragon;
            rider.GroundDragonUnitId = GroundDragon;
        }
        var shadow = new SceneObject("Shadow");
        shadow.Transform.SetParent(root.Transform, worldPositionStays: false);
        shadow.AddComponent<SpriteRenderer>();
        return root;
    });

    /// <summary>A member of the team in its 2-versus-2 slot with the formations.</summary>
    protected static BattleLogic.PlayerData Member(eTeam team, long userId, BattleFormationParameter[] formations, bool second = false) => new()
    {
        Team = team,
        IsSecondPlayerIn2v2 = second,
        Profile = new UserProfile { UserId = userId },
        InitData = new PlayerFormInfo
        {
            Team = new BattleTeamParameter { Formations = formations },
            Statuses = [.. formations.Select(_ => new UnitStatus(1000, 50, 10))],
        },
    };

    /// <summary>The units and the plain attack card, with the test's own tables (a table given twice keeps the test's rows too).</summary>
    private static IEnumerable<Array> Tables(Array[] extra)
    {
        var units = new[]
        {
            Unit(Samurai, UnitClass.Samurai), Unit(Dragoon, UnitClass.Dragoon), Unit(Familiar, UnitClass.None), Unit(SkyDragon, UnitClass.None),
            Unit(GroundDragon, UnitClass.None), Unit(Faceless, UnitClass.Ninja),
            Unit(BattleCore_View.GroundDragonPlaceholder, UnitClass.None), Unit(BattleCore_View.SkyDragonPlaceholder, UnitClass.None),
        };
        Array[] own =
        [
            units,
            new[] { Row<SummonUnitMaster>(Familiar, ("UnitId", Familiar)) },
            new[] { Row<SkillCardMaster>(Strike, ("Rarity", 1), ("CardKind", eCardKind.Attack)) },
            new[] { Row<SkillCardVariationMaster>(Strike * 10 + 1, ("BindSkillCardId", Strike), ("CardIconId", Strike), ("Cost", 1), ("SelectType", SelectType.EnemyUnit)) },
        ];
        foreach (var table in own)
        {
            var type = table.GetType().GetElementType();
            var more = extra.Where(e => e.GetType().GetElementType() == type).SelectMany(e => e.Cast<object>());
            var merged = Array.CreateInstance(type!, table.Length + more.Count());
            var i = 0;
            foreach (var row in table.Cast<object>().Concat(more).OrderBy(KeyOf)) merged.SetValue(row, i++);
            yield return merged;
        }
        foreach (var table in extra.Where(e => own.All(o => o.GetType() != e.GetType()))) yield return table;
    }

    /// <summary>A row's primary key, its record's first field: tables are read in key order.</summary>
    private static int KeyOf(object row)
    {
        var key = row.GetType().GetConstructors().Single().GetParameters()[0].Name!;
        return (int)row.GetType().GetProperties().Single(p => string.Equals(p.Name, key, StringComparison.OrdinalIgnoreCase)).GetValue(row)!;
    }

    private static UnitMaster Unit(int id, UnitClass unitClass) =>
        Row<UnitMaster>(id, ("UnitClass", unitClass), ("PrefabId", id), ("AppearanceTimelineName", AppearTimeline), ("DeadTimelineName", DeadTimeline), ("Spd", 10));
}

/// <summary>Clip types for the unit tests: a hit that delivers the effects up to an order.</summary>
internal static class UnitClips
{
    public static void Register()
    {
        EventTimelineTypes.EnsureRegistered();
        TimelineTypes.RegisterClip<HitClip>("Units.HitClip");
    }

    /// <summary>A track of hits at the times, each delivering the effects up to its sequence; the track name may carry "[Awake]" or "[Seal]".</summary>
    public static string HitTrack(string name, params (double Start, int Sequence)[] hits) =>
        $$"""{ "type": "Test.SignalTrack", "name": "{{name}}", "clips": [ {{string.Join(",", hits.Select(h =>
            $$"""{ "type": "Units.HitClip", "start": {{h.Start.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "duration": 0.05, "fields": { "_sequence": {{h.Sequence}} } }"""))}} ] }""";
}

internal sealed class HitClip : ClipAsset
{
    [TimelineField] private int _sequence = -1;

    protected override ClipBehaviour CreateBehaviour(TimelineGraph graph, TimelineClip clip) => new Hit(this);

    private sealed class Hit(HitClip clip) : ClipBehaviour
    {
        public override void OnClipStart(TimelinePlayable playable) =>
            EventTimeline.Find(playable)?.TriggerBattleEffectEvent([], Vector3.Zero, -1, 0f, [], 0f, clip._sequence, -1f);
    }
}
