using Quorin.Client.Tests.Battle;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>
/// The battle scene entered through the scene factory on a scripted battle connection: a manager whose
/// room copy is connected to a scripted hub, whose responses the test pushes. <see cref="Log"/> holds, in
/// order, the driver's scene events (each by name, with its telling arguments) and the requests sent.
/// </summary>
public abstract class BattleSceneTest : ScenesTest
{
    /// <param name="tables">Master tables with rows (each an array of one record type); every other table is empty.</param>
    protected BattleSceneTest(params Array[] tables)
    {
        UseMasterData(tables, ("BATTLE_UNKNOWN_ERROR_TITLE", "Battle error"), ("BATTLE_UNKNOWN_ERROR_MESSAGE", "The battle could not go on."),
            ("BATTLE_SEVER_DRAW_RESULT_ERROR_TITLE", "Battle ended"), ("BATTLE_SEVER_DRAW_RESULT_ERROR_MESSAGE", "No result of yours."),
            ("BATTLE_INVALID_MATCH_TITLE", "Invalid match"), ("BATTLE_DISCONNECTION_INVALID_MATCH", "Your connection was cut."),
            ("BATTLE_CAUSE_OPPONENT_INVALID_MATCH", "Their connection was cut."), ("COMMON_BUTTON_OK", "OK"),
            ("CHAMPIONSHIP_RESULT_WINS", "{0} wins"), ("CHAMPIONSHIP_RESULT_CURRENT_RANK", "Rank"), ("CHAMPIONSHIP_RESULT_RANK_NUMBER", "No. {0}"),
            ("CHAMPIONSHIP_RESULT_RANK_NUMBER_UNDER", "Below No. {0}"), ("CHAMPIONSHIP_RESULT_UP_THE_TOP", "To No. {0}"),
            ("CHAMPIONSHIP_RESULT_UNTIL_WINNING", "To the prizes"), ("CHAMPIONSHIP_RESULT_WINS2", "{0} more wins"));
        GameServices.Install(GameServices.Current with { Battle = new BattleConnectionServices { AttachLocalServer = _ => new ScriptedLocalServer([]) } });
        // No timeline settings ship here: the registry is ready at once, with no templates.
        GameServices.Install(GameServices.Current with { CurrentBattleType = static () => null });
        Manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        Hub = new ScriptedHub(Log);
        SceneManager.SceneLoaded += Listen;
    }

    protected BattleLogicManager Manager { get; }

    private protected ScriptedHub Hub { get; }

    protected List<string> Log { get; } = [];

    protected static BattleCore_View Driver => BattleCore_View.Instance!;

    /// <summary>The completions of the shown action orders, called by the test (else at once).</summary>
    protected Queue<Action> HeldOrders { get; } = [];

    protected bool HoldsOrders { get; set; }

    /// <summary>The HUD's answer at a time-up: whether a chosen card had a target cell.</summary>
    protected bool Targeted { get; set; }

    /// <summary>The scene keeps its HUD, which then hears the driver's events instead of the log.</summary>
    protected bool WithHud { get; init; }

    /// <summary>
    /// Connects a room copy of the type to the scripted hub, lets <paramref name="prepare"/> fill it, ends it
    /// first when asked, and enters the battle scene.
    /// </summary>
    protected void OpenBattle(BattleType type, bool ended = false, Action<BattleLogic>? prepare = null)
    {
        Manager.BattleType = type;
        Manager.BattleLogic = new BattleLogic(
            BattleLogic.CreateMode.ClientView, type, BattleSubType.None, 0, false, 0, null, new BattleMasterManager(), new BattleLogicLogger(), false, null, "room", 0, 30, false, 0);
        Manager.StreamingHub = Hub;
        Manager.CurrentPhase = BattleLogicManager.Phase.Connecting;
        prepare?.Invoke(Manager.BattleLogic);
        if (ended) Push(new BattleEndResponce());
        Enter(SceneFactory.Create(SceneKey.Battle)!);
    }

    /// <summary>A response as the transport hands it on: applied to the room copy, then to its slot.</summary>
    protected void Push(IBattleResponce response) => Manager.OnResopnce(response);

    /// <summary>What the action added to the log.</summary>
    protected List<string> After(Action act)
    {
        var from = Log.Count;
        act();
        return Log[from..];
    }

    protected void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Host.Step();
    }

    protected override void TearDown()
    {
        SceneManager.SceneLoaded -= Listen;
    }

    /// <summary>A unit view as the log names it: its team and cell.</summary>
    protected static string Where(BattleUnit view) => $"{view.UnitParam?.CurrentTeam} {view.UnitParam?.CurrentCell?.Index}";

    private void Listen(Scene scene, LoadSceneMode mode)
    {
        if (BattleCore_View.Instance is not { } driver || WithHud) return;
        // The HUD would take the events over: these tests hear them themselves.
        if (BattleManager.Instance?.BattleUI is { } hud) hud.Enabled = false;
        void Note(string entry) => Log.Add(entry);
        driver.OnBattleStarted = () => Note("OnBattleStarted");
        driver.OnUpdateCardInfos = (info, orders) => Note($"OnUpdateCardInfos {orders.Length}");
        driver.OnTurnEnd = _ => Note("OnTurnEnd");
        driver.OnUpdateUnitOrder = (orders, completed) =>
        {
            Note($"OnUpdateUnitOrder {orders.Length}");
            if (HoldsOrders) HeldOrders.Enqueue(completed);
            else completed();
        };
        driver.OnUpdateUnitOrderSequence = (sequence, isSummon) => Note($"OnUpdateUnitOrderSequence {sequence} {isSummon}");
        driver.OnUpdateParameters = (turn, mana, points, orders, myTeam, second, currentTeam, isBattleEnd) =>
            Note($"OnUpdateParameters {turn} [{string.Join(" ", mana)}] [{string.Join(" ", points)}] {isBattleEnd}");
        driver.OnCardActivationStarted = () => Note("OnCardActivationStarted");
        driver.OnCardActivationCompleted = () => Note("OnCardActivationCompleted");
        driver.OnUIShow = () => Note("OnUIShow");
        driver.OnResultUIHidden = result => Note("OnResultUIHidden " + result);
        driver.OnSelectExecuteCard = res => Note("OnSelectExecuteCard " + res.UserId);
        driver.OnCardSelectEnd = isTimeUp =>
        {
            Note("OnCardSelectEnd " + isTimeUp);
            return Targeted;
        };
        driver.SetSpdData = speeds => Note($"SetSpdData [{string.Join(" ", speeds)}]");
        driver.OnPlayAction = _ => Note("OnPlayAction");
        driver.OnPlayCard = (_, caster) => Note("OnPlayCard " + Where(caster));
        driver.OnPlayInsertCard = (_, caster) => Note("OnPlayInsertCard " + Where(caster));
        driver.OnTakeEffect = (_, effect, isFirst, reaction) =>
            Note($"OnTakeEffect {effect?.EffectOrder.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"} {(isFirst ? "first" : "-")} {(reaction is null ? "-" : "hit")}");
        driver.OnDeadUnits = () => Note("OnDeadUnits");
        driver.OnEndCard = (_, caster) => Note("OnEndCard " + Where(caster));
        driver.OnTutorialIntroCanNowBeStarted += () => Note("OnTutorialIntroCanNowBeStarted");
        driver.OnBattleStartCompleted += () => Note("OnBattleStartCompleted");
    }
}
