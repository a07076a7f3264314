/*
 * Awaits a timer tick, steps the rooms synchronously, then awaits the next, so passes never
 * overlap.
 */
using Microsoft.Extensions.Hosting;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>Steps every room of the server 30 times a second on one background loop.</summary>
internal sealed class RoomStepper(BattleRooms rooms) : BackgroundService
{
    /// <summary>
    /// The 1d keeps the division fractional: 30 FPS gives about 33.3 ms.
    /// </summary>
    public static readonly TimeSpan StepInterval = TimeSpan.FromSeconds(1d / BattleLogic.FPS);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        // Ticks missed during a slow pass merge into one, so lost steps are not made up.
        using var timer = new PeriodicTimer(StepInterval);
        // Stopping the host cancels the wait, which ends the loop normally; other exceptions from
        // a step escape and end it.
        try
        {
            while (await timer.WaitForNextTickAsync(stoppingToken).ConfigureAwait(false)) rooms.StepAll();
        }
        catch (OperationCanceledException)
        {
        }
    }
}
