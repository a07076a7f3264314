namespace Velloran.Quorin;

public sealed partial class LanguageModel
{
    /// <summary>The display languages, numbered as they are stored.</summary>
    public enum LanguageType
    {
        None = 0,
        Japanese = 1,
        English = 2,
        Arabic = 3,
        Chinese = 4,
        Taiwan = 5,
        Korean = 6,
    }
}
