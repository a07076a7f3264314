/*
 * Turns the content's JSON into the ordered list of steps that HomeTutorial walks by index. Parse
 * reads the whole array or fails as a whole: a bad step yields a FormatException, which
 * HomeTutorialSettingsLoader logs before going on without steps.
 */
using System.Text.Json;

namespace Velloran.Quorin;

/// <summary>The home tutorial's steps, as the content authors them ("HomeTutorialSettings/HomeTutorialSettings").</summary>
public sealed class HomeTutorialSettings
{
    public const string Address = "HomeTutorialSettings/HomeTutorialSettings";

    /// <summary>
    /// The numbers are what the content stores, so renumbering a member changes the meaning of
    /// existing steps. None starts a step right after the one before it.
    /// </summary>
    public enum StartType
    {
        None = 0,
        TutorialIntroCanNowBeStarted = 1,
        TreasureOpenComplete = 2,
    }

    /// <summary>
    /// None completes a step as soon as its guide has faded in; the other values wait for the
    /// matching tap.
    /// </summary>
    public enum CompleteType
    {
        None = 0,
        ScreenClick = 1,
        TreasureSlot1Click = 2,
        TreasureOpenButtonClick = 3,
        ArenaBattleButtonClick = 4,
    }

    public enum MaskTarget
    {
        None = 0,
        TreasureSlot1 = 1,
    }

    /// <summary>One step: the guide it shows, its message, what starts it, what completes it and what it highlights.</summary>
    public sealed record TutorialData(string EventTimelieName, string MessageKey, StartType StartType, CompleteType CompleteType, MaskTarget MaskTarget);

    /// <summary>
    /// Order matters: HomeTutorial jumps to index 4 when the chest has been opened.
    /// </summary>
    private readonly List<TutorialData> _tutorialDatas;

    public HomeTutorialSettings(IEnumerable<TutorialData> steps) => _tutorialDatas = [.. steps];

    public IReadOnlyList<TutorialData> TutorialDatas => _tutorialDatas;

    /// <summary>The steps' text: { "_tutorialDatas": [ { "_eventTimelieName", "_messageKey", "_startType", "_completeType", "_maskTarget" } ] }.</summary>
    public static HomeTutorialSettings Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            // The constructor's spread runs this lazy query at once, while the document is still
            // open and inside the try, so errors in a step reach the catch below.
            return new HomeTutorialSettings(document.RootElement.GetProperty("_tutorialDatas").EnumerateArray().Select(step => new TutorialData(
                step.GetProperty("_eventTimelieName").GetString() ?? "",
                step.GetProperty("_messageKey").GetString() ?? "",
                Known<StartType>(step, "_startType"),
                Known<CompleteType>(step, "_completeType"),
                Known<MaskTarget>(step, "_maskTarget"))));
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException("The home tutorial's steps cannot be read: " + error.Message, error);
        }
    }

    private static T Known<T>(JsonElement step, string field)
        where T : struct, Enum
    {
        // Unboxing an int as T works for enums whose underlying type is int; another underlying
        // type would throw InvalidCastException, which Parse does not catch.
        var value = (T)(object)step.GetProperty(field).GetInt32();
        // A cast accepts numbers without a member, hence the check: a "_startType" of 3 fails with
        // "_startType 3 is no StartType."
        return Enum.IsDefined(value) ? value : throw new FormatException($"{field} {value} is no {typeof(T).Name}.");
    }
}
