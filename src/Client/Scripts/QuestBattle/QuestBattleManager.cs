using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide quest battle state as the server last answered it: the quest battle home (the
/// stages cleared) and, after a ranking request, the clear-time ranking.
/// </summary>
public sealed partial class QuestBattleManager : AbstractVlSingleton<QuestBattleManager>
{
    public static QuestBattleManager Ins => Instance;

    /// <summary>The last quest battle home answer; none when the last home answer carried none.</summary>
    public QuestBattleHomeResponse? Response { get; private set; }

    /// <summary>The last answer received in ranking mode.</summary>
    public QuestBattleHomeResponse? RankingResponse { get; private set; }

    /// <summary>One-shot: the next quest battle answer is the ranking's.</summary>
    public bool RankingRequestMode { get; set; }

    /// <summary>One-shot: the deck screen shows its return-to-quest button; the deck screen reads and clears it.</summary>
    public bool IsReturnButton { get; set; }

    /// <summary>The player chose, from the warning's toggle, not to see the quest deck warning again.</summary>
    public bool IsArenaWaningDeckDisplayDisable { get; set; }

    /// <summary>A quest battle was started since the last arena battle, unless the player turned the warning off; the deck screen clears it.</summary>
    public bool IsArenaWarningDeckDisplay
    {
        get => _isArenaWarningDeckDisplay && !IsArenaWaningDeckDisplayDisable;
        set => _isArenaWarningDeckDisplay = value;
    }

    private bool _isArenaWarningDeckDisplay;

    /// <summary>Keeps the answer, none included: as the ranking answer in ranking mode (which it ends), else as the home answer.</summary>
    public void UpdateData(QuestBattleHomeResponse? response)
    {
        if (RankingRequestMode)
        {
            RankingResponse = response;
            RankingRequestMode = false;
            return;
        }
        Response = response;
    }
}
