using Quorin.Engine;

namespace Quorin;

/// <summary>The turn timer: a normal gauge, and in the last five seconds (boundary included) the alert gauge instead.</summary>
public sealed class BattleUiTimer : Behaviour
{
    public const float ALERT_SECONDS = 5.0f;

    public BattleUiTimerGauge? _normalGauge { get; set; }

    public BattleUiTimerGauge? _alertGauge { get; set; }

    public void Initialize()
    {
        _normalGauge?.Initialize();
        _alertGauge?.Initialize();
    }

    public void UpdateGauge(float currentSeconds, float maxSeconds)
    {
        var remaining = 1f - currentSeconds / maxSeconds;
        _normalGauge?.SetGauge(remaining);
        _alertGauge?.SetGauge(remaining);
        var alert = maxSeconds - currentSeconds <= ALERT_SECONDS;
        _normalGauge?.SetAlpha(alert ? 0f : 1f);
        _alertGauge?.SetAlpha(alert ? 1f : 0f);
    }
}
