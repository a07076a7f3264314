/*
 * Checks the small HUD indicators: timer gauges, turn number and connection rating. Timer and turn
 * are set by one call and read at once. The network widget is initialized first, then rated by how
 * much host time passes between a heartbeat request and its reply. Unanswered requests queue up,
 * and each reply settles the oldest.
 */
using Quorin.Engine;
using static Quorin.BattleUiNetwork;

namespace Quorin.Client.Tests.BattleHud;

/// <summary>The turn timer's two gauges, the turn number and the connection rating of the heartbeats.</summary>
public sealed class IndicatorTests : IDisposable
{
    private readonly UnitHudScope _scope = new();

    public void Dispose()
    {
        // The time scale is static, so a test that stops it would otherwise affect those that
        // follow.
        Time.TimeScale = 1f;
        _scope.Dispose();
    }

    /// <summary>
    /// Of 45 seconds, 40 elapsed leaves exactly 5 and already alerts; 39.99 does not. At 50 the
    /// fill would be negative and is held at 0.
    /// </summary>
    [Theory]
    [InlineData(40.0f, 1f, 0f)]
    [InlineData(39.99f, 0f, 1f)]
    [InlineData(50f, 1f, 0f)]
    [InlineData(0f, 0f, 1f)]
    public void TheAlertGaugeShowsInTheLastFiveSecondsBoundaryIncluded(float elapsed, float alert, float normal)
    {
        var timer = _scope.Ui._timer!;

        timer.UpdateGauge(elapsed, 45f);

        Assert.Equal((alert, normal), (Alpha(timer._alertGauge!), Alpha(timer._normalGauge!)));
        Assert.Equal(Math.Clamp(1f - elapsed / 45f, 0f, 1f), timer._normalGauge!._gauge!.FillAmount, 4);
    }

    /// <summary>
    /// The current turn counts from zero: 9 of 10 shows "10". At 10 the text is still written, but
    /// the widget is hidden.
    /// </summary>
    [Theory]
    [InlineData(9, "10", true)]
    [InlineData(10, "11", false)]
    public void TheTurnShowsFromOneAndGoesPastTheLastTurn(int currentTurn, string text, bool shown)
    {
        var turn = _scope.Ui._normalBattleUILayout.Turn!;

        turn.SetTurn(10, currentTurn);

        Assert.Equal((text, shown), (turn._turnText!.text, turn.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(0.8, Status.Excellent)]
    [InlineData(0.95, Status.Excellent)]
    [InlineData(3.0, Status.Good)]
    [InlineData(12.0, Status.Poor)]
    public void AReplyIsRatedByItsRoundTrip(double seconds, Status rating)
    {
        var network = Network();
        network.RequestHeartbeat();
        _scope.Host.StepSeconds(seconds);

        network.ReceiveHeartbeat();

        Assert.Equal((CommunicationStatus)rating, network.Status);
    }

    [Fact]
    public void OneReplyToTwoSendsIsMeasuredAgainstTheOlderAndAReplyWithoutASendChangesNothing()
    {
        var network = Network();
        var heard = 0;
        using var replies = R3.ObservableSubscribeExtensions.Subscribe(network.OnHeartbeatResponse, _ => heard++);
        network.RequestHeartbeat();
        _scope.Host.StepSeconds(6);
        network.RequestHeartbeat();
        _scope.Host.StepSeconds(0.5);

        // The first reply is measured from the first send, 6 + 0.5 = 6.5 seconds, and rates poor.
        // The second is measured from the later send, 0.5 seconds, and rates excellent.
        network.ReceiveHeartbeat();
        Assert.Equal((CommunicationStatus.Poor, 1), (network.Status, network.PendingCount));
        network.ReceiveHeartbeat();
        Assert.Equal((CommunicationStatus.Excellent, 0), (network.Status, network.PendingCount));

        // With nothing pending, the reply neither changes the rating nor reaches subscribers, so
        // the count stays at 2.
        network.ReceiveHeartbeat();
        Assert.Equal(CommunicationStatus.Excellent, network.Status);
        Assert.Equal(2, heard);
    }

    [Fact]
    public void ADisconnectionRatesPoorAndForgetsTheSendsItLeftUnanswered()
    {
        var network = Network();
        network.RequestHeartbeat();
        _scope.Host.StepSeconds(0.2);

        network.SetDisconnection();
        Assert.Equal((CommunicationStatus.Poor, 0), (network.Status, network.PendingCount));

        // Had the old send been kept, the reply would be measured at 20.5 seconds and rate poor
        // instead of excellent.
        _scope.Host.StepSeconds(20);
        network.RequestHeartbeat();
        _scope.Host.StepSeconds(0.3);
        network.ReceiveHeartbeat();
        Assert.Equal(CommunicationStatus.Excellent, network.Status);
    }

    [Fact]
    public void HeartbeatsAreTimedInRealTimeWhateverTheReplaysSpeed()
    {
        var network = Network();
        // With scaled time stopped, the 12 seconds would measure as none and rate excellent.
        Time.TimeScale = 0f;
        network.RequestHeartbeat();
        _scope.Host.StepSeconds(12);

        network.ReceiveHeartbeat();

        Assert.Equal(CommunicationStatus.Poor, network.Status);
    }

    /// <summary>
    /// Cast to CommunicationStatus by number, so the values must match that enum's.
    /// </summary>
    public enum Status
    {
        Excellent = 0,
        Good = 1,
        Poor = 2,
    }

    private BattleUiNetwork Network()
    {
        var network = _scope.Ui._network!;
        network.Initialize();
        return network;
    }

    /// <summary>
    /// The gauges are switched by the alpha of their canvas group, not by their active flag.
    /// </summary>
    private static float Alpha(BattleUiTimerGauge gauge) => gauge._content!._canvasGroup!.Alpha;
}
