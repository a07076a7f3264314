/*
 * Runs the auto pilot against small hand-built scenes and checks which agents it registers, what
 * their steps do and how a run ends. The constructor prepares a canvas that can be tapped, a fixed
 * clock and an end callback that stores the result in _ended. A typical test builds behaviours
 * with Behaviour and Step, hangs them on an agent with AddAgent, switches the pilot on and then
 * advances frames through Host until workers are gone or _ended is set. Agents placed in the scene
 * register themselves; some tests call SetAgent directly to look at the choice of behaviour alone.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Common;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Common.AutoPilotAgentBase;

namespace Quorin.Client.Tests.DeveloperTools;

public sealed class AutoPilotTests : HostedTest
{
    private readonly AutoPilotManager _pilot;
    private readonly Canvas _canvas;
    /// <summary>
    /// Null until the end callback runs, which the waits use as the sign that the run is still
    /// going. The lines are copied into a new list, so later changes to the pilot's log cannot
    /// alter them.
    /// </summary>
    private (AutoPilotManager.ResultCode Code, List<string> Lines)? _ended;

    public AutoPilotTests()
    {
        StandardError.CaptureInto(TextWriter.Null);
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvasObject = new SceneObject("Canvas", rect: true);
        _canvas = canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<GraphicRaycaster>();
        _pilot = AutoPilotManager.Ins;
        // A fixed time gives log lines a known stamp, so tests can compare whole lines. Time
        // limits do not follow this clock: the timeout tests still end although it never moves.
        _pilot.Now = static () => new DateTime(2026, 12, 1, 9, 30, 0);
        _pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { EndCallBack = (code, lines) => _ended = (code, [.. lines]) });
        // The agents' screen root: a screen-space canvas needs no camera to place its taps.
        _pilot.SetCamera("RootName", null);
        Host.Step();
    }

    /// <summary>
    /// The defaults give a behaviour with no trigger name that runs a single pass. With timeOut
    /// left at 0 a waiting step is not cut off, which the covered button test relies on. Steps come
    /// last as params, so callers that skip earlier arguments must name actions.
    /// </summary>
    private static AgentData Behaviour(string trigger = "", int weight = 1000, int repeat = 0, float timeOut = 0f, params AgentAction[] actions) =>
        new() { TriggerName = trigger, ProbabWeight = weight, RepeatCount = repeat, TimeOutErrorDuration = timeOut, AgentActions = actions };

    /// <summary>
    /// Missing objects and parameters become empty arrays, not null, which lets a test build a step
    /// that lacks what its type needs.
    /// </summary>
    private static AgentAction Step(AgentType type, SceneObject?[]? objects = null, params string[] parameters) =>
        new() { ActionType = type, ActionObjects = objects ?? [], ActionParameters = parameters };

    /// <summary>
    /// The name and group are set before the caller steps the host, so they are in place when the
    /// agent registers itself.
    /// </summary>
    private Agent AddAgent(string name, params AgentData[] behaviours)
    {
        var agent = new SceneObject(name).AddComponent<Agent>();
        agent.m_AgentName = name;
        agent.m_AgentGroup = new AgentGroup { AgentDatas = behaviours };
        return agent;
    }

    /// <summary>
    /// Anchors and pivot at zero make the rect count from the canvas's lower left corner. The Image
    /// gives the raycaster something to hit, and a button added later lies over an earlier one
    /// where they overlap, which is how the covers work.
    /// </summary>
    private Button AddButton(string name, Rect rect)
    {
        var target = new SceneObject(name, rect: true);
        var transform = target.RectTransform!;
        transform.SetParent(_canvas.Transform, worldPositionStays: false);
        transform.AnchorMin = transform.AnchorMax = transform.Pivot = Vector2.Zero;
        transform.AnchoredPosition = rect.Min;
        transform.SizeDelta = rect.Size;
        target.AddComponent<Image>();
        return target.AddComponent<Button>();
    }

    [Fact]
    public void TheWeightedDrawChoosesByRunningSumsOverEveryDraw()
    {
        // The running sums are 1000, 1000 and 4000. Draws 0 to 999 fall to a, b has an empty
        // range, and draws 1000 to 3999 fall to c.
        var behaviours = new[] { Behaviour("a", 1000), Behaviour("b", 0), Behaviour("c", 3000) };
        var agent = AddAgent("Weights");
        var chosen = new List<string>();
        _pilot.EnableAutoPilot(true);
        for (var r = 0; r < 4000; r++)
        {
            // A for loop shares one r among its lambdas, so each draw function captures its own
            // copy.
            var draw = r;
            // Throwing on another maximum also checks that the pilot draws over the sum of the
            // weights, here 1000 + 0 + 3000.
            _pilot.Draw = max => max == 4000 ? draw : throw new InvalidOperationException("drawn over " + max);
            _pilot.SetAgent(agent, "Weights", new AgentGroup { AgentDatas = behaviours });
            // The worker just registered stands last in the list.
            chosen.Add(_pilot.Workers[^1].Worker!.TriggerName);
        }

        Assert.Equal(1000, chosen.Count(static t => t == "a"));
        Assert.Equal(0, chosen.Count(static t => t == "b"));
        Assert.Equal(3000, chosen.Count(static t => t == "c"));
    }

    [Fact]
    public void AllWeightsZeroDrawNothingAndRegisteringFails()
    {
        var agent = AddAgent("Zero");
        _pilot.EnableAutoPilot(true);
        // With a total weight of 0 no behaviour is chosen, and SetAgent refuses to register the
        // agent, throwing with its own message.
        var failure = Assert.Throws<NullReferenceException>(() => _pilot.SetAgent(agent, "Zero", new AgentGroup { AgentDatas = [Behaviour(weight: 0)] }));
        Assert.Equal("AutoPilot : SetAgent NPE", failure.Message);
    }

    [Fact]
    public void AReservationPicksItsTriggerOnceAndAMissingTriggerFailsAndStays()
    {
        var agent = AddAgent("Home");
        // The weight of 0 means a draw can never yield shop, so only the reservation can explain
        // its being chosen.
        var group = new AgentGroup { AgentDatas = [Behaviour("walk"), Behaviour("shop", weight: 0)] };
        _pilot.EnableAutoPilot(true);
        _pilot.Draw = static _ => 0;

        _pilot.ReserveAgent("Home", "shop");
        // Reserving the same trigger again changes nothing: one SetAgent uses the reservation up,
        // and none is left for a next time.
        _pilot.ReserveAgent("Home", "shop");
        _pilot.SetAgent(agent, "Home", group);
        Assert.Equal("shop", _pilot.Workers[^1].Worker!.TriggerName);
        Assert.False(_pilot.TryGetReservation("Home", out _));

        // The group has no battle trigger. The lookup fails instead of falling back to the
        // weighted draw, and the reservation is not used up.
        _pilot.ReserveAgent("Home", "battle");
        var failure = Assert.Throws<InvalidOperationException>(() => _pilot.SetAgent(agent, "Home", group));
        Assert.StartsWith("AutoPilot : LotAgentInGroup not found Home, battle", failure.Message, StringComparison.Ordinal);
        Assert.True(_pilot.TryGetReservation("Home", out var kept));
        Assert.Equal("battle", kept);
    }

    [Fact]
    public void ASecondReservationOfAnotherTriggerLogsTheDoubleReservationAndKeepsTheFirst()
    {
        // With IsErrorStop off the logged error does not stop the pilot, so its reservations and
        // log can be read afterwards. These options also replace the constructor's, so _ended is
        // not filled here.
        _pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { IsErrorStop = false });
        _pilot.EnableAutoPilot(true);
        _pilot.ReserveAgent("Deck", "edit");
        _pilot.ReserveAgent("Deck", "sort");

        Assert.True(_pilot.TryGetReservation("Deck", out var kept));
        Assert.Equal("edit", kept);
        // The message names the reservation that is kept, then the one turned away: edit stays and
        // sort is dropped.
        Assert.Contains(_pilot.DebugLogs, static line => line.Contains("Auto Pilot ReserveAgent : Deckの二重予約が検出されました [edit write [sort]]", StringComparison.Ordinal));
        // The result turns to Error even though the run was not stopped.
        Assert.Equal(AutoPilotManager.ResultCode.Error, _pilot.Result);
    }

    /// <summary>
    /// The columns are the repeat count and the passes expected. A count of 0 still runs one pass,
    /// the same as 1.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    public void TheRepeatCountRunsThatManyPassesThenTheAgentEnds(int repeat, int passes)
    {
        var agent = AddAgent("Repeat", Behaviour(repeat: repeat, actions: Step(AgentType.DebugCom01)));
        _pilot.EnableAutoPilot(true);
        // An empty worker list is also the state before any agent has registered, so one step
        // comes first to let the agent in.
        Host.Step();
        Assert.True(Host.StepUntil(() => _pilot.Workers.Count == 0, 100));

        Assert.Equal(passes, agent.DebugComCalls);
    }

    [Fact]
    public void OnlyTheLastAgentSavedWhileOffIsRegisteredWhenThePilotStarts()
    {
        AddAgent("First", Behaviour(actions: Step(AgentType.WaitAgent, null, "x")));
        AddAgent("Second", Behaviour(actions: Step(AgentType.WaitAgent, null, "x")));
        var third = AddAgent("Third", Behaviour(actions: Step(AgentType.WaitAgent, null, "x")));
        Host.Step();
        // While the pilot is off, agents that register are held in SavedWorkers instead of
        // running.
        Assert.Equal(3, _pilot.SavedWorkers.Count);

        // Starting the pilot takes over the last saved agent and empties the saved list at once,
        // with no host step between.
        _pilot.EnableAutoPilot(true);

        var only = Assert.Single(_pilot.Workers);
        Assert.Same(third, only.PilotObject);
        Assert.Empty(_pilot.SavedWorkers);
    }

    [Fact]
    public void ACoveredButtonWaitsUntilItIsUncoveredThenIsTapped()
    {
        var button = AddButton("Target", new Rect(100, 100, 200, 100));
        // The cover spans 50 to 350 on both axes and so contains the whole target, which spans 100
        // to 300 across and 100 to 200 up.
        var cover = AddButton("Cover", new Rect(50, 50, 300, 300));
        var taps = 0;
        button.Clicked.AddListener(() => taps++);
        AddAgent("Tap", Behaviour(actions: Step(AgentType.UiButton, [button.SceneObject])));
        _pilot.EnableAutoPilot(true);
        Host.StepFrames(10);
        Assert.Equal(0, taps);

        cover.SceneObject.SetActive(false);
        Assert.True(Host.StepUntil(() => taps == 1, 10));
        // The extra frames would show a second tap. The empty worker list shows that the one tap
        // completed the step and ended the agent.
        Host.StepFrames(3);
        Assert.Equal(1, taps);
        Assert.Empty(_pilot.Workers);
    }

    [Fact]
    public void AButtonThatIsOffWaitsUntilItIsOnThenIsTappedOnce()
    {
        var button = AddButton("Target", new Rect(100, 100, 200, 100));
        button.Interactable = false;
        var taps = 0;
        button.Clicked.AddListener(() => taps++);
        var agent = AddAgent("Tap", Behaviour(actions: Step(AgentType.UiButton, [button.SceneObject])));
        _pilot.EnableAutoPilot(true);
        Host.StepFrames(10);
        // An index still at 0 shows that the agent is held at its first step rather than having
        // skipped the button.
        Assert.Equal((0, 0), (taps, agent.AgentIndex));

        button.Interactable = true;
        Assert.True(Host.StepUntil(() => taps == 1, 10));
        Host.StepFrames(3);
        Assert.Equal(1, taps);
        Assert.Empty(_pilot.Workers);
    }

    [Fact]
    public void HomesAgentTapsTheBeginnerQuestOnlyOnceNoSceneMoveRuns()
    {
        var training = AddButton("Training", new Rect(0, 0, 100, 100)).SceneObject;
        var trainingLock = new SceneObject("Lock");
        // Training's view is given a lock object that stays active, while Quest's view gets none.
        // Taps are counted on Quest alone.
        training.AddComponent<HomeBattleButtonView>()._lockObj = trainingLock;
        var quest = AddButton("Quest", new Rect(200, 0, 100, 100));
        quest.SceneObject.AddComponent<HomeBattleButtonView>();
        var taps = 0;
        quest.Clicked.AddListener(() => taps++);
        // Made inactive as a template's object is, so that its root wakes with its name.
        var home = new SceneObject("Home");
        home.SetActive(false);
        AutoPilotScripts.AddHome(home, training, quest.SceneObject);
        home.SetActive(true);
        // A move whose scene never loads here stands for home's arrival, still running.
        Host.FailOnErrors = false;
        SceneUtil.MoveScene(new SceneTest());
        _pilot.EnableAutoPilot(true);

        // Past the step's one-second delay.
        Host.StepFrames(200);
        // One worker beside zero taps shows that the agent is registered and waiting, not missing
        // or already finished.
        Assert.Equal((0, 1), (taps, _pilot.Workers.Count));

        // Clearing the scene move removes the only thing holding the agent back, so the tap must
        // now follow within 60 frames.
        SceneUtil.ForceClearScene();
        Assert.True(Host.StepUntil(() => taps == 1, 60));
        Host.StepFrames(3);
        Assert.Equal((1, 0), (taps, _pilot.Workers.Count));
    }

    [Fact]
    public void AButtonThatStaysCoveredTimesTheBehaviourOutWithTheAgentTriggerAndStep()
    {
        var button = AddButton("Target", new Rect(100, 100, 200, 100));
        AddButton("Cover", new Rect(50, 50, 300, 300));
        // The cover is never removed, so the two second limit of the behaviour is the only way out
        // of its step.
        AddAgent("Tap", Behaviour("press", timeOut: 2f, actions: Step(AgentType.UiButton, [button.SceneObject])));
        _pilot.EnableAutoPilot(true);

        Assert.True(Host.StepUntil(() => _ended is not null, 200));

        Assert.Equal(AutoPilotManager.ResultCode.TimeOut, _ended!.Value.Code);
        // After the stamp and the result, the line names the agent, the trigger and the type of
        // the step that was stuck.
        Assert.Equal(["2026/12/01 09:30:00 : TimeOut : AutoPilot TimeOut : Tap, press, UiButton"], _ended.Value.Lines);
        // One behaviour's timeout stops the whole pilot, not just its agent.
        Assert.False(_pilot.IsWork);
    }

    [Fact]
    public void ScrollAndInputStepsSetTheViewAndTheTextAndSubmit()
    {
        var scrollObject = AddButton("Scroll", new Rect(0, 0, 300, 400)).SceneObject;
        // AddButton is used here for its rect and Image; its Button is taken off again to make
        // room for the scroll view.
        EngineObject.Destroy(scrollObject.GetComponent<Button>()!);
        var scroll = scrollObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        var content = new SceneObject("Content", rect: true).RectTransform!;
        content.SetParent(scrollObject.Transform, worldPositionStays: false);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        // Content 2000 high in a view 400 high leaves 1600 to scroll, so a position of 0.25 lies a
        // quarter of the way along those 1600.
        content.SizeDelta = new Vector2(0, 2000);
        scroll.Content = content;
        var fieldObject = AddButton("Field", new Rect(0, 500, 300, 60)).SceneObject;
        EngineObject.Destroy(fieldObject.GetComponent<Button>()!);
        // A destroyed component goes only when the host steps, so the input field is added after
        // the old Button has left the object.
        Host.Step();
        var field = fieldObject.AddComponent<InputField>();
        var submitted = new List<string>();
        field.Submitted.AddListener(submitted.Add);
        // The steps run in order, and only the last one ends the run. _ended being set therefore
        // shows that the scroll, input and screenshot steps were all passed.
        AddAgent("Form", Behaviour(actions: [Step(AgentType.UiScroll, [scrollObject], "0.25"), Step(AgentType.UiInput, [fieldObject], "quorin"), Step(AgentType.ScreenShot), Step(AgentType.EndAutoPilot)]));
        _pilot.EnableAutoPilot(true);

        Assert.True(Host.StepUntil(() => _ended is not null, 50));

        Assert.Equal(0.25f, scroll.VerticalNormalizedPosition, 0.001f);
        Assert.Equal("quorin", field.Text);
        Assert.Equal(["quorin"], submitted);
        Assert.Equal(AutoPilotManager.ResultCode.Success, _ended!.Value.Code);
    }

    [Theory]
    [InlineData(AgentType.UiButton, "AutoPilot AgentType.UiButton not insert ActionObjects : Bad, t")]
    [InlineData(AgentType.UiScroll, "AutoPilot AgentType.UiScroll not insert ActionObjects or ActionParameters : Bad, t")]
    [InlineData(AgentType.UiInput, "AutoPilot AgentType.UiInput not insert ActionObjects or ActionParameters : Bad, t")]
    [InlineData(AgentType.ReserveAgent, "AutoPilot AgentType.ReserveAgent invalid ActionParameters : Bad, t")]
    [InlineData(AgentType.WaitAgent, "AutoPilot AgentType.WaitAgent invalid ActionParameters : Bad, t")]
    [InlineData(AgentType.None, "AutoPilot Invalid Type Error : None")]
    public void AStepWithoutWhatItNeedsEndsTheRunWithException(AgentType type, string text)
    {
        Host.FailOnErrors = false;
        // Step(type) carries neither objects nor parameters. Most expected texts close with the
        // agent's name and trigger, "Bad, t", whereas None reports just the type.
        AddAgent("Bad", Behaviour("t", actions: Step(type)));
        _pilot.EnableAutoPilot(true);

        Assert.True(Host.StepUntil(() => _ended is not null, 20));

        Assert.Equal(AutoPilotManager.ResultCode.Exception, _ended!.Value.Code);
        Assert.Equal("2026/12/01 09:30:00 : Exception : " + text, _ended.Value.Lines[0]);
    }

    /// <summary>
    /// Each row gives the agent to build, how many bare objects its step gets, its parameters
    /// parted by a bar, and the expected text. For example, "GoToQuestBattle|one" becomes two
    /// parameters, of which the message repeats only the first.
    /// </summary>
    [Theory]
    [InlineData("battle", 3, "", "AutoPilot AgentType.CallSpReserve01 invalid ActionObjects : Bad, t")]
    [InlineData("footer", 0, "Attic", "AutoPilot AgentType.CallSpReserve01 invalid ActionParameters : Bad, t, Attic")]
    [InlineData("footer", 0, "", "AutoPilot AgentType.CallSpReserve01 invalid ActionParameters : Bad, t")]
    [InlineData("quest", 0, "GoToQuest", "AutoPilot AgentType.CallSpReserve02 invalid ActionParameters : Bad, t, GoToQuest")]
    [InlineData("quest", 0, "GoToQuestBattle|one", "AutoPilot AgentType.CallSpReserve02 invalid ActionParameters : Bad, t, GoToQuestBattle")]
    [InlineData("quest", 0, "", "AutoPilot AgentType.CallSpReserve02 invalid ActionParameters : Bad, t")]
    [InlineData("home", 1, "", "AutoPilot AgentType.CallSpReserve02 invalid ActionObjects : Bad, t")]
    [InlineData("tap", 0, "", "AutoPilot AgentType.CallSpReserve01 invalid ActionObjects : Bad, t")]
    public void AGameAgentsHookWithoutWhatItNeedsEndsTheRunWithException(string agent, int objects, string parameters, string text)
    {
        Host.FailOnErrors = false;
        var owner = new SceneObject("Bad");
        AutoPilotAgentBase hooked = agent switch
        {
            "battle" => owner.AddComponent<Velloran.Quorin.AutoPilotAgentBattle>(),
            "footer" => owner.AddComponent<Velloran.Quorin.AutoPilotAgentHome>(),
            "quest" => owner.AddComponent<Velloran.Quorin.AutoPilotAgentQuestBattle>(),
            "home" => owner.AddComponent<Velloran.Quorin.AutoPilotAgentHomeBattle>(),
            _ => owner.AddComponent<Velloran.Quorin.AutoPilotAgentTapAnywhere>(),
        };
        // The quest and home agents are tested through their second hook and the others through
        // their first, matching the hook number in each expected text.
        var hook = agent is "quest" or "home" ? AgentType.SpReserve02 : AgentType.SpReserve01;
        // A row without parameters must pass an empty array, because Split would return an array
        // with one element.
        var step = Step(hook, [.. Enumerable.Range(0, objects).Select(i => new SceneObject("Object" + i))], parameters.Length == 0 ? [] : parameters.Split('|'));
        hooked.m_AgentName = "Bad";
        hooked.m_AgentGroup = new AgentGroup { AgentDatas = [Behaviour("t", actions: step)] };
        _pilot.EnableAutoPilot(true);
        // The normal agents are registered by whoever drives them.
        if (hooked is AutoPilotAgentNormal) _pilot.SetAgent(hooked, "Bad", hooked.m_AgentGroup);

        Assert.True(Host.StepUntil(() => _ended is not null, 20));

        Assert.Equal(AutoPilotManager.ResultCode.Exception, _ended!.Value.Code);
        Assert.Equal("2026/12/01 09:30:00 : Exception : " + text, _ended.Value.Lines[0]);
    }

    [Fact]
    public void AScreenThatClosesOnATapAnywhereIsTappedThroughItsLabelUntilItIsGone()
    {
        var blocker = AddButton("Blocker", new Rect(0, 0, 540, 960));
        var label = new SceneObject("TapToClose", rect: true);
        // The label has no graphic of its own, so a tap aimed at its place lands on the blocker
        // beneath and clicks that button.
        label.RectTransform!.SetParent(blocker.Transform, worldPositionStays: false);
        var screen = new SceneObject("Screen");
        var agent = screen.AddComponent<Velloran.Quorin.AutoPilotAgentTapAnywhere>();
        agent.m_AgentName = "Rewards";
        agent.m_AgentGroup = new AgentGroup { AgentDatas = [Behaviour(actions: Step(AgentType.SpReserve01, [label]))] };
        // The first tap comes before the screen may close and is ignored; the second closes it.
        var taps = 0;
        blocker.Clicked.AddListener(() =>
        {
            if (++taps == 2) EngineObject.Destroy(screen);
        });
        _pilot.EnableAutoPilot(true);

        // Both conditions are needed: the second tap destroys the screen, and only then does its
        // agent leave the worker list.
        Assert.True(Host.StepUntil(() => taps == 2 && _pilot.Workers.Count == 0, 120), taps + " taps, " + _pilot.Workers.Count + " agents");
        Host.StepFrames(10);
        Assert.Equal(2, taps);
        // An agent that vanishes with its screen counts as finished, not failed, so the pilot
        // keeps running.
        Assert.True(_pilot.IsWork);
    }

    /// <summary>
    /// The rows pair a screen's template with the agent name, the hook and the tap target that the
    /// template is expected to bring along.
    /// </summary>
    [Theory]
    [InlineData(Velloran.Quorin.QuestBattleView.TemplateName, "Quest", AgentType.SpReserve03, "BattleButton")]
    [InlineData(Velloran.Quorin.UISystem.TreasureOpenModal.TemplateName, "Chest", AgentType.SpReserve01, "NextButton")]
    [InlineData(Velloran.Quorin.InformationModal.TemplateName, "Notices", AgentType.SpReserve01, "CloseButton")]
    public void AScreensTemplateCarriesItsAgentWhichRunsWhileTheScreenStandsAndEndsWithIt(string template, string agent, AgentType hook, string target)
    {
        _pilot.EnableAutoPilot(true);
        var screen = Resources.Instantiate(template, _canvas.Transform)!;
        Host.Step();

        var worker = _pilot.Workers[^1];
        Assert.Equal(agent, worker.AgentName);
        var step = Assert.Single(worker.Worker!.AgentActions);
        Assert.Equal(hook, step.ActionType);
        Assert.Equal(target, step.ActionObjects[0]!.Name);
        // The target must lie inside the new screen itself. A reference still pointing at the
        // template's button would carry the same name but fail here.
        Assert.True(step.ActionObjects[0]!.Transform.IsChildOf(screen.Transform));

        EngineObject.Destroy(screen);
        Host.Step();
        // One step after the screen is destroyed its agent must be gone from the workers, with no
        // further call to the pilot.
        Assert.DoesNotContain(_pilot.Workers, worker => worker.AgentName == agent);
    }

    [Theory]
    [InlineData("no battle yet")]
    [InlineData("a lost battle")]
    public void TheQuestScreensAgentTapsTheStagesBattleOnceTheScreenHasNothingLeftToShow(string before)
    {
        // A lost battle's result holds no prizes: the screen shows nothing for it and keeps it.
        if (before == "a lost battle") Velloran.Quorin.QuestBattleManager.Ins.ResultDataCache = new Velloran.Quorin.QuestBattleManager.ResultData([], []);
        try
        {
            _pilot.EnableAutoPilot(true);
            // The cached result is already set when the screen is created, so the screen meets it
            // from the start.
            var view = Resources.Instantiate(Velloran.Quorin.QuestBattleView.TemplateName, _canvas.Transform)!.GetComponent<Velloran.Quorin.QuestBattleView>()!;
            // The screen lifts its block at once when it has nothing to show.
            view.BlockObj!.SetActive(false);
            var taps = 0;
            view.StageInfoView!.m_battleButton!.AddClickListener(() => taps++);

            // The wait also stops when the run ends, so a failing agent is reported at once with
            // its log lines instead of after 600 frames.
            Assert.True(Host.StepUntil(() => taps > 0 || _ended is not null, 600), before + ": " + taps + " taps, " + string.Join(" ", _ended?.Lines ?? []));
        }
        finally
        {
            // The manager is reached through a static accessor and can outlive this test, so the
            // cache is cleared even when an assertion fails.
            Velloran.Quorin.QuestBattleManager.Ins.ResultDataCache = null;
        }
    }

    [Fact]
    public void TheLogKeepsTheNewestLinesAndWarningsLeaveTheResultASuccess()
    {
        // New options replace the constructor's as a whole, so the end callback has to be given
        // again for _ended to be filled.
        _pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { LogSaveMax = 2, EndCallBack = (code, lines) => _ended = (code, [.. lines]) });
        _pilot.EnableAutoPilot(true);
        for (var i = 1; i <= 5; i++) Debug.LogWarning("warning " + i);
        // Switching the pilot off ends the run and calls the end callback at once. Of five
        // warnings with room for two, numbers 4 and 5 remain.
        _pilot.EnableAutoPilot(false);

        Assert.Equal(AutoPilotManager.ResultCode.Success, _ended!.Value.Code);
        Assert.Equal(["2026/12/01 09:30:00 : Warning : warning 4", "2026/12/01 09:30:00 : Warning : warning 5"], _ended.Value.Lines);
    }

    [Theory]
    [InlineData("assert", AutoPilotManager.ResultCode.Exception)]
    [InlineData("error", AutoPilotManager.ResultCode.Error)]
    public void AnErrorOrAssertEndsTheRunWhenErrorsStopIt(string kind, AutoPilotManager.ResultCode code)
    {
        // The constructor's options leave IsErrorStop at its default, under which the log call
        // itself ends the run: no host step is needed before the checks. A failed assertion counts
        // as Exception, a logged error as Error.
        _pilot.EnableAutoPilot(true);
        if (kind == "assert") Debug.LogAssertion("broken invariant");
        else Debug.LogError("broken call");

        Assert.False(_pilot.IsWork);
        Assert.Equal(code, _ended!.Value.Code);
    }

    [Fact]
    public void TheTimeLimitEndsTheRunWithItsResult()
    {
        // Reaching the limit of the whole run is a normal end with Success, unlike a behaviour's
        // own timeout, which ends with TimeOut.
        _pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { AutoPilotTime = 1f, EndCallBack = (code, lines) => _ended = (code, [.. lines]) });
        _pilot.EnableAutoPilot(true);
        // Checking at 0.9 seconds shows that the pilot does not stop before its limit of 1 second.
        Host.StepSeconds(0.9);
        Assert.True(_pilot.IsWork);
        Assert.True(Host.StepUntil(() => !_pilot.IsWork, 20));
        Assert.Equal(AutoPilotManager.ResultCode.Success, _ended!.Value.Code);
    }

    [Fact]
    public void ADuplicateRootCameraOrAMissingOneIsLoggedAsAnError()
    {
        _pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption { IsErrorStop = false });
        _pilot.EnableAutoPilot(true);
        // The constructor has already registered this root name, so this call is the duplicate,
        // even though both cameras are null.
        _pilot.SetCamera("RootName", null);
        Assert.Null(_pilot.GetCamera("Elsewhere"));

        // Exactly two lines are expected, in call order: the duplicate first, then the missing
        // camera.
        Assert.Equal(2, _pilot.DebugLogs.Count);
        Assert.Contains("AutoPilot : 重複Cameraエラー", _pilot.DebugLogs[0], StringComparison.Ordinal);
        Assert.Contains("AutoPilot : 指定のカメラ[Elsewhere]がありません", _pilot.DebugLogs[1], StringComparison.Ordinal);
        Assert.True(_pilot.IsWork);
    }

    [Fact]
    public void AWaitOnAnotherAgentCompletesWhenThatAgentEnds()
    {
        // Below begins by waiting for an agent that does not exist yet. Its debug step comes after
        // the wait, so the single call counted at the end shows that the wait was passed.
        var below = AddAgent("Below", Behaviour(actions: [Step(AgentType.WaitAgent, null, "Above"), Step(AgentType.DebugCom01)]));
        _pilot.EnableAutoPilot(true);
        Host.Step();
        // Above joins after Below has already been stepped once, and it ends after a single pass,
        // which releases the wait.
        AddAgent("Above", Behaviour(actions: Step(AgentType.DebugCom01)));
        Assert.True(Host.StepUntil(() => _pilot.Workers.Count == 0, 20));
        Assert.Equal(1, below.DebugComCalls);
    }

    private sealed class Agent : AutoPilotAgentBase
    {
        public int DebugComCalls { get; private set; }

        /// <summary>
        /// Returning true tells the pilot that the step is done, so each pass over a debug step
        /// adds exactly one call.
        /// </summary>
        protected override bool CallDebugCom01(AgentData data, AgentAction action)
        {
            DebugComCalls++;
            return true;
        }
    }
}
