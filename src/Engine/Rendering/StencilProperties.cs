namespace Quorin.Engine.Rendering;

/// <summary>The integer stencil properties every UI shader declares, which masks write into their copies of a material.</summary>
public static class StencilProperties
{
    public const string Stencil = "_Stencil";
    public const string StencilOp = "_StencilOp";
    public const string StencilComp = "_StencilComp";
    public const string StencilReadMask = "_StencilReadMask";
    public const string StencilWriteMask = "_StencilWriteMask";
    public const string ColorMask = "_ColorMask";

    public static IReadOnlyList<ShaderProperty> All { get; } =
        [.. new[] { Stencil, StencilOp, StencilComp, StencilReadMask, StencilWriteMask, ColorMask }.Select(ShaderProperty.Int)];
}
