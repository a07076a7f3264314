/*
 * Checks that a genesis view shows only for genesis classes and which emblem it then carries.
 * MakeView wires an icon with three emblems, and the theory sets two classes in a row to see what
 * the second one changes.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using static Quorin.Client.Tests.IconViews.IconViewScope;

namespace Quorin.Client.Tests.IconViews;

public sealed class GenesisViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static UIGenesisView MakeView(out Image image)
    {
        var obj = new SceneObject("GenesisView", rect: true);
        var icon = obj.AddComponent<GenesisIcon>();
        icon.Icon = image = obj.AddComponent<Image>();
        // G2 has no emblem here, which the theory needs for its case of a genesis class without a
        // picture.
        foreach (var rarity in new[] { UnitModel.RarityClass.GS, UnitModel.RarityClass.G1, UnitModel.RarityClass.G3 })
        {
            icon.GenesisSpriteList.Add(new() { RarityClass = rarity, Sprite = Sprite(rarity.ToString()) });
        }
        var view = obj.AddComponent<UIGenesisView>();
        view.Icon = icon;
        return view;
    }

    [Theory]
    [InlineData(UnitModel.RarityClass.Normal, false, "G3")]
    [InlineData(UnitModel.RarityClass.G1, true, "G1")]
    [InlineData(UnitModel.RarityClass.GS, true, "GS")]
    [InlineData(UnitModel.RarityClass.G2, true, "G3")]
    [InlineData((UnitModel.RarityClass)9, true, "G3")]
    public void Only_a_genesis_class_shows_and_a_class_without_an_emblem_keeps_the_last(UnitModel.RarityClass rarityClass, bool shown, string sprite)
    {
        var view = MakeView(out var image);
        // Setting G3 first gives the image a known emblem, so a result of G3 means the second call
        // left the picture alone, as Normal does even while hiding the view.
        view.SetGenesis(UnitModel.RarityClass.G3);
        view.SetGenesis(rarityClass);
        Assert.Equal(shown, view.SceneObject.ActiveSelf);
        Assert.Equal(sprite, image.Sprite!.Name);
    }
}
