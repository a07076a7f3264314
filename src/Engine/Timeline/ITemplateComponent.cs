namespace Quorin.Engine.Timeline;

/// <summary>
/// A component of timeline templates that finishes itself in each copy once the file's values are set on it:
/// before the values that name objects of the copy are resolved, and before the copy wakes.
/// </summary>
public interface ITemplateComponent
{
    void OnValuesSet();
}
