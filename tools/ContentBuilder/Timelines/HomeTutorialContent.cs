using Quorin.AssetBundles;
using Quorin.ContentBuilder.Art;
using Quorin.ContentBuilder.Packing;

namespace Quorin.ContentBuilder.Timelines;

/// <summary>
/// The home tutorial's steps: tap the first chest, open it, two words on chests and gold, then (where the
/// chest's end leads, step 4) the arena's battle button. Each shows the home guide with its message.
/// </summary>
internal static class HomeTutorialContent
{
    public const string Address = "HomeTutorialSettings/HomeTutorialSettings";
    public const string Guide = "UI/Home/HomeTutorialGuide";

    // Start: 0 none, 1 the intro, 2 the chest opened. Complete: 0 none, 1 a tap, 2 the first chest, 3 its open button, 4 the battle button. Mask: 0 none, 1 the first chest.
    private static readonly (string Message, int Start, int Complete, int Mask)[] Steps =
    [
        ("HOME_TUTORIAL_1", 1, 2, 1),
        ("HOME_TUTORIAL_2", 0, 3, 0),
        ("HOME_TUTORIAL_3", 0, 1, 0),
        ("HOME_TUTORIAL_4", 0, 1, 0),
        ("HOME_TUTORIAL_5", 2, 4, 0),
    ];

    public static ContentAsset Build() => new(ArtSet.BundleOf(Address), Address + ".json", AssetKinds.Text, JsonText.Write(new Fields
    {
        ["_tutorialDatas"] = Steps.Select(static s => new Fields
        {
            ["_eventTimelieName"] = Guide,
            ["_messageKey"] = s.Message,
            ["_startType"] = s.Start,
            ["_completeType"] = s.Complete,
            ["_maskTarget"] = s.Mask,
        }).ToList(),
    }), Address);
}
