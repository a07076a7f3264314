namespace OrrLibrary.Scripts.Attribute;

/// <summary>The label the editor shows for a field.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class LabelAttribute(string value) : System.Attribute
{
    public string Value = value;
}
