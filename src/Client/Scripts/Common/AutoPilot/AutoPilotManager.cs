/*
 * Schedules scripted UI agents and turns their outcome into one result. Agents enter through
 * SetAgent and leave through EndAgent: while the pilot is off they are only stored, and while it
 * is on they get a behaviour at once and join a list whose last entry Update passes to RunWorker.
 * Limits, logged errors and failures close the run through EnableAutoPilot, so the result code and
 * log lines must be written before that call. A reservation must exist before the agent it names
 * is registered, because LotAgentInGroup reads it only then. Cameras, kept by root name, outlive a
 * run.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Logging;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.Singleton;

namespace Velloran.Common;

/// <summary>
/// The automated UI agent's manager. While the pilot is on it runs the most recently registered
/// screen agent one step a frame, draws which scripted behaviour an agent runs (a reservation, else a
/// weighted draw), repeats it, and ends the run on its time limit, a step's time-out, a logged error
/// or a failure, handing the result code and the run's log lines to the options' callback. All its
/// timers count unscaled time.
/// </summary>
public sealed class AutoPilotManager : AbstractVlSingleton<AutoPilotManager>
{
    private const float RejectSeconds = 10f;

    public enum ResultCode
    {
        Success = 0,
        /// <summary>
        /// Set only when a step throws AutoPilotTimeOutException; reaching the run's own time limit
        /// does not set it.
        /// </summary>
        TimeOut = 1,
        Error = 2,
        Exception = 3,
    }

    /// <summary>The options of a run.</summary>
    public sealed class AutoPilotOption
    {
        /// <summary>End the run when an error, assert or exception is logged.</summary>
        public bool IsErrorStop { get; set; } = true;

        /// <summary>Seconds after which the run ends; 0 or less for no limit.</summary>
        public float AutoPilotTime { get; set; }

        /// <summary>When false the run ends after 10 seconds without a registered agent.</summary>
        public bool UseMonkey { get; set; } = true;

        public int LogSaveMax { get; set; } = 1000;

        public Action<ResultCode, List<string>>? EndCallBack { get; set; }
    }

    /// <summary>One registered agent and, while the pilot is on, the behaviour drawn for it.</summary>
    public sealed class WorkerData(AutoPilotAgentBase pilotObject, string agentName, AutoPilotAgentBase.AgentGroup agentGroup)
    {
        public AutoPilotAgentBase PilotObject { get; } = pilotObject;
        public string AgentName { get; } = agentName;
        public AutoPilotAgentBase.AgentGroup AgentGroup { get; } = agentGroup;
        public AutoPilotAgentBase.AgentData? Worker { get; set; }
        /// <summary>
        /// Passes still to run, copied from the drawn behaviour and lowered by RunWorker after a
        /// full pass.
        /// </summary>
        public int RepeatCount { get; set; }
    }

    private AutoPilotOption mPilotOption = new();
    private bool mIsAutoPilot;
    private float mAutoPilotTime;
    private float mAutoRejectTime;
    /// <summary>
    /// Used as a stack: the last entry runs, and those before it stand still, their step timers
    /// included, until it is removed.
    /// </summary>
    private readonly List<WorkerData> mAgentWorkers = [];
    /// <summary>
    /// Agents registered while the pilot is off, with no behaviour drawn yet.
    /// </summary>
    private readonly List<WorkerData> mAgentSaveStacks = [];
    private readonly Dictionary<string, Camera?> mCameraDict = [];
    /// <summary>
    /// Trigger name by agent name; an entry is used up by the draw it decides, and the rest are
    /// dropped when the run ends.
    /// </summary>
    private readonly Dictionary<string, string> mReservedAgent = [];
    private bool mLogSubscribed;
    private ResultCode mResultCode;
    private readonly List<string> mDebugLogs = [];

    public static AutoPilotManager Ins => Instance;

    /// <summary>Draws a whole number from 0 up to, not including, the argument; the shared generator by default.</summary>
    public Func<int, int> Draw { get; set; } = static max => Random.Shared.Next(max);

    /// <summary>The local time the run's log lines begin with.</summary>
    public Func<DateTime> Now { get; set; } = static () => DateTime.Now;

    public bool IsWork => mIsAutoPilot;

    public ResultCode Result => mResultCode;

    public IReadOnlyList<string> DebugLogs => mDebugLogs;

    public IReadOnlyList<WorkerData> Workers => mAgentWorkers;

    public IReadOnlyList<WorkerData> SavedWorkers => mAgentSaveStacks;

    /// <summary>
    /// Read afresh wherever it is used, so new options also apply to a run in progress, without
    /// resetting its timers; null restores the defaults.
    /// </summary>
    public void SetPilotOption(AutoPilotOption option) => mPilotOption = option ?? new AutoPilotOption();

    public void EnableAutoPilot(bool on)
    {
        if (on == mIsAutoPilot) return;
        if (!on)
        {
            // Cleared before the callback, so that messages logged by the callback are ignored and
            // a nested call to switch off returns at once.
            mIsAutoPilot = false;
            mAgentWorkers.Clear();
            mAgentSaveStacks.Clear();
            mReservedAgent.Clear();
            // The callback gets the live list, not a copy, and the next run clears it: lines
            // needed later must be copied.
            mPilotOption.EndCallBack?.Invoke(mResultCode, mDebugLogs);
            return;
        }
        mIsAutoPilot = true;
        mAutoPilotTime = 0f;
        mAutoRejectTime = 0f;
        mResultCode = ResultCode.Success;
        mDebugLogs.Clear();
        // The subscription lasts from one run to the next, so the flag keeps a second run from
        // recording every message twice.
        if (!mLogSubscribed)
        {
            LogMessages.Received += LogMessageReceived;
            mLogSubscribed = true;
        }
        // Only the newest stored agent is taken up and the others are dropped. The flag is already
        // on here, so SetAgent draws a behaviour instead of storing the agent again.
        if (mAgentSaveStacks.Count > 0)
        {
            var last = mAgentSaveStacks[^1];
            mAgentSaveStacks.Clear();
            SetAgent(last.PilotObject, last.AgentName, last.AgentGroup);
        }
    }

    public void ReserveAgent(string agentName, string triggerName)
    {
        // The first reservation stands: repeating the same trigger is accepted silently, and a
        // different one is logged as an error without replacing it.
        if (!mReservedAgent.TryGetValue(agentName, out var stored))
        {
            mReservedAgent[agentName] = triggerName;
            return;
        }
        if (stored == triggerName) return;
        Debug.LogError("Auto Pilot ReserveAgent : " + agentName + "の二重予約が検出されました [" + stored + " write [" + triggerName + "]]");
    }

    public void RemoveReservedAgent(string agentName) => mReservedAgent.Remove(agentName);

    public bool TryGetReservation(string agentName, out string triggerName) => mReservedAgent.TryGetValue(agentName, out triggerName!);

    public void SetAgent(AutoPilotAgentBase agent, string agentName, AutoPilotAgentBase.AgentGroup? group)
    {
        if (group?.AgentDatas is not { Length: > 0 })
        {
            Debug.LogError("AutoPilot : " + agentName + "にAgentが登録されていません");
            return;
        }
        var worker = new WorkerData(agent, agentName, group);
        if (!mIsAutoPilot)
        {
            mAgentSaveStacks.Add(worker);
            return;
        }
        // The draw gives null when no behaviour has a weight above 0, and the agent then fails
        // here before it joins the list.
        worker.Worker = LotAgentInGroup(agentName, group) ?? throw new NullReferenceException("AutoPilot : SetAgent NPE");
        worker.RepeatCount = worker.Worker.RepeatCount;
        mAgentWorkers.Add(worker);
    }

    public void EndAgent(AutoPilotAgentBase agent, string agentName)
    {
        if (!mIsAutoPilot)
        {
            RemoveLast(mAgentSaveStacks, agent);
            return;
        }
        RemoveLast(mAgentWorkers, agent);
        // Tells the remaining agents, so that one waiting on this name moves to its next step.
        // This happens even if the agent was already removed, as when it finished its passes and
        // is destroyed later. The copy keeps the loop valid if a hook changes the list.
        foreach (var worker in mAgentWorkers.ToArray())
        {
            if (worker.Worker is { } data) worker.PilotObject.InvokeEndAgent(data, agentName);
        }
    }

    public void SetCamera(string rootName, Camera? camera)
    {
        // The first camera under a name is kept, so DestroyCamera must run before another can take
        // the name.
        if (!mCameraDict.TryAdd(rootName, camera)) Debug.LogError("AutoPilot : 重複Cameraエラー");
    }

    public void DestroyCamera(string rootName) => mCameraDict.Remove(rootName);

    public Camera? GetCamera(string rootName)
    {
        // A null camera stored under the name is returned without an error; only an unknown name
        // is logged.
        if (mCameraDict.TryGetValue(rootName, out var camera)) return camera;
        Debug.LogError("AutoPilot : 指定のカメラ[" + rootName + "]がありません");
        return null;
    }

    /// <summary>
    /// The screen point of an object's centre: a UI rectangle's centre as its canvas puts it on the
    /// screen, else its position through the camera.
    /// </summary>
    public static Vector2 GetObjectCenterPosition(Camera? camera, SceneObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.RectTransform is { } rect) return UIGeometry.ScreenRect(rect).Center;
        var world = target.Transform.Position;
        // Without a camera the world X and Y are used directly as screen coordinates.
        return camera != null ? camera.WorldToScreenPoint(world) : new Vector2(world.X, world.Y);
    }

    public void LogMessageReceived(string message, string stackTrace, LogType type)
    {
        if (!mIsAutoPilot) return;
        var trace = type is LogType.Error or LogType.Exception ? "\n" + stackTrace : "";
        AddLog(string.Format(CultureInfo.InvariantCulture, "{0} : {1} : {2}{3}", Stamp(), type, message, trace));
        // Other types are only recorded. When errors do not stop the run, a later error or
        // exception overwrites the code of an earlier one.
        switch (type)
        {
            case LogType.Error:
                mResultCode = ResultCode.Error;
                break;
            case LogType.Assert or LogType.Exception:
                mResultCode = ResultCode.Exception;
                break;
            default:
                return;
        }
        if (mPilotOption.IsErrorStop) EnableAutoPilot(false);
    }

    protected override void Update()
    {
        if (!mIsAutoPilot) return;
        var delta = Time.UnscaledDeltaTime;
        if (mPilotOption.AutoPilotTime > 0f)
        {
            mAutoPilotTime += delta;
            if (mAutoPilotTime >= mPilotOption.AutoPilotTime)
            {
                // The code is left as it stands: Success, unless a logged message changed it
                // during the run.
                EnableAutoPilot(false);
                return;
            }
        }
        if (mAgentWorkers.Count > 0)
        {
            // Restarts the idle count, so that only an unbroken stretch without agents can end the
            // run.
            mAutoRejectTime = 0f;
            RunWorker(mAgentWorkers[^1]);
            return;
        }
        if (mPilotOption.UseMonkey) return;
        mAutoRejectTime += delta;
        if (mAutoRejectTime >= RejectSeconds) EnableAutoPilot(false);
    }

    protected override void OnDestroy()
    {
        // The event would otherwise go on holding and calling this manager after its destruction.
        if (mLogSubscribed) LogMessages.Received -= LogMessageReceived;
        mLogSubscribed = false;
    }

    private void RunWorker(WorkerData worker)
    {
        try
        {
            if (worker.Worker is not { } data || !worker.PilotObject.UpdateAgent(data)) return;
            // Lowered before the test, so a count of 0 or 1 gives one pass, and 3 gives three (2,
            // 1, then 0 ends it). Reflesh returns the agent to its first step; without it
            // UpdateAgent would report completion again on the next frame.
            worker.RepeatCount--;
            if (worker.RepeatCount < 1) EndAgent(worker.PilotObject, worker.AgentName);
            else worker.PilotObject.Reflesh();
        }
        catch (AutoPilotTimeOutException timeOut)
        {
            mResultCode = ResultCode.TimeOut;
            AddLog(Stamp() + " : TimeOut : " + timeOut.Message);
            EnableAutoPilot(false);
        }
        catch (Exception failure)
        {
            mResultCode = ResultCode.Exception;
            AddLog(Stamp() + " : Exception : " + failure.Message);
            EnableAutoPilot(false);
            // Rethrown once the run is off, so if the failure is then logged, it is not recorded a
            // second time.
            throw;
        }
    }

    private AutoPilotAgentBase.AgentData? LotAgentInGroup(string agentName, AutoPilotAgentBase.AgentGroup group)
    {
        var datas = group.AgentDatas;
        // An empty trigger counts as no reservation. A named one ignores weights, so it can pick a
        // behaviour of weight 0, and it throws when the group has no such trigger.
        if (mReservedAgent.TryGetValue(agentName, out var trigger) && trigger.Length > 0)
        {
            var reserved = datas.FirstOrDefault(data => data.TriggerName == trigger)
                ?? throw new InvalidOperationException("AutoPilot : LotAgentInGroup not found " + agentName + ", " + trigger);
            mReservedAgent.Remove(agentName);
            return reserved;
        }
        var total = datas.Sum(static data => Math.Max(0, data.ProbabWeight));
        if (total <= 0) return null;
        // Weights 1000 and 500 give a total of 1500: a draw of 0 to 999 takes the first and 1000
        // to 1499 the second. The strict comparison below keeps a weight of 0 from being picked,
        // and negative weights count as 0.
        var r = Draw(total);
        var sum = 0;
        foreach (var data in datas)
        {
            sum += Math.Max(0, data.ProbabWeight);
            if (sum > r) return data;
        }
        return null;
    }

    private void AddLog(string line)
    {
        // Added first, then the oldest lines go until the limit is met, so a limit of 0 or less
        // keeps none.
        mDebugLogs.Add(line);
        while (mDebugLogs.Count > Math.Max(0, mPilotOption.LogSaveMax)) mDebugLogs.RemoveAt(0);
    }

    private string Stamp() => Now().ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);

    private static void RemoveLast(List<WorkerData> workers, AutoPilotAgentBase agent)
    {
        // Matches by reference from the end, so an agent registered twice loses only its newer
        // entry; an unknown agent changes nothing.
        var index = workers.FindLastIndex(worker => ReferenceEquals(worker.PilotObject, agent));
        if (index >= 0) workers.RemoveAt(index);
    }
}
