/*
 * Runs the same faulty files through the timeline, skeleton and effect readers and checks that
 * each refuses them with the same exception and wording. Cases pairs each kind with each fault,
 * and Read picks the reader by the kind's name. Two further tests cover files without a version
 * and the text the effect writer produces, which is then read back.
 */
using System.Text;
using Quorin.ContentFormats;
using Quorin.Engine.Particles;
using Quorin.Engine.Skeletal;
using Quorin.Engine.Timeline;

namespace Quorin.Engine.Tests.ContentFiles;

/// <summary>The timeline, skeleton and effect files as the engine reads them: one reader, one exception, one version key.</summary>
public sealed class ContentFormatTests : HostedTest
{
    /// <summary>
    /// These names choose the reader in Read and also fill the {0} of the expected messages.
    /// </summary>
    private static readonly string[] Kinds = ["timeline", "skeleton", "effect"];

    /// <summary>Each fault, as a file of any of the formats, with what its refusal says.</summary>
    private static readonly (string Fault, string File, string Said)[] Faults =
    [
        ("an unknown version", """{ "version": 2 }""", "is of version 2 of the {0} format; this program reads version 1"),
        ("a version that is no number", """{ "version": "1" }""", "is of version \"1\" of the {0} format"),
        ("too deep a file", "{ \"version\": 1, \"deep\": " + new string('[', Formats.MaxDepth) + new string(']', Formats.MaxDepth) + " }", "maximum configured depth of 32"),
        ("too large a file", "{ \"version\": 1 }" + new string(' ', Formats.MaxBytes), "a {0} file is at most 16777216"),
        ("an unknown member", """{ "version": 1, "speed": 2 }""", "is not valid at $.speed"),
        ("a member given twice", """{ "version": 1, "version": 1 }""", "is not valid"),
        ("a null in a list", """{ "version": 1, "list": [ 1, null ] }""", "is not valid at $.list[1]: an array holds null"),
        ("a root that is no object", """[ 1 ]""", "its root is not an object"),
    ];

    /// <summary>
    /// Three kinds times eight faults give 24 cases. Only the names are handed over, so the file of
    /// 16 MB stays out of the test's arguments.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in Kinds)
        {
            foreach (var (fault, _, _) in Faults) cases.Add(kind, fault);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryFormatRefusesAFileOutsideTheSharedRulesWithTheOneException(string kind, string fault)
    {
        // Single throws on a missing or repeated name, so each fault needs a name of its own.
        var (_, file, said) = Faults.Single(f => f.Fault == fault);

        var error = Assert.Throws<ContentFormatException>(() => Read(kind, file));

        // The message must open with the kind and the path that Read passed in, so that a reader
        // of the error can find the file.
        Assert.StartsWith($"The {kind} file \"Tests/file\"", error.Message, StringComparison.Ordinal);
        // For the timeline and version 2, {0} becomes "timeline", giving "is of version 2 of the
        // timeline format".
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, said, kind), error.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("timeline", """{ "tracks": [] }""")]
    [InlineData("skeleton", "{ }")]
    [InlineData("effect", "{ }")]
    public void AFileWithoutTheVersionKeyIsReadAsVersionOne(string kind, string file)
    {
        // Nothing is asserted, as a refusal would throw and fail the test.
        Read(kind, file);
        // Puts the version in after the opening brace, then removes the comma an empty object
        // would be left with: "{ }" becomes "{ "version": 1, }" and then "{ "version": 1 }". It
        // works because each file has a single opening brace.
        Read(kind, file.Replace("{", "{ \"version\": 1,", StringComparison.Ordinal).Replace(", }", " }", StringComparison.Ordinal).Replace(",  }", " }", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWriterPutsTheVersionFirstAndLeavesOutWhatHasNoValue()
    {
        var file = Encoding.UTF8.GetString(Formats.Effect.Write(new ContentFormats.Effects.EffectFile { Objects = [new() { Name = "Dust" }] }));

        // White space is dropped, so the test holds whatever the indentation. The false of
        // autoRelease is still written, while members without a value are absent.
        Assert.Equal("""{"version":1,"autoRelease":false,"objects":[{"name":"Dust"}]}""", string.Concat(file.Where(c => !char.IsWhiteSpace(c))));
        Assert.NotNull(EffectTemplate.Parse("Effect", Encoding.UTF8.GetBytes(file)).Instantiate().Transform.Find("Dust"));
    }

    private static void Read(string kind, string text)
    {
        switch (kind)
        {
            case "timeline":
                TimelineTemplate.Parse(text, "Tests/file");
                break;
            case "skeleton":
                // The callback answers null to whatever the reader asks of it, as these files are
                // judged by their format alone.
                SkeletonJson.Read(text, "Tests/file", _ => null);
                break;
            default:
                EffectTemplate.Parse("Tests/file", Encoding.UTF8.GetBytes(text));
                break;
        }
    }
}
