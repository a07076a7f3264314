namespace Quorin.Engine.Rendering;

/// <summary>What a built-in shader does to the colour of a graphic (its texture times its tint), alpha kept.</summary>
public enum ShaderEffect
{
    /// <summary>The colour as it is.</summary>
    None,

    /// <summary>Its luminance (0.299 R + 0.587 G + 0.114 B) in all three channels.</summary>
    GreyScale,

    /// <summary>Each channel c becomes 1 − c.</summary>
    InvertColor,

    /// <summary>The colour mixed with its luminance by the shader's amount property: 0 the colour, 1 the grey.</summary>
    GreyBlend,

    /// <summary>Red and blue read from the texture further out from its centre, and green in place, the further the higher the amount (0 to 1).</summary>
    ChromaticAberration,

    /// <summary>
    /// Each point the average of four taps of the texture at (±amount, ±amount) texels around it, then
    /// tinted: a small blur, the pass of the cone-tap blur; at 0 the texture as it is.
    /// </summary>
    ConeTap,
}
