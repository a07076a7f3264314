namespace Quorin.Engine;

/// <summary>
/// Marks a static, parameterless method that builds the template at <see cref="Path"/>: the built-in
/// resources find it there on the path's first load, so nothing registers it. A builder may carry
/// several paths; a path has one builder.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
