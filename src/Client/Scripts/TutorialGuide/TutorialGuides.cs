using System.Text.Json;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin;

/// <summary>One language's guide book: the guides of the content, each a title and its pages.</summary>
public sealed class TutorialGuides
{
    private readonly TutorialGuideSetting[] _guides;

    public TutorialGuides(IEnumerable<TutorialGuideSetting> guides) => _guides = [.. guides];

    public IReadOnlyList<TutorialGuideSetting> Guides => _guides;

    /// <summary>The first guide of that bit, or none.</summary>
    public TutorialGuideSetting? this[TutorialRequest.GuideBit guide] => Array.Find(_guides, g => g.GuideType == guide);

    /// <summary>The book's text: { "_guides": [ { "GuideType", "GuideTitleKey", "GuideImage": [picture addresses] } ] }.</summary>
    public static TutorialGuides Parse(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 8 });
            var guides = document.RootElement.GetProperty("_guides").EnumerateArray().Select(g => new TutorialGuideSetting(
                (TutorialRequest.GuideBit)g.GetProperty("GuideType").GetInt32(),
                g.GetProperty("GuideTitleKey").GetString() ?? "",
                [.. g.GetProperty("GuideImage").EnumerateArray().Select(i => i.GetString() ?? "")]));
            return new TutorialGuides(guides);
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            throw new FormatException("The guide book cannot be read: " + error.Message, error);
        }
    }
}

/// <summary>One guide: the bit it explains, its title's key and its pages, whose pictures the book's loader fills in.</summary>
public sealed class TutorialGuideSetting(TutorialRequest.GuideBit guideType, string guideTitleKey, string[] imageAddresses)
{
    public TutorialRequest.GuideBit GuideType { get; } = guideType;

    public string GuideTitleKey { get; } = guideTitleKey;

    public IReadOnlyList<string> ImageAddresses { get; } = imageAddresses;

    /// <summary>The pages' pictures, one per page; a picture that did not load stays none.</summary>
    public Sprite?[] GuideImage { get; } = new Sprite?[imageAddresses.Length];
}
