namespace Quorin.Engine.Rendering;

/// <summary>How a stencil test compares the reference with the stored value (both through the read mask).</summary>
public enum CompareFunction
{
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterEqual = 7,
    Always = 8,
}

/// <summary>What a drawn pixel that passes the stencil test does to the stored value (through the write mask).</summary>
public enum StencilOp
{
    Keep = 0,
    Zero = 1,
    Replace = 2,
    IncrementSaturate = 3,
    DecrementSaturate = 4,
    Invert = 5,
    IncrementWrap = 6,
    DecrementWrap = 7,
}

/// <summary>The colour channels a draw writes.</summary>
[Flags]
public enum ColorWriteMask
{
    None = 0,
    Alpha = 1,
    Blue = 2,
    Green = 4,
    Red = 8,
    All = 15,
}

/// <summary>
/// The stencil test and write of a draw: a pixel is drawn where (<see cref="Reference"/> &amp; read mask)
/// compares true with (stored &amp; read mask); it then applies <see cref="Pass"/> to the stored value
/// through the write mask. A draw that writes the stencil leaves out its fully transparent pixels.
/// </summary>
public readonly record struct StencilState(int Reference, CompareFunction Compare, StencilOp Pass, int ReadMask = 255, int WriteMask = 255, ColorWriteMask ColorMask = ColorWriteMask.All)
{
    /// <summary>Whether the draw can change the stored values.</summary>
    public bool Writes => Pass != StencilOp.Keep && (WriteMask & 255) != 0;

    /// <summary>The test of a graphic under <paramref name="depth"/> masks: drawn only inside all of them.</summary>
    public static StencilState Inside(int depth)
    {
        var bits = (1 << depth) - 1;
        return new StencilState(bits, CompareFunction.Equal, StencilOp.Keep, bits, 0);
    }

    /// <summary>The stencil settings held by a material's integer properties; null when it sets no comparison.</summary>
    public static StencilState? Of(Material? material)
    {
        if (material is null || !material.Shader.HasProperty(StencilProperties.StencilComp, ShaderPropertyType.Int)) return null;
        var compare = (CompareFunction)material.GetInt(StencilProperties.StencilComp);
        if (compare == CompareFunction.Disabled) return null;
        return new StencilState(
            material.GetInt(StencilProperties.Stencil),
            compare,
            (StencilOp)material.GetInt(StencilProperties.StencilOp),
            material.GetInt(StencilProperties.StencilReadMask),
            material.GetInt(StencilProperties.StencilWriteMask),
            (ColorWriteMask)material.GetInt(StencilProperties.ColorMask));
    }
}
