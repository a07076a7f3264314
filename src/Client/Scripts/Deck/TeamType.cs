namespace Velloran.Quorin;

/// <summary>The kind of a team slot.</summary>
public enum TeamType
{
    Default = 1,
}
