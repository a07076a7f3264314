/*
 * Tests materials from two sides: the property values a Material keeps for its Shader, and what a
 * graphic's draw command carries after a frame. The drawing tests put a graphic on the canvas made
 * in the constructor, set its material, step the host and fetch the command through Drawn.
 * Commands belong to the frame that recorded them, so a change has to be followed by Host.Step
 * before it can be seen there.
 */
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class MaterialTests : HostedTest
{
    private readonly Canvas _canvas;

    public MaterialTests() => _canvas = AddCanvas("Canvas");

    [Fact]
    public void AGraphicIsDrawnWithItsMaterialAndBackWithItsDefaultOne()
    {
        var image = AddImage("Picture", _canvas.Transform, new Rect(10, 20, 100, 50), Color.FromHex("#3A86FF"));
        var grey = new Material(Shader.UIGreyScale, "UIGrayScale");
        Assert.Same(Graphic.DefaultGraphicMaterial, image.Material);
        Assert.Same(image.DefaultMaterial, image.Material);

        Host.Step();
        // The default material is recorded as null in the command, although image.Material returns
        // a real object.
        Assert.Null(Drawn(image).Material);

        image.Material = grey;
        Host.Step();
        var command = Drawn(image);
        Assert.Same(grey, command.Material);
        Assert.Equal(ShaderEffect.GreyScale, command.Material!.Shader.Effect);
        Assert.Equal(new Rect(10, 20, 100, 50), command.Bounds);

        // Setting null goes back to the default: the getter then returns DefaultMaterial, not
        // null.
        image.Material = null;
        Assert.Same(image.DefaultMaterial, image.Material);
        Host.Step();
        Assert.Null(Drawn(image).Material);
    }

    [Fact]
    public void OnlyTheInvertingShaderHasTheMainTextureProperty()
    {
        var texture = new RenderTexture(8, 8);
        var invert = new Material(Shader.UIInvertColor);
        var grey = new Material(Shader.UIGreyScale);

        // Neither shader declares the name it is given here, so both calls must be ignored without
        // throwing and the reads below give null.
        grey.SetTexture("_main", texture);
        invert.SetTexture("_other", texture);
        Assert.Equal((false, null, null), (grey.HasProperty("_main"), grey.GetTexture("_main"), invert.MainTexture));

        invert.SetTexture("_main", texture);
        Assert.True(invert.HasProperty("_main"));
        Assert.Same(texture, invert.GetTexture("_main"));
        Assert.Same(texture, invert.MainTexture);
        Assert.Equal("UI/InvertColor", invert.Name);

        // Assert.Null looks at the reference itself, so MainTexture has to return a true null once
        // its texture is destroyed, though nothing cleared the property.
        EngineObject.DestroyImmediate(texture);
        Assert.Null(invert.MainTexture);
    }

    [Fact]
    public void AMaterialHoldsTheFloatAndIntegerPropertiesItsShaderDeclaresOfTheirKindOnly()
    {
        var shader = new Shader("Test/Props", ShaderEffect.None, [ShaderProperty.Float("_Factor"), ShaderProperty.Int("_Count")]);
        var material = new Material(shader);

        material.SetFloat("_Factor", 0.25f);
        material.SetInt("_Count", 7);
        // These four calls give a wrong kind or an undeclared name. They must neither throw nor
        // disturb the 0.25 and 7 set above.
        material.SetFloat("_Count", 3f);
        material.SetInt("_Factor", 3);
        material.SetFloat("_Missing", 1f);
        material.SetInt("_Missing", 1);

        Assert.Equal((0.25f, 7), (material.GetFloat("_Factor"), material.GetInt("_Count")));
        // Reads are as strict as writes: _Count holds 7, yet GetFloat gives 0 for it rather than a
        // converted 7.
        Assert.Equal((0f, 0, 0f, 0), (material.GetFloat("_Count"), material.GetInt("_Factor"), material.GetFloat("_Missing"), material.GetInt("_Missing")));
        Assert.Equal((true, true, false), (material.HasProperty("_Factor"), material.HasProperty("_Count"), material.HasProperty("_Missing")));
        Assert.Null(shader.MainTextureProperty);
    }

    [Fact]
    public void EachFrameRecordsTheGreyBlendAmountItsMaterialHadWhenDrawn()
    {
        var image = AddImage("Picture", _canvas.Transform, new Rect(10, 20, 100, 50), Color.FromHex("#3A86FF"));
        // The last argument names the float property from which the material's EffectAmount is
        // read.
        var blend = new Material(new Shader("Test/GreyBlend", ShaderEffect.GreyBlend, [ShaderProperty.Float("_Factor")], "_Factor"));
        image.Material = blend;

        Host.Step();
        // _Factor has not been set yet, so the recorded amount is 0.
        Assert.Equal((ShaderEffect.GreyBlend, 0f), (Drawn(image).Material!.Shader.Effect, Drawn(image).EffectAmount));

        blend.SetFloat("_Factor", 0.25f);
        Host.Step();
        // This command is kept across the next change to show that it holds its own copy of the
        // amount: it stays at 0.25 while the material already reads 0.75.
        var first = Drawn(image);
        blend.SetFloat("_Factor", 0.75f);
        Assert.Equal((0.25f, 0.75f), (first.EffectAmount, blend.EffectAmount));
        Host.Step();
        Assert.Equal(0.75f, Drawn(image).EffectAmount);

        // A shader without an amount property records 0, not the 0.75 left from the frame before.
        image.Material = new Material(Shader.UIGreyScale);
        Host.Step();
        Assert.Equal(0f, Drawn(image).EffectAmount);
    }

    /// <summary>
    /// GreyBlend needs the name of a declared float property, so no name, the integer _Count and
    /// the undeclared _Missing are refused. The other effects may not name one at all, not even the
    /// valid _Factor; ConeTap with null is refused as well, despite naming none.
    /// </summary>
    [Theory]
    [InlineData(ShaderEffect.GreyBlend, null)]
    [InlineData(ShaderEffect.GreyBlend, "_Count")]
    [InlineData(ShaderEffect.GreyBlend, "_Missing")]
    [InlineData(ShaderEffect.ConeTap, null)]
    [InlineData(ShaderEffect.GreyScale, "_Factor")]
    [InlineData(ShaderEffect.None, "_Factor")]
    public void OnlyTheGreyBlendEffectTakesAnAmountAndFromOneOfItsFloatProperties(ShaderEffect effect, string? amountProperty)
    {
        ShaderProperty[] properties = [ShaderProperty.Float("_Factor"), ShaderProperty.Int("_Count")];

        Assert.Throws<ArgumentException>(() => new Shader("Test/Amount", effect, properties, amountProperty));
        // The same properties with a valid pair of effect and name are accepted, so the exception
        // above comes from that pair.
        Assert.Equal("_Factor", new Shader("Test/Amount", ShaderEffect.GreyBlend, properties, "_Factor").AmountProperty);
    }

    [Theory]
    [InlineData("UI/Default")]
    [InlineData("UI/GreyScale")]
    [InlineData("UI/InvertColor")]
    public void EveryBuiltInUiShaderHasTheIntegerStencilProperties(string name)
    {
        // Attribute arguments must be constants, so a case carries the shader's name and the
        // shader is looked up by it. Single also fails if two shaders share a name.
        var shader = new[] { Shader.UIDefault, Shader.UIGreyScale, Shader.UIInvertColor }.Single(s => s.Name == name);
        var material = new Material(shader);

        Assert.Equal(6, StencilProperties.All.Count);
        foreach (var property in StencilProperties.All)
        {
            Assert.True(shader.HasProperty(property.Name, ShaderPropertyType.Int));
            Assert.Equal(0, material.GetInt(property.Name));
        }
        material.SetInt(StencilProperties.Stencil, 3);
        Assert.Equal(3, material.GetInt(StencilProperties.Stencil));
    }

    [Fact]
    public void ACopyHasTheSameShaderNameAndValuesAndChangesApartFromItsSource()
    {
        var texture = new RenderTexture(8, 8);
        var source = new Material(Shader.UIInvertColor, "Source");
        source.SetTexture("_main", texture);
        source.SetInt(StencilProperties.StencilComp, 8);

        var copy = new Material(source);
        copy.SetInt(StencilProperties.StencilComp, 3);
        copy.SetTexture("_main", null);

        Assert.Equal((Shader.UIInvertColor, "Source"), (copy.Shader, copy.Name));
        Assert.Equal((8, 3), (source.GetInt(StencilProperties.StencilComp), copy.GetInt(StencilProperties.StencilComp)));
        Assert.Same(texture, source.MainTexture);
        Assert.Null(copy.MainTexture);
        // A fresh copy still has the texture, which shows that the null above came from the copy's
        // own SetTexture and not from a value lost in copying.
        Assert.Same(texture, new Material(source).MainTexture);
    }

    [Fact]
    public void ARawImageShowsARenderTextureWithItsMaterial()
    {
        var texture = new RenderTexture(540, 960);
        var invert = new Material(Shader.UIInvertColor);
        invert.SetTexture("_main", texture);
        var raw = Place("Screen", _canvas.Transform, new Rect(0, 0, 540, 960)).AddComponent<RawImage>();
        raw.Texture = texture;
        raw.Material = invert;

        Host.Step();

        var command = Drawn(raw);
        Assert.Same(texture, command.Texture);
        Assert.Same(invert, command.Material);
    }

    /// <summary>
    /// Finds the command by the identity of its source. It fails when the graphic drew nothing and
    /// also when it drew more than one command, so it suits only graphics drawn in one piece.
    /// </summary>
    private DrawCommand Drawn(Graphic graphic) => Assert.Single(Host.LastDrawList.Commands, c => ReferenceEquals(c.Source, graphic));
}
