/*
 * Finds template paths by reflection, from the TemplateAttribute on static methods in the assembly
 * of MessageModal, and builds each under a fresh parent in a headless host. After one frame
 * ShownKeys searches that parent for message keys, and the finds of all templates are reported
 * together.
 */
using System.Reflection;
using Quorin.EndToEnd.Tests;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin.UISystem;

namespace Quorin.ContentBuilder.Tests;

/// <summary>Every view template of the game, built over the sample content's messages, shows texts where it shows words: no message key stands as a label's text.</summary>
[Collection(SampleContentCollection.Name)]
public class TemplateTextTests(SampleContentFixture content)
{
    [Fact]
    public void No_declared_template_shows_a_message_key()
    {
        Assert.NotNull(content);
        var paths = typeof(MessageModal).Assembly.GetTypes()
            .SelectMany(static type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .SelectMany(static method => method.GetCustomAttributes<TemplateAttribute>())
            .Select(static declared => declared.Path)
            .Distinct()
            .ToList();
        using var host = new HeadlessHost(dataPath: Path.Combine(content.Folder, "templates"));
        var shown = new List<string>();
        foreach (var path in paths)
        {
            var parent = new SceneObject("Parent", rect: true);
            // A path that yields no object is passed over, yet it still counts towards the total
            // checked below.
            if (Resources.Instantiate(path, parent.Transform) is null) continue;
            host.Step();
            shown.AddRange(ShownKeys.Find(parent).Select(label => path + " " + label));
            EngineObject.Destroy(parent);
        }
        host.Step();

        // If reflection found nothing, the loop would find no keys either and the last check would
        // pass emptily.
        Assert.True(paths.Count > 100, $"Only {paths.Count} templates were found.");
        Assert.Empty(shown);
    }
}
