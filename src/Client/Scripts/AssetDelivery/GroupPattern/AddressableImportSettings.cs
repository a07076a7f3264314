namespace Velloran.Quorin.Addressable;

/// <summary>
/// The bundle build's settings for one folder of content: the group and label its assets go to, how
/// their addresses are named, which paths are packed into the built-in (local) group, the label split
/// and the paths taken in at all. Only the build reads them.
/// </summary>
public sealed class AddressableImportSettings
{
    public enum AddressNaming
    {
        RelativePath = 0,
        FileName = 1,
        FileNameWithoutExtension = 2,
    }

    public string Group { get; set; } = "";

    public string Label { get; set; } = "";

    public AddressNaming Naming { get; set; }

    public List<IdGroupPattern> LocalGroupPatterns { get; set; } = [];

    public SplitLabelPattern? SplitLabel { get; set; }

    /// <summary>Regular expressions of the paths taken in.</summary>
    public List<string> IncludePatterns { get; set; } = [];
}
