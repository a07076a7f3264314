using Quorin.ContentBuilder.Packing;
using Quorin.ContentFormats.Timelines;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The tutorial battle: its steps, the two computer deck presets that make its teams (a strong preset for
/// the player, the weakest for the computer, so that the first battle is short), and the guide timelines
/// whose root draws each step's cover, highlight and message on the 540 by 960 HUD.
/// </summary>
internal static class TutorialContent
{
    public const string SettingsAddress = "BattleTutorialSettings/BattleTutorialSettings";

    private const int PlayerDeck = 5;
    private const int NpcDeck = 1;

    // Where the HUD's controls stand, from its bottom left: the second hand card, the enemy's cell 0 (the top of its front
    // row, where the battle camera shows it), the turn-end button, the special point gauge; and the guide's OK button, in
    // the lower part of its message at the top, clear of the special cards the step before opened below it.
    private static readonly (float X, float Y, float W, float H) SecondCard = (138f, 83f, 88f, 116f);
    private static readonly (float X, float Y, float W, float H) FrontEnemy = (328f, 619f, 76f, 96f);
    private static readonly (float X, float Y, float W, float H) TurnEnd = (478f, 296f, 108f, 52f);
    private static readonly (float X, float Y, float W, float H) SpecialGauge = (52f, 296f, 96f, 96f);
    private static readonly (float X, float Y, float W, float H) OkButton = (270f, 760f, 160f, 56f);

    private static readonly Guide[] GuideSet =
    [
        new("TutorialGuideWelcome", (0f, 0f, 0f, 0f), 560f, false),
        new("TutorialGuideSecondCard", SecondCard, 420f, false),
        new("TutorialGuideTarget", FrontEnemy, 820f, false),
        new("TutorialGuideTurnEnd", TurnEnd, 460f, false),
        new("TutorialGuideSpecial", SpecialGauge, 460f, false),
        new("TutorialGuideNext", OkButton, 820f, true),
        new("TutorialGuideFree", (0f, 0f, 0f, 0f), 560f, false),
    ];

    public static readonly string[] GuideNames = [.. GuideSet.Select(g => g.Name)];

    /// <summary>
    /// The steps: start type, complete type and behaviour by their values in the game's enumerations. The welcome
    /// releases the opening, so the first turn may be dealt while it still shows: the second card's step starts
    /// when the welcome is tapped (a turn start it waited for could have passed) and completes only on that card.
    /// The second card lights the three cells of the enemy's front row, of which the target's step takes cell 0 only:
    /// the step frames that one. The special gauge's step waits for the second turn, which comes only after the turn
    /// end that the step before it completes on. The last step hands the battle over at a tap, once it has been read.
    /// </summary>
    private static readonly Step[] Steps =
    [
        new(GuideSet[0].Name, "TUTORIAL_BATTLE_1", Start: 1, Complete: 1, Behavior: 2, Mask: false, Cover: true, Skip: true),
        new(GuideSet[1].Name, "TUTORIAL_BATTLE_2", Start: 0, Complete: 2, Behavior: 0, Mask: true, Cover: true, Skip: false),
        new(GuideSet[2].Name, "TUTORIAL_BATTLE_3", Start: 0, Complete: 3, Behavior: 0, Mask: true, Cover: true, Skip: false),
        new(GuideSet[3].Name, "TUTORIAL_BATTLE_4", Start: 0, Complete: 5, Behavior: 0, Mask: true, Cover: true, Skip: false),
        new(GuideSet[4].Name, "TUTORIAL_BATTLE_5", Start: 3, Complete: 6, Behavior: 1, Mask: true, Cover: true, Skip: false),
        new(GuideSet[5].Name, "TUTORIAL_BATTLE_6", Start: 0, Complete: 9, Behavior: 0, Mask: true, Cover: false, Skip: false),
        new(GuideSet[6].Name, "TUTORIAL_BATTLE_7", Start: 0, Complete: 1, Behavior: 0, Mask: false, Cover: true, Skip: false),
    ];

    public static IEnumerable<GameTimeline> Guides() => GuideSet.Select(static g => new GameTimeline(g.Name, 1.0, [], "BattleUI")
    {
        Components =
        [
            new TimelineComponent
            {
                Type = "TutorialTimeline",
                Fields = new Fields
                {
                    ["MaskX"] = (double)g.Mask.X,
                    ["MaskY"] = (double)g.Mask.Y,
                    ["MaskWidth"] = (double)g.Mask.W,
                    ["MaskHeight"] = (double)g.Mask.H,
                    ["MessageY"] = (double)g.MessageY,
                    ["HasButton"] = g.HasButton,
                }.ToFile(),
            },
        ],
    });

    public static byte[] Settings() => JsonText.Write(new Fields
    {
        ["PlayerDeckSettingGroupId"] = PlayerDeck,
        ["NpcDeckSettingGroupId"] = NpcDeck,
        ["Steps"] = Steps.Select(static s => new Fields
        {
            ["_eventTimelieName"] = s.Timeline,
            ["_guideCharaEventTimelieName"] = "",
            ["_messageKey"] = s.MessageKey,
            ["_playMaskAnim"] = s.Mask,
            ["_playCoverAnim"] = s.Cover,
            ["_startType"] = s.Start,
            ["_completeType"] = s.Complete,
            ["_behaviorType"] = s.Behavior,
            ["_targetIndex"] = 0,
            ["_onViewSkipButton"] = s.Skip,
        }).ToList(),
    });

    private sealed record Guide(string Name, (float X, float Y, float W, float H) Mask, float MessageY, bool HasButton);

    private sealed record Step(string Timeline, string MessageKey, int Start, int Complete, int Behavior, bool Mask, bool Cover, bool Skip);
}
