/*
 * Guards the boundary between the builder, the engine and the shared format records, by the
 * assembly references and by a round trip of the built timelines. The formats assembly has to stay
 * at the bottom, referencing no assembly whose name starts with "Quorin".
 */
using System.Reflection;
using Quorin.ContentBuilder.Timelines;
using Quorin.ContentFormats;
using Quorin.Engine.Timeline;

namespace Quorin.ContentBuilder.Tests;

/// <summary>The builder writes the content formats through the records the engine reads them with.</summary>
public sealed class FormatRecordTests
{
    [Fact]
    public void TheBuilderAndTheEngineBothUseTheFormatRecordsAndTheRecordsNeitherOfThem()
    {
        static string[] References(Assembly assembly) => [.. assembly.GetReferencedAssemblies().Select(a => a.Name!)];
        var formats = typeof(Formats).Assembly.GetName().Name;

        Assert.Contains(formats, References(typeof(GameTimeline).Assembly));
        Assert.Contains(formats, References(typeof(TimelineTemplate).Assembly));
        // Sharing the records is what spares the builder a reference to the engine; using an
        // engine type in the builder's assembly would fail here.
        Assert.DoesNotContain("Quorin.Engine", References(typeof(GameTimeline).Assembly));
        Assert.DoesNotContain(References(typeof(Formats).Assembly), name => name.StartsWith("Quorin", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryBuiltTimelineReadsBackIntoTheRecordsItWasWrittenFrom()
    {
        foreach (var timeline in TimelineCatalogue.Timelines())
        {
            var file = timeline.ToFile();
            var read = Formats.Timeline.Read(Formats.Timeline.Write(file), timeline.Name);

            // The record read back is written again and the two written forms are compared, so the
            // check needs no equality between the timeline records themselves.
            Assert.Equal(Formats.Timeline.Write(file), Formats.Timeline.Write(read));
        }
    }
}
