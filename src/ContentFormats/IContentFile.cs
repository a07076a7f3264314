namespace Quorin.ContentFormats;

/// <summary>
/// The root record of a content file: every format says its version under the one key "version"
/// (written first); a file without the key is of version 1.
/// </summary>
public interface IContentFile
{
    int Version { get; }
}
