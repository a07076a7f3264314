namespace OrrLibrary.Scripts.Attribute;

/// <summary>Draws a button in the editor that runs the named method.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ButtonAttribute(string methodName, string? buttonName = null) : System.Attribute
{
    public string methodName = methodName;
    public string buttonName = buttonName ?? methodName;
}
