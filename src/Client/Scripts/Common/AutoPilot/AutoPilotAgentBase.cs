using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Common;

/// <summary>
/// A screen's agent: the scripted behaviours the auto pilot may run on that screen, and the running of
/// one behaviour's steps, one a frame: taps through the UI event system (only when the button is the
/// first thing under its centre), scroll positions, typed text, reservations of other agents'
/// behaviours, waits for other agents, and the screen's own hooks. It registers itself when it starts
/// and ends itself when destroyed.
/// </summary>
public abstract class AutoPilotAgentBase : Behaviour
{
    public enum AgentType
    {
        None = 0,
        UiButton = 100,
        UiScroll = 101,
        UiInput = 102,
        ReserveAgent = 200,
        WaitAgent = 201,
        SpReserve01 = 701,
        SpReserve02 = 702,
        SpReserve03 = 703,
        SpReserve04 = 704,
        DebugCom01 = 801,
        DebugCom02 = 802,
        DebugCom03 = 803,
        DebugCom04 = 804,
        EndAutoPilot = 900,
        ScreenShot = 901,
    }

    /// <summary>One step of a behaviour.</summary>
    public sealed class AgentAction
    {
        public AgentType ActionType { get; set; }

        public float StartDelayDuration { get; set; }

        public SceneObject?[] ActionObjects { get; set; } = [];

        public string[] ActionParameters { get; set; } = [];
    }

    /// <summary>One scripted behaviour.</summary>
    public sealed class AgentData
    {
        public string TriggerName { get; set; } = "";

        public string Description { get; set; } = "このAgentの説明";

        public int ProbabWeight { get; set; } = 1000;

        /// <summary>Seconds one pass through all the steps may take; 0 or less for no limit.</summary>
        public float TimeOutErrorDuration { get; set; }

        public int RepeatCount { get; set; }

        public AgentAction[] AgentActions { get; set; } = [];
    }

    public sealed class AgentGroup
    {
        public AgentData[] AgentDatas { get; set; } = [];
    }

    private int mAgentIndex;
    private float mTimeOutTime;
    private float mActionTime;
    private Camera? mMyCamera;
    private AgentData? mCurrentAgent;

    public string m_AgentName { get; set; } = "AgentName";

    public string m_RootName { get; set; } = "RootName";

    public AgentGroup m_AgentGroup { get; set; } = new();

    /// <summary>The index of the step being run.</summary>
    public int AgentIndex => mAgentIndex;

    protected override void Start() => OnStartAgent();

    protected override void OnDestroy() => OnDestroyAgent();

    /// <summary>The start-up hook: takes the root's camera and registers the agent.</summary>
    protected virtual void OnStartAgent()
    {
        // Only a developer's run makes the manager: in a player's game the agents stay inert.
        if (!AutoPilotManager.Exists) return;
        mMyCamera = AutoPilotManager.Ins.GetCamera(m_RootName);
        AutoPilotManager.Ins.SetAgent(this, m_AgentName, m_AgentGroup);
    }

    /// <summary>The destruction hook: ends the agent.</summary>
    protected virtual void OnDestroyAgent()
    {
        if (AutoPilotManager.Exists) AutoPilotManager.Ins.EndAgent(this, m_AgentName);
    }

    /// <summary>Told that a named agent has ended: a wait on that agent completes.</summary>
    public virtual void InvokeEndAgent(AgentData data, string endedAgentName)
    {
        if (CurrentAction(data) is { ActionType: AgentType.WaitAgent, ActionParameters: [var awaited, ..] } && awaited == endedAgentName) NextStep();
    }

    public void Reflesh()
    {
        mActionTime = 0f;
        mAgentIndex = 0;
        mTimeOutTime = 0f;
    }

    /// <summary>Runs one frame of a behaviour; true once it has run all its steps.</summary>
    public virtual bool UpdateAgent(AgentData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.AgentActions.Length == 0 || mAgentIndex >= data.AgentActions.Length) return true;
        var delta = Time.UnscaledDeltaTime;
        if (!ReferenceEquals(data, mCurrentAgent))
        {
            Reflesh();
            mCurrentAgent = data;
        }
        else if (data.TimeOutErrorDuration > 0f)
        {
            mTimeOutTime += delta;
            if (mTimeOutTime >= data.TimeOutErrorDuration)
            {
                throw new AutoPilotTimeOutException(string.Format(CultureInfo.InvariantCulture, "AutoPilot TimeOut : {0}, {1}, {2}", m_AgentName, data.TriggerName, data.AgentActions[mAgentIndex].ActionType));
            }
        }
        var action = data.AgentActions[mAgentIndex];
        mActionTime += delta;
        if (mActionTime < action.StartDelayDuration) return false;
        if (Act(data, action)) NextStep();
        return false;
    }

    protected virtual bool CallSpReserve01(AgentData data, AgentAction action) => true;

    protected virtual bool CallSpReserve02(AgentData data, AgentAction action) => true;

    protected virtual bool CallSpReserve03(AgentData data, AgentAction action) => true;

    protected virtual bool CallSpReserve04(AgentData data, AgentAction action) => true;

    protected virtual bool CallDebugCom01(AgentData data, AgentAction action) => true;

    protected virtual bool CallDebugCom02(AgentData data, AgentAction action) => true;

    protected virtual bool CallDebugCom03(AgentData data, AgentAction action) => true;

    protected virtual bool CallDebugCom04(AgentData data, AgentAction action) => true;

    /// <summary>True at once when the cache holds one; else fills it with the component on the step's object at the index.</summary>
    protected static bool TryGetObject<T>(AgentAction action, int index, ref T? cache)
        where T : Component
    {
        if (cache != null) return true;
        cache = index < action.ActionObjects.Length && action.ActionObjects[index] is { } target && target != null ? target.GetComponent<T>() : null;
        return cache != null;
    }

    /// <summary>
    /// Taps the button as a player would, when it is the first thing under its centre: the pointer's down,
    /// click and up on its object. False while something covers it or it is not on the screen yet.
    /// </summary>
    protected bool TryPress(Button button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (PressCheck<IPointerClickHandler>(button.SceneObject) is not { } pointer) return false;
        ExecuteEvents.Execute<IPointerDownHandler>(button.SceneObject, handler => handler.OnPointerDown(pointer));
        ExecuteEvents.Execute<IPointerClickHandler>(button.SceneObject, handler => handler.OnPointerClick(pointer));
        ExecuteEvents.Execute<IPointerUpHandler>(button.SceneObject, handler => handler.OnPointerUp(pointer));
        return true;
    }

    /// <summary>Taps at the target's centre whatever takes the tap there, as a player's finger would; false when nothing does.</summary>
    protected bool TryTapAt(SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (EventSystem.Current is not { } eventSystem) return false;
        var position = AutoPilotManager.GetObjectCenterPosition(mMyCamera, target);
        if (eventSystem.RaycastAll(position) is not [var hit, ..] || ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit.SceneObject) is not { } taken) return false;
        var pointer = PointerEventData.PressAt(eventSystem, position);
        ExecuteEvents.Execute<IPointerDownHandler>(taken, handler => handler.OnPointerDown(pointer));
        ExecuteEvents.Execute<IPointerClickHandler>(taken, handler => handler.OnPointerClick(pointer));
        ExecuteEvents.Execute<IPointerUpHandler>(taken, handler => handler.OnPointerUp(pointer));
        return true;
    }

    /// <summary>The failure of a step: the prefix, the agent's name and the behaviour's trigger.</summary>
    protected InvalidOperationException StepFailure(string prefix, AgentData data) => new(prefix + m_AgentName + ", " + data.TriggerName);

    /// <summary>The same, followed by the parameter that was not understood, when there is one.</summary>
    protected InvalidOperationException StepFailure(string prefix, AgentData data, string? parameter) =>
        parameter is null ? StepFailure(prefix, data) : new(prefix + m_AgentName + ", " + data.TriggerName + ", " + parameter);

    private AgentAction? CurrentAction(AgentData data) => mAgentIndex < data.AgentActions.Length ? data.AgentActions[mAgentIndex] : null;

    private void NextStep()
    {
        mActionTime = 0f;
        mAgentIndex++;
    }

    // True when the step has completed; false while it waits.
    private bool Act(AgentData data, AgentAction action)
    {
        switch (action.ActionType)
        {
            case AgentType.UiButton:
            {
                if (FirstObject(action) is not { } target) throw StepFailure("AutoPilot AgentType.UiButton not insert ActionObjects : ", data);
                if (target.GetComponent<Button>() is not { } button) throw StepFailure("AutoPilot AgentType.UiButton invalid ActionObjects : ", data);
                // A tap on a button that is off does nothing: the step waits until it is on, as a player would.
                return button.IsInteractable && TryPress(button);
            }
            case AgentType.UiScroll:
            {
                if (FirstObject(action) is not { } target || action.ActionParameters.Length == 0)
                {
                    throw StepFailure("AutoPilot AgentType.UiScroll not insert ActionObjects or ActionParameters : ", data);
                }
                if (target.GetComponent<ScrollRect>() is not { } scroll) throw StepFailure("AutoPilot AgentType.UiScroll invalid ActionObjects : ", data);
                var position = float.Parse(action.ActionParameters[0], CultureInfo.InvariantCulture);
                if (scroll.Vertical) scroll.VerticalNormalizedPosition = position;
                else scroll.HorizontalNormalizedPosition = position;
                return true;
            }
            case AgentType.UiInput:
            {
                if (FirstObject(action) is not { } target || action.ActionParameters.Length == 0)
                {
                    throw StepFailure("AutoPilot AgentType.UiInput not insert ActionObjects or ActionParameters : ", data);
                }
                if (target.GetComponent<InputField>() is not { } field) throw StepFailure("AutoPilot AgentType.UiInput invalid ActionObjects : ", data);
                if (PressCheck<IPointerDownHandler>(field.SceneObject) is null) return false;
                field.Text = action.ActionParameters[0];
                field.Submitted.Invoke(field.Text);
                return true;
            }
            case AgentType.ReserveAgent:
                if (action.ActionParameters.Length < 2) throw StepFailure("AutoPilot AgentType.ReserveAgent invalid ActionParameters : ", data);
                AutoPilotManager.Ins.ReserveAgent(action.ActionParameters[0], action.ActionParameters[1]);
                return true;
            case AgentType.WaitAgent:
                if (action.ActionParameters.Length < 1) throw StepFailure("AutoPilot AgentType.WaitAgent invalid ActionParameters : ", data);
                return false;
            case AgentType.SpReserve01: return CallSpReserve01(data, action);
            case AgentType.SpReserve02: return CallSpReserve02(data, action);
            case AgentType.SpReserve03: return CallSpReserve03(data, action);
            case AgentType.SpReserve04: return CallSpReserve04(data, action);
            case AgentType.DebugCom01: return CallDebugCom01(data, action);
            case AgentType.DebugCom02: return CallDebugCom02(data, action);
            case AgentType.DebugCom03: return CallDebugCom03(data, action);
            case AgentType.DebugCom04: return CallDebugCom04(data, action);
            case AgentType.EndAutoPilot:
                AutoPilotManager.Ins.EnableAutoPilot(false);
                return true;
            case AgentType.ScreenShot:
                return true;
            default:
                throw new InvalidOperationException(string.Format(CultureInfo.InvariantCulture, "AutoPilot Invalid Type Error : {0}", action.ActionType));
        }
    }

    private static SceneObject? FirstObject(AgentAction action) => action.ActionObjects is [{ } first, ..] && first != null ? first : null;

    // The press at the target's centre, when the target is what takes a press there (a button's click, a
    // field's pointer-down); else none: something covers it, or it is not on the screen yet.
    private PointerEventData? PressCheck<THandler>(SceneObject target)
        where THandler : class, IEventSystemHandler
    {
        if (EventSystem.Current is not { } eventSystem) return null;
        var position = AutoPilotManager.GetObjectCenterPosition(mMyCamera, target);
        // A list that hands its taps on to what lies beneath it (the result's mission stack) takes no tap of its own.
        var first = eventSystem.RaycastAll(position).Select(hit => hit.SceneObject)
            .FirstOrDefault(hit => ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit)?.GetComponent<ClickThrough>() is null);
        if (first is null || ExecuteEvents.GetEventHandler<THandler>(first) != target) return null;
        return PointerEventData.PressAt(eventSystem, position);
    }
}
