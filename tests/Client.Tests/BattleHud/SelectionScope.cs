using System.Numerics;
using Quorin.Client.Tests.Battle;
using Quorin.Client.Tests.EventTimelines;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.Particles;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.BattleTypes;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>
/// The battle scene with its HUD over an arena battle against the computer on the game's own on-device
/// room, on the headless engine, at the first turn's choice: the player's three units stand on cells 0 to 2
/// with Strike (one enemy) and Sweep (a row), and the special Burst. Every selection the room receives is kept.
/// </summary>
internal sealed class SelectionScope : IDisposable
{
    public const long PlayerId = 4242;

    private readonly BattleConnectionScope _scope;

    public SelectionScope(Array[]? tables = null)
    {
        _scope = new BattleConnectionScope(tables ?? BattleContentTables.All, onDeviceHost: true);
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, PlayerId, immediate: true);
        _scope.Player.Team = BattleContentTables.Team();
        // Two cards a unit, so that whatever the shuffle deals, the hand holds both kinds.
        foreach (var formation in _scope.Player.Team.Formations!) formation.Cards = [new CardParameter(BattleContentTables.Strike, 1), new CardParameter(BattleContentTables.Sweep, 1)];
        GameServices.Install(GameServices.Current with { CurrentBattleType = static () => null });
        Manager.BattleType = BattleType.Arena;
        var player = new ScriptedBattlePlayer(Manager) { Select = _ => null, StartsBattle = false };
        var reports = _scope.Connect(enemyDeck: BattleContentTables.ArenaGroup, serverBattleType: 11);
        Assert.True(Host.StepUntil(() => reports.Count > 0, 64 * 5));
        Assert.Equal([true], reports);
        player.Hook();
        _scope.Do(player.Ready);
        Assert.True(Host.StepUntil(() => Manager.BattleLogic!.IsBattleMatchingEnd, 64 * 10));
        _scope.Do(() =>
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            GameEngineScenes.Register();
            SceneManager.LoadScene(GameEngineScenes.Battle, LoadSceneMode.Additive);
        });
        Assert.True(RunUntil(() => BattleManager.Instance?.BattleUI is { } hud && hud.Hand.SkillCards.Count > 0 && hud.IsOperable),
            "the first turn's cards were not dealt: " + string.Join(" | ", _scope.Errors.Where(e => !e.Contains("AssetLoadHandle", StringComparison.Ordinal))));
        // The gauge's stage pictures ship with the content, which these tests do without.
        Hud._specialPoint!._fillSprites = [.. Enumerable.Range(0, 4).Select(stage => new Sprite(new Texture2D(2, 2, "stage" + stage)))];
    }

    public HeadlessHost Host => _scope.Host;

    public BattleLogicManager Manager => _scope.Manager;

    /// <summary>The room on the device (not the client's copy of it).</summary>
    public BattleLogic Room => ((BattleStreamingLocalServer)Manager.LocalServer!).BattleLogic!;

    public List<string> Trace => _scope.Trace;

    public static BattleUI Hud => BattleManager.Instance!.BattleUI!;

    public static BattleCore_View Driver => BattleCore_View.Instance!;

    public static BattleUiLocator Overlay => Hud._locator!;

    /// <summary>The local player's selections of the latest turn the room received any in, as received.</summary>
    public List<SelectExecuteCardRequest> Selections =>
        [.. Room.GetLastSelectExecuteCardRequest().Where(p => p.Sender?.UserId == PlayerId).Select(p => (SelectExecuteCardRequest)p.Request!).Reverse()];

    public static Locator Cell(eCellTeam side, int cell) => BattleManager.Instance!.GetLocator(side, cell);

    /// <summary>The hand index of the first card of that master.</summary>
    public static int IndexOf(int cardId) => Hud.Hand.SkillCards.ToList().FindIndex(c => c.CardInfo.Card?.CardVariationId == cardId);

    public void Do(Action action) => _scope.Do(action);

    /// <summary>
    /// Gives each of the local player's field units a plain unit view, as the scene makes them from the unit
    /// templates, which these tests do without.
    /// </summary>
    public void GiveViews() => Do(() =>
    {
        foreach (var unit in Driver.GetPlayerParam(Hud.MyTeam, Hud.IsSecondPlayerIn2v2)!.Units)
        {
            var view = new SceneObject("Unit" + unit.UniqueId!.UniqueId).AddComponent<BattleUnit>();
            view.UnitParam = unit;
            Driver.BattleUnits[unit.UniqueId] = view;
        }
    });

    /// <summary>A tap on the field at the cell's middle, as the background's tap surface reports it.</summary>
    public void Tap(Locator cell) => Do(() => Hud.CheckPress(cell.GetScreenCenterPosition()));

    public void TapOutside() => Do(() => Hud.CheckPress(new Vector2(-500f, -500f)));

    public void Pick(int index) => Do(() => Hud.OnCardSelected(index, false, false));

    public void Seconds(double seconds) => Host.StepSeconds(seconds);

    /// <summary>Steps frames until the condition holds, giving the asset loads, which finish in real time, a moment between frames.</summary>
    public bool RunUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20)) return false;
            Host.Step();
            if (!condition()) SpinWait.SpinUntil(() => Host.Engine.Context.Pending > 0, 2);
        }
        return true;
    }

    /// <summary>
    /// Gives the timeline registry the field's dim-down and dim-remove (a tenth of a second each) and the driver
    /// its target marker, which the game's content ships and these tests do without.
    /// </summary>
    public void ShipFieldEffects()
    {
        Do(() =>
        {
            var holder = new SceneObject("FieldTimelineTemplates");
            holder.SetActive(false);
            foreach (var name in new[] { BattleCore_View.SkillDimDownTimeline, BattleCore_View.SkillDimRemoveTimeline })
            {
                var text = new TextAsset(name, TimelineScope.Timeline(name, duration: 0.1));
                EventTimelineController.Instance!.AddTimeLine(EventTimelineAssets.MakeTemplate(text, holder.Transform, name));
            }
            Driver._originalTargetEffect = EffectTemplate.Parse("TargetMarker", """{ "version": 1 }"""u8);
        });
    }

    /// <summary>The names of the field timeline copies alive now.</summary>
    public static List<string> FieldTimelines()
    {
        var parent = EventTimelineController.Instance!.TimelineParent!;
        return [.. Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).SceneObject).Where(o => o.GetComponent<EventTimeline>() is not null).Select(o => o.Name)];
    }

    /// <summary>The cells (by screen side) that hold a target marker now.</summary>
    public static List<(eCellTeam Side, int Cell)> MarkedCells() =>
        [.. new[] { eCellTeam.Player, eCellTeam.Enemy }.SelectMany(side => Driver.GetCellTransforms(side == eCellTeam.Player)
            .Select((anchor, cell) => (anchor, cell))
            .Where(a => Enumerable.Range(0, a.anchor.ChildCount).Any(i => a.anchor.GetChild(i).SceneObject.GetComponent<ParticleEffect>() is not null))
            .Select(a => (side, a.cell)))];

    public void Dispose()
    {
        _scope.Dispose();
    }
}
