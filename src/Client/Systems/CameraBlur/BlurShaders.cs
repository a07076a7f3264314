using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>The shaders of the blurred backgrounds: the blur camera's effect and the quad that shows its picture.</summary>
public static class BlurShaders
{
    public const string LuminanceProperty = "_LuminancePrm";
    public const string SpreadProperty = "_Spread";

    /// <summary>The blur camera's down-sampling cone-tap effect; the engine's blur draws its passes.</summary>
    public static readonly Shader BlurEffectConeTap = new("Velloran/UI/BlurEffectConeTap", ShaderEffect.ConeTap, [ShaderProperty.Texture("_MainTex"), ShaderProperty.Float(SpreadProperty)], SpreadProperty);

    /// <summary>
    /// The quad: its texture blurred once more by four taps "_Spread" texels apart. "_LuminancePrm" is
    /// held for the material as the game sets it; the drawing does not use it.
    /// </summary>
    public static readonly Shader Background = new("Velloran/UI/Background (Blur)", ShaderEffect.ConeTap, [ShaderProperty.Texture("_MainTex"), ShaderProperty.Float(LuminanceProperty), ShaderProperty.Float(SpreadProperty)], SpreadProperty);
}
