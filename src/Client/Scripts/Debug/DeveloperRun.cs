using System.Globalization;
using Quorin;
using Quorin.Engine;
using Velloran.Common;

namespace Velloran.Quorin;

/// <summary>What a developer start turns on, from the developer's options.</summary>
public sealed record DeveloperRun
{
    /// <summary>The time scale battles run at; none keeps the default.</summary>
    public float? BattleSpeed { get; init; }

    /// <summary>The developer scene to enter in place of the title (<see cref="DeveloperScenes.Names"/>); none for the title.</summary>
    public string? Scene { get; init; }

    /// <summary>Seconds the UI agent plays for; none leaves the pilot off.</summary>
    public float? AutoPilotSeconds { get; init; }

    /// <summary>The pilot's result, once its run has ended.</summary>
    public AutoPilotManager.ResultCode? AutoPilotResult { get; private set; }

    /// <summary>
    /// Places the on-screen error log, sets the battle speed, makes the UI agent's manager and, with
    /// seconds to play, switches the pilot on; the pilot's end
    /// prints its result code and log lines to <paramref name="output"/> and quits the application.
    /// </summary>
    public void Start(TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        BlueScreen.Place();
        DeveloperScenes.Place(Scene);
        if (BattleSpeed is { } speed) DebugManager.Instance.BattleTimeScale = speed;
        // Made before the first screen, so that the screens' agents register (and wait while the pilot is off).
        var pilot = AutoPilotManager.Ins;
        if (AutoPilotSeconds is not { } seconds) return;
        pilot.SetPilotOption(new AutoPilotManager.AutoPilotOption
        {
            AutoPilotTime = seconds,
            EndCallBack = (result, lines) =>
            {
                AutoPilotResult = result;
                output.WriteLine("autopilot: " + result.ToString() + " (" + ((int)result).ToString(CultureInfo.InvariantCulture) + ")");
                foreach (var line in lines) output.WriteLine("autopilot: " + line);
                output.Flush();
                Application.Quit();
            },
        });
        pilot.EnableAutoPilot(true);
    }

    /// <summary>The program's exit code after a pilot run: 0 only when it ended with success.</summary>
    public int ExitCode(int runExitCode) => AutoPilotSeconds is null ? runExitCode
        : AutoPilotResult == AutoPilotManager.ResultCode.Success ? runExitCode
        : 3;
}
