using System.Text.Json;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin;

/// <summary>
/// The authored settings of the tutorial battle: its steps in order, the player's team and the computer's
/// team. The content ships them as a text ("BattleTutorialSettings/BattleTutorialSettings") whose teams
/// name computer deck presets.
/// </summary>
public sealed class BattleTutorialSettings
{
    public const string Address = "BattleTutorialSettings/BattleTutorialSettings";
    private const int MaxSteps = 256;

    public enum StartType
    {
        None = 0,
        TutorialIntroCanNowBeStarted = 1,
        BattleStartCompleted = 2,
        TurnStart = 3,
    }

    public enum CompleteType
    {
        None = 0,
        ScreenClick = 1,
        Hand2ndCardClick = 2,
        Battle1stCellClick = 3,
        Battle2CellSelection = 4,
        TurnButtonClick = 5,
        SpecialPointButtonClick = 6,
        Hand1stSpecialClick = 7,
        Battle4thCellClick = 8,
        UIButtonClick = 9,
        RemoveUnitOrderSelectedCardFromTargetIndex = 10,
        HandCardClickFromTargetIndex = 11,
        Battle2CellSelectionVer2 = 12,
    }

    public enum BehaviorType
    {
        None = 0,
        MaximizeSpecialPoint = 1,
        CompleteTutorialIntro = 2,
    }

    public List<TutorialData> _tutorialDatas { get; set; } = [];

    public BattleTeamParameter? _tutorialPlayerTeamParameter { get; set; }

    public BattleTeamParameter? _tutorialNpcTeamParameter { get; set; }

    /// <summary>The step at that index; none past the last.</summary>
    public TutorialData? GetTutorialData(int sequence) => sequence >= 0 && sequence < _tutorialDatas.Count ? _tutorialDatas[sequence] : null;

    public int GetTutorialDataCount(int stage) => _tutorialDatas.Count;

    /// <summary>
    /// Reads the shipped settings: the steps, and the deck presets of the two teams, which
    /// <paramref name="team"/> turns into battle teams. Throws <see cref="FormatException"/> for a text that is not such settings.
    /// </summary>
    public static BattleTutorialSettings Parse(string text, Func<int, BattleTeamParameter> team)
    {
        ArgumentNullException.ThrowIfNull(team);
        File? file;
        try
        {
            file = JsonSerializer.Deserialize<File>(text, new JsonSerializerOptions { MaxDepth = 8 });
        }
        catch (JsonException error)
        {
            throw new FormatException("The tutorial settings are not readable: " + error.Message, error);
        }
        if (file?.Steps is not { } steps || steps.Count > MaxSteps) throw new FormatException("The tutorial settings have no step list, or too long a one.");
        return new BattleTutorialSettings
        {
            _tutorialDatas = [.. steps.Select(static s => s ?? throw new FormatException("A tutorial step is empty."))],
            _tutorialPlayerTeamParameter = team(file.PlayerDeckSettingGroupId),
            _tutorialNpcTeamParameter = team(file.NpcDeckSettingGroupId),
        };
    }

    /// <summary>One step: its guide timelines and message, what starts it, what completes it and what it changes when it starts.</summary>
    public sealed class TutorialData
    {
        public string _eventTimelieName { get; set; } = "";

        public string _guideCharaEventTimelieName { get; set; } = "";

        public string _messageKey { get; set; } = "";

        public bool _playMaskAnim { get; set; }

        public bool _playCoverAnim { get; set; }

        public StartType _startType { get; set; }

        public CompleteType _completeType { get; set; }

        public BehaviorType _behaviorType { get; set; }

        public int _targetIndex { get; set; }

        public bool _onViewSkipButton { get; set; }

        public string EventTimelieName => _eventTimelieName;

        public string GuideCharaEventTimelieName => _guideCharaEventTimelieName;

        public string MessageKey => _messageKey;

        public bool PlayMaskAnim => _playMaskAnim;

        public bool PlayCoverAnim => _playCoverAnim;

        public StartType StartType => _startType;

        public CompleteType CompleteType => _completeType;

        public BehaviorType BehaviorType => _behaviorType;

        public int TargetIndex => _targetIndex;

        public bool OnViewSkipButton => _onViewSkipButton;
    }

    private sealed class File
    {
        public int PlayerDeckSettingGroupId { get; set; }

        public int NpcDeckSettingGroupId { get; set; }

        public List<TutorialData?>? Steps { get; set; }
    }
}
