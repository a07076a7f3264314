using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin.Logic;

namespace Quorin.ContentBuilder.Tests;

/// <summary>
/// The unit icons of the built content are the units' own figures: a class unit's icon holds the colour of the
/// body part its figure wears in the bodybase slot (the design and colour of its master row, the first of each
/// without) and the doll's white eyes, so two units in different dress look different, and no icon is a bare silhouette.
/// </summary>
[Collection(SampleContentCollection.Name)]
public sealed class UnitPortraitArtTests(SampleContentFixture content) : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void EveryUnitIconIsItsFigureInItsOwnDress()
    {
        Assert.NotNull(content);
        var units = SampleContentFixture.Database.UnitMasterTable.All.ToList();
        var icons = new Dictionary<int, HashSet<Color>>();
        foreach (var unit in units)
        {
            var icon = Load<Sprite>($"UnitIcons/uniticon_{unit.IconId:D8}").Texture;
            var colours = Colours(icon);
            icons[unit.UnitId] = colours;
            Assert.True(colours.Contains(Color.White), $"The icon of {unit.Name} shows no eyes.");
            if (unit.UnitClass == BattleLogicDefine.UnitClass.None) continue;
            var tint = unit.UnitClass == BattleLogicDefine.UnitClass.Dragoon ? 1 : Math.Max(unit.BodyPartsColor, 1);
            var worn = UnitBodyPart.Of(Load<Template>($"UnitBodyPart/{unit.UnitClass.ToString().ToLowerInvariant()}_bodybase_{Math.Max(unit.BodyParts, 1) * 100 + tint:00000}"))!.Value.Texture as Texture2D ?? throw new InvalidDataException("The body part has no picture.");
            var body = Colours(worn).Where(c => c.A == 1f).GroupBy(c => c).MaxBy(g => g.Count())!.Key;
            Assert.True(colours.Contains(body), $"The icon of {unit.Name} does not wear its figure's body.");
        }
        // Kaede wears the third colour of her class's first design, Jubei the class's first: the same class, another dress.
        Assert.NotEqual(icons[1011], icons[1012]);
    }

    private static T Load<T>(string address) where T : class => AssetSystem.LoadAssetAsync<T>(address).WaitForCompletion();

    private static HashSet<Color> Colours(Texture2D texture)
    {
        var colours = new HashSet<Color>();
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++) colours.Add(texture.GetPixel(x, y));
        }
        return colours;
    }
}
