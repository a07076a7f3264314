/*
 * Checks where Application puts its persistent data: under XDG_DATA_HOME when that is set, under
 * the user's .local/share otherwise, or at a path set by hand, which wins over both.
 */
namespace Quorin.Engine.Tests;

/// <summary>The environment variables are the process's, not a test's: the tests that change them run alone.</summary>
[CollectionDefinition(nameof(ProcessEnvironment), DisableParallelization = true)]
public sealed class ProcessEnvironment;

[Collection(nameof(ProcessEnvironment))]
public sealed class ApplicationTests
{
    [Fact]
    public void DataPathFollowsXdgDataHomeUnlessSet()
    {
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/tmp/xdg-test");
            // Setting null drops the path held so far, so the next read works it out again from
            // the environment. Without it the change of variable would not be seen.
            Application.PersistentDataPath = null;
            Assert.Equal("/tmp/xdg-test/Quorin", Application.PersistentDataPath);

            Environment.SetEnvironmentVariable("XDG_DATA_HOME", null);
            Application.PersistentDataPath = null;
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "Quorin"), Application.PersistentDataPath);

            Application.PersistentDataPath = "/tmp/elsewhere";
            Assert.Equal("/tmp/elsewhere", Application.PersistentDataPath);
        }
        finally
        {
            // The variable and the path outlive the test, so both are put back even when an
            // assertion fails.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
            Application.PersistentDataPath = null;
        }
    }
}
