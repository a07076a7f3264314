namespace Quorin.EndToEnd.Tests;

/// <summary>What the desktop program's build leaves in its build folder.</summary>
public sealed class BuildOutputTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-e2e-build-" + Guid.NewGuid().ToString("N"));

    public BuildOutputTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void EveryProgramTheBuildWritesThereStarts()
    {
        var buildFolder = Path.GetDirectoryName(DesktopProgram.OwnBuildAssembly)!;
        var programs = Directory.EnumerateFiles(buildFolder, "*", SearchOption.AllDirectories).Where(IsProgram).ToList();

        Assert.Contains(Path.Combine(buildFolder, "Quorin.Desktop"), programs);
        Assert.All(programs, program =>
        {
            // The game runs a few frames on its content; the other programs, which run until stopped, say how they are used.
            string[] start = Path.GetFileName(program) == "Quorin.Desktop" ? ["--headless", "--frames", "5"] : ["--help"];
            var (exitCode, output) = DesktopProgram.RunExecutable(program, _folder, start);
            Assert.True(exitCode == 0, program + ": " + output);
            Assert.DoesNotContain("Could not find", output, StringComparison.Ordinal);
        });
    }

    /// <summary>An executable of this machine's kind that is no library: the programs' launchers.</summary>
    private static bool IsProgram(string path)
    {
        if (OperatingSystem.IsWindows() || path.EndsWith(".so", StringComparison.Ordinal) || (File.GetUnixFileMode(path) & UnixFileMode.UserExecute) == 0) return false;
        Span<byte> magic = stackalloc byte[4];
        using var file = File.OpenRead(path);
        return file.Read(magic) == 4 && magic.SequenceEqual((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F']);
    }
}
