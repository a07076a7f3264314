using System.Collections;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Logging;
using Quorin.Engine.Rendering;
using Quorin.Engine.Routines;
using Quorin.Engine.UI.Immediate;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The developer's on-screen error log. It keeps the newest log entries and, when an error or an
/// exception is logged, locks the game's UI input and, 1.5 seconds later, lists the entries over the
/// game; each entry can be posted to the developer's chat webhook. Entries logged while the list is
/// stopped wait until it is closed and another entry arrives. Only a developer start places it.
/// </summary>
public sealed class BlueScreen : GuiBehaviour
{
    public const int LOG_FONT_SIZE = 22;
    public const int MaxEntries = 100;
    public const float ShowDelay = 1.5f;

    private static readonly Ambient<BlueScreen?> s_This = new();

    // Whichever thread logged the entry leaves it here; the main thread takes it at its next frame.
    private readonly Lock _pendingGate = new();
    private List<(LogData Entry, bool IsStop)> _pending = [];
    private List<(LogData Entry, bool IsStop)> _taking = [];

    private readonly Queue<LogData> m_StrQueue = new();
    private readonly Queue<LogData> m_saveQueue = new();
    private Vector2 m_ScrollPosition;
    private bool m_IsOneLine = true;
    private bool m_IsStop;
    private bool m_isIgnoreLogError;
    private bool _subscribed;
    private Routine? _coShowBlue;

    /// <summary>One entry: the message, the stack where it was logged and its kind.</summary>
    public sealed record LogData(string log, string stack, LogType type);

    public IReadOnlyCollection<LogData> Entries => m_StrQueue;

    public IReadOnlyCollection<LogData> Waiting => m_saveQueue;

    public bool IsStop => m_IsStop;

    /// <summary>The list is drawn (and the game's input locked).</summary>
    public bool IsShown => !m_IsOneLine;

    public static BlueScreen? GetInstance() => s_This.Value is { } live && live != null ? live : null;

    public static void Log(string text) => GetInstance()?.AddLogData(new LogData(text, Environment.StackTrace, LogType.Log), false);

    public static void LogWarning(string text) => GetInstance()?.AddLogData(new LogData(text, Environment.StackTrace, LogType.Warning), false);

    public static void LogError(string text) => GetInstance()?.AddLogData(new LogData(text, Environment.StackTrace, LogType.Error), true);

    public static void Show() => GetInstance()?.StopApplication();

    /// <summary>Places the log for the whole run, listening to the engine's log on every thread.</summary>
    public static BlueScreen Place(bool ignoreLogError = false)
    {
        var owner = new SceneObject(nameof(BlueScreen));
        var screen = owner.AddComponent<BlueScreen>();
        screen.RegistCallBack();
        screen.setIgnoreLogError(ignoreLogError);
        owner.SetActive(true);
        return screen;
    }

    public void RegistCallBack()
    {
        if (_subscribed) return;
        LogMessages.ReceivedThreaded += CallbackLog;
        _subscribed = true;
    }

    public void setIgnoreLogError(bool ignore) => m_isIgnoreLogError = ignore;

    /// <summary>Any thread: queues the entry for the main thread.</summary>
    public void CallbackLog(string message, string stackTrace, LogType type)
    {
        var isStop = type == LogType.Exception || (type == LogType.Error && !m_isIgnoreLogError);
        lock (_pendingGate) _pending.Add((new LogData(message, stackTrace, type), isStop));
    }

    public void AddLogData(LogData entry, bool isStop)
    {
        if (GetInstance() is null) return;
        if (m_IsStop)
        {
            m_saveQueue.Enqueue(entry);
            // Bounded like the list: nothing older than the newest hundred could ever be shown.
            while (m_saveQueue.Count > MaxEntries) m_saveQueue.Dequeue();
            return;
        }
        m_IsStop = isStop;
        while (m_saveQueue.TryDequeue(out var waited)) m_StrQueue.Enqueue(waited);
        m_StrQueue.Enqueue(entry);
        while (m_StrQueue.Count > MaxEntries) m_StrQueue.Dequeue();
        if (!isStop) return;
        if (_coShowBlue is not null) StopCoroutine(_coShowBlue);
        _coShowBlue = StartCoroutine(CoShowBlue());
    }

    public void StopApplication()
    {
        EventSystemLockForGUI.Ins.SetInputLock(EventSystemLockForGUI.InputType.BlueScreen, true);
        m_IsOneLine = false;
    }

    /// <summary>
    /// Gives the input back. A camera that a developer set-up put on the log's object goes with it; its
    /// drawing target goes with the camera.
    /// </summary>
    public void ResumeGame()
    {
        if (GetComponent<Camera>() is { } camera) Destroy(camera);
        EventSystemLockForGUI.Ins.SetInputLock(EventSystemLockForGUI.InputType.BlueScreen, false);
    }

    /// <summary>Posts one entry's text with the player's identity; a failure is logged as "SendSlack error ".</summary>
    public async Task SendSlackAsync(string body)
    {
        var status = UserDataManager.Instance.Status;
        var header = ChatWebhook.Header(UIUtil.ViewAppliVer(), status.UserId, status.UserCode);
        var webhook = new ChatWebhook(DeveloperSettings.Current, SharedHttp);
        var error = await webhook.PostAsync(ChatWebhook.Message(header, body, AppendTokenHeaderFilter.Token)).ConfigureAwait(true);
        if (error.Length > 0) Debug.LogError("SendSlack error " + error);
    }

    private static readonly HttpClient SharedHttp = new() { Timeout = TimeSpan.FromSeconds(30) };

    protected override void Awake()
    {
        if (GetInstance() is { } other && other != this)
        {
            Destroy(SceneObject);
            return;
        }
        s_This.Value = this;
        DontDestroyOnLoad(SceneObject);
        SceneObject.SetActive(false);
    }

    protected override void Update()
    {
        lock (_pendingGate) (_pending, _taking) = (_taking, _pending);
        foreach (var (entry, isStop) in _taking) AddLogData(entry, isStop);
        _taking.Clear();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) LogMessages.ReceivedThreaded -= CallbackLog;
        _subscribed = false;
        if (ReferenceEquals(s_This.Value, this)) s_This.Value = null;
    }

    private IEnumerator CoShowBlue()
    {
        yield return new WaitForSeconds(ShowDelay);
        _coShowBlue = null;
        StopApplication();
    }

    protected override void OnGUI(ImmediateGui gui)
    {
        var color = gui.Color;
        var fontSize = gui.LabelFontSize;
        var scrollbar = gui.ScrollbarWidth;
        if (!m_IsOneLine) DrawList(gui);
        gui.Color = color;
        gui.LabelFontSize = fontSize;
        gui.ScrollbarWidth = scrollbar;
    }

    private void DrawList(ImmediateGui gui)
    {
        var width = ImmediateGui.ScreenWidth;
        var height = ImmediateGui.ScreenHeight;
        gui.Box(new Rect(0f, 0f, width, height), new Color(0.1f, 0.1f, 0.8f, 0.8f));
        gui.ScrollbarWidth = 64f;
        var area = new Rect(width * 0.025f, height * 0.025f, width * 0.95f, height * 0.95f);
        if (!m_IsStop) gui.Box(area, Color.White);
        gui.Color = Color.White;
        gui.BeginArea(area);
        var close = gui.Button("Close", height * 0.04f);
        m_ScrollPosition = gui.BeginScrollView(m_ScrollPosition, reserveBelow: height * 0.08f);
        gui.Space(100f);
        foreach (var entry in m_StrQueue.Reverse())
        {
            var text = entry.log + "\n" + entry.stack;
            // Each button keeps the colour the entry above it was drawn in.
            if (gui.Button("Send Slack", height * 0.08f, 200f)) _ = SendSlackAsync(text);
            gui.Color = LabelColor(entry.type);
            gui.LabelFontSize = LOG_FONT_SIZE;
            gui.Label(text);
        }
        gui.EndScrollView();
        close |= gui.Button("Close", height * 0.08f);
        gui.EndArea();
        if (close) Close();
    }

    /// <summary>What either "Close" button does: hides the list and gives the input back.</summary>
    public void Close()
    {
        m_IsOneLine = true;
        m_IsStop = false;
        ResumeGame();
    }

    public static Color LabelColor(LogType type) => type switch
    {
        LogType.Error => new Color(1f, 0.35f, 0.35f, 1f),
        LogType.Assert => new Color(0f, 1f, 1f, 1f),
        LogType.Warning => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        LogType.Exception => new Color(1f, 0.35f, 1f, 1f),
        _ => new Color(1f, 1f, 1f, 1f),
    };
}
