using Quorin.Engine;
using Quorin.Engine.UI;
using R3;

namespace Quorin;

/// <summary>
/// The connection indicator: each heartbeat reply is paired with the oldest unanswered send and the
/// round trip rates the connection; a disconnection rates it Poor. Send times are unscaled, so a replay's
/// speed or pause does not change the rating.
/// </summary>
public sealed class BattleUiNetwork : Behaviour
{
    public const float ExcellentCommunicationInterval = 1.0f;
    public const float GoodCommunicationInterval = 5.0f;
    public const float PoorCommunicationInterval = 10.0f;

    private readonly List<float> _lastResponseTimes = [];
    private readonly Subject<Unit> _heartbeatSubject = new();
    private CommunicationStatus _status = CommunicationStatus.Excellent;
    private CommunicationStatus? _shown;

    public enum CommunicationStatus
    {
        Excellent = 0,
        Good = 1,
        Poor = 2,
        None = 3,
    }

    public Image? _imgStatusIcon { get; set; }

    /// <summary>One sprite per status, by status value; None shows none.</summary>
    public List<Sprite?> _spriteIcons { get; set; } = [];

    public CommunicationStatus Status => _status;

    public int PendingCount => _lastResponseTimes.Count;

    /// <summary>Each reply that answers a pending send; it ends with the widget.</summary>
    public Observable<Unit> OnHeartbeatResponse => _heartbeatSubject;

    public void Initialize() => SetStatus(CommunicationStatus.Excellent);

    public void RequestHeartbeat() => _lastResponseTimes.Add(Time.UnscaledTime);

    public void ReceiveHeartbeat()
    {
        if (_lastResponseTimes.Count == 0) return;
        _heartbeatSubject.OnNext(Unit.Default);
        SetStatus(Rate(Time.UnscaledTime - _lastResponseTimes[0]));
        _lastResponseTimes.RemoveAt(0);
    }

    /// <summary>Poor, and the unanswered sends are dropped: replies after the reconnection answer new sends, not the lost ones.</summary>
    public void SetDisconnection()
    {
        _lastResponseTimes.Clear();
        SetStatus(CommunicationStatus.Poor);
    }

    /// <summary>Up to 1 s Excellent, up to 5 s Good, slower Poor.</summary>
    public static CommunicationStatus Rate(float elapsedSeconds) => elapsedSeconds switch
    {
        <= ExcellentCommunicationInterval => CommunicationStatus.Excellent,
        <= GoodCommunicationInterval => CommunicationStatus.Good,
        _ => CommunicationStatus.Poor,
    };

    protected override void OnDestroy() => _heartbeatSubject.Dispose();

    private void SetStatus(CommunicationStatus status)
    {
        _status = status;
        if (_shown == status) return;
        _shown = status;
        if (_imgStatusIcon == null) return;
        var index = (int)status;
        _imgStatusIcon!.Sprite = status != CommunicationStatus.None && index < _spriteIcons.Count ? _spriteIcons[index] : null;
    }
}
