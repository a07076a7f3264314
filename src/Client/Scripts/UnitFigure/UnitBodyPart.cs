using System.Runtime.CompilerServices;
using Quorin.Engine;

namespace Quorin;

/// <summary>The root component of a body-part asset: the texture it puts in the place of one atlas material's.</summary>
public sealed class UnitBodyPart : Behaviour
{
    private static readonly ConditionalWeakTable<Template, UnitBodyPart.Values> Read = [];

    public Texture? Texture { get; private set; }

    /// <summary>The atlas material whose texture it replaces.</summary>
    public string MaterialName { get; set; } = "";

    /// <summary>Sets the texture, as authoring tools do.</summary>
    public void SetTextureForEditor(Texture? texture) => Texture = texture;

    /// <summary>What the asset's root says, read from one copy of the template, once per template.</summary>
    public static (string MaterialName, Texture? Texture)? Of(Template template)
    {
        ArgumentNullException.ThrowIfNull(template);
        var values = Read.GetValue(template, static t =>
        {
            var copy = t.Instantiate();
            try
            {
                return copy.GetComponent<UnitBodyPart>() is { } part ? new Values(part.MaterialName, part.Texture) : new Values(null, null);
            }
            finally
            {
                Destroy(copy);
            }
        });
        return values.MaterialName is null ? null : (values.MaterialName, values.Texture);
    }

    private sealed record Values(string? MaterialName, Texture? Texture);
}
