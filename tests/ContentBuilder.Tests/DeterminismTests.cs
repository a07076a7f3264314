/*
 * Builds the default content twice into two temporary folders and compares them, first by their
 * lists of relative paths and then file by file by their bytes. Whatever differs from run to run
 * in a written file, such as a time or a random id, fails the test.
 */
namespace Quorin.ContentBuilder.Tests;

/// <summary>The content is a function of its sources: two builds write the same files, byte for byte.</summary>
public class DeterminismTests
{
    [Fact]
    public void Two_builds_give_byte_identical_output()
    {
        var first = Directory.CreateTempSubdirectory("quorin-build-a-").FullName;
        var second = Directory.CreateTempSubdirectory("quorin-build-b-").FullName;
        try
        {
            ContentBuild.Default().WriteTo(first);
            ContentBuild.Default().WriteTo(second);
            var files = Files(first);
            // The lists must agree before the bytes are read, since the comparison below walks the
            // first folder's list alone.
            Assert.Equal(files, Files(second));
            Assert.Contains("assets.json", files);
            Assert.Contains("bundles/masterdata.bundle", files);
            Assert.All(files, file => Assert.True(File.ReadAllBytes(Path.Combine(first, file)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(second, file))), file));
        }
        finally
        {
            Directory.Delete(first, recursive: true);
            Directory.Delete(second, recursive: true);
        }
    }

    /// <summary>
    /// Directory enumeration promises no order, so the paths are sorted ordinally; forward slashes
    /// let the names asserted above match on Windows too.
    /// </summary>
    private static List<string> Files(string folder) =>
        [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/')).Order(StringComparer.Ordinal)];
}
