namespace AttributionSetting;

/// <summary>The attribution service's tokens: the application's and one per event.</summary>
public static class AttributionTokenID
{
    public const string AppToken = "quorinclient";
    public const string AppOpen = "apopen";
    public const string TutorialBegin = "tutbeg";
    public const string TutorialComplete = "tutend";
    public const string ArenaBattle = "arenab";
    public const string MyPageLinkage = "mypage";
    public const string Purchase = "purchs";
    public const string RewardAdStart = "adstrt";
    public const string RewardAdComplete = "adcomp";

    /// <summary>One token per arena class from 3 to 21, at the class id − 3.</summary>
    public static readonly string[] ArenaRankUp = [.. Enumerable.Range(3, 19).Select(classId => "rank" + classId.ToString("D2", System.Globalization.CultureInfo.InvariantCulture))];
}
