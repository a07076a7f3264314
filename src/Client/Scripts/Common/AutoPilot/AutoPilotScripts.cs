using Quorin;
using Quorin.Engine;
using Velloran.Common;
using static Velloran.Common.AutoPilotAgentBase;

namespace Velloran.Quorin;

/// <summary>
/// What the UI agent does on the screens that carry it, placed by their templates: the title road's screens
/// (the start button, the language, the terms) and home's arrival dialogs (the guides, the campaign's
/// greeting, the login bonus list, the notices, the rank-up sale's offer and the time-sale notices) each take their one tap; home taps Training
/// (the beginner quest while Training waits for it) and ends the run when it comes back from Training's
/// battle; the battle HUD plays the battle, the quest screen starts its selected stage, the result screens
/// tap on, the rewards close, a chest opening taps on to its end, and a message dialog takes its positive
/// answer. Inert unless a developer's run made the agent's manager.
/// </summary>
public static class AutoPilotScripts
{
    public const string HomeAgent = "Home";
    public const string BattleAgent = "Battle";
    public const string ResultAgent = "Result";
    public const string DialogAgent = "Dialog";
    public const string TitleAgent = "Title";
    public const string LanguageAgent = "Language";
    public const string TermsAgent = "Terms";
    public const string GuideAgent = "Guide";
    public const string GreetingAgent = "Greeting";
    public const string RankupSaleAgent = "RankupSale";
    public const string TimeSaleAgent = "TimeSale";
    public const string RewardsAgent = "Rewards";
    public const string SeasonAgent = "Season";
    public const string LoginBonusAgent = "LoginBonus";
    public const string NoticesAgent = "Notices";
    public const string QuestAgent = "Quest";
    public const string FactorAgent = "Factor";
    public const string ChestAgent = "Chest";
    public const string TrainingTrigger = "training";
    public const string EndTrigger = "end";
    public const string StageTrigger = "stage";

    /// <summary>Seconds one pass of a screen's behaviour may take.</summary>
    public const float StepTimeOut = 120f;

    /// <summary>Home taps Training, or the beginner quest while Training waits for it; after Training's battle home ends the run.</summary>
    public static void AddHome(SceneObject root, SceneObject trainingButton, SceneObject beginnerQuestButton)
    {
        ArgumentNullException.ThrowIfNull(root);
        Add<AutoPilotAgentHomeBattle>(root, HomeAgent,
            new AgentData { TriggerName = TrainingTrigger, TimeOutErrorDuration = StepTimeOut, AgentActions = [Step(AgentType.SpReserve02, 1f, trainingButton, beginnerQuestButton)] },
            new AgentData { TriggerName = EndTrigger, ProbabWeight = 0, AgentActions = [Step(AgentType.EndAutoPilot, 1f)] });
    }

    public static void AddBattle(SceneObject canvas, BattleUI hud, SceneObject handRow, SceneObject locator, SceneObject turnEnd)
    {
        ArgumentNullException.ThrowIfNull(hud);
        Add<AutoPilotAgentBattle>(canvas, BattleAgent,
            new AgentData { AgentActions = [Step(AgentType.SpReserve01, 0f, hud.SceneObject, handRow, locator, turnEnd)] });
    }

    public static void AddResult(SceneObject root, SceneObject tapScreen)
    {
        Add<AutoPilotAgentScreen>(root, ResultAgent, new AgentData { TimeOutErrorDuration = StepTimeOut, AgentActions = [Step(AgentType.UiButton, 3f, tapScreen)] });
    }

    /// <summary>
    /// The quest screen taps the selected stage's battle each time it stands still (its block off, nothing over it); the
    /// screen's driver registers the agent while the screen stands.
    /// </summary>
    public static void AddQuest(SceneObject root, SceneObject battleButton, SceneObject block)
    {
        ArgumentNullException.ThrowIfNull(root);
        var agent = Add<AutoPilotAgentQuestBattle>(root, QuestAgent,
            new AgentData { TriggerName = StageTrigger, TimeOutErrorDuration = StepTimeOut, AgentActions = [Step(AgentType.SpReserve03, 0f, battleButton, block)] });
        root.AddComponent<AutoPilotQuestScreenDriver>().m_Agent = agent;
    }

    /// <summary>
    /// A screen that closes on a tap anywhere once it may, or one whose button goes on each time it is on: the agent taps
    /// at the object until the screen is gone.
    /// </summary>
    public static void AddTapAnywhere(SceneObject root, string name, SceneObject at)
    {
        ArgumentNullException.ThrowIfNull(root);
        Add<AutoPilotAgentTapAnywhere>(root, name, new AgentData { TimeOutErrorDuration = StepTimeOut, AgentActions = [Step(AgentType.SpReserve01, 0.5f, at)] });
    }

    public static void AddDialog(SceneObject root, SceneObject positive, SceneObject negative)
    {
        Add<AutoPilotAgentDialog>(root, DialogAgent,
            new AgentData { TimeOutErrorDuration = StepTimeOut, AgentActions = [Step(AgentType.SpReserve01, 0.5f, positive, negative)] });
    }

    /// <summary>A screen whose one way on is a button: the agent taps it once it is on and uncovered.</summary>
    public static void AddTap(SceneObject root, string name, SceneObject button)
    {
        ArgumentNullException.ThrowIfNull(root);
        Add<AutoPilotAgentScreen>(root, name, new AgentData { TimeOutErrorDuration = StepTimeOut, AgentActions = [Step(AgentType.UiButton, 0.5f, button)] });
    }

    private static TAgent Add<TAgent>(SceneObject root, string name, params AgentData[] behaviours)
        where TAgent : AutoPilotAgentBase, new()
    {
        // Each screen names its own root: two of a kind may stand at once (stacked dialogs, one notice
        // closing as the next opens), and a shared root name would clash.
        var rootName = name + "Root" + Guid.NewGuid().ToString("N");
        var camera = root.AddComponent<AutoPilotRootComponent>();
        camera.m_RootName = rootName;
        var agent = root.AddComponent<TAgent>();
        agent.m_AgentName = name;
        agent.m_RootName = rootName;
        agent.m_AgentGroup = new AgentGroup { AgentDatas = behaviours };
        return agent;
    }

    private static AgentAction Step(AgentType type, float delay, params SceneObject?[] objects) =>
        new() { ActionType = type, StartDelayDuration = delay, ActionObjects = objects };
}
