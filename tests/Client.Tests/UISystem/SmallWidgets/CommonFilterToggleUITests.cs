/*
 * Checks that CommonFilterToggleUI turns a passive's id into a caption. Initialize leads from the
 * id to a passive_m row, from its NameKey to the message text, and the result must appear both in
 * Text and on the label.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

public sealed class CommonFilterToggleUITests : IDisposable
{
    private readonly MasterStoreScope _masters = new();

    public CommonFilterToggleUITests()
    {
        // Only PASSIVE_NAME_7 has a translation. Other keys come back unchanged, so passive 8 is
        // captioned with its key.
        GameServices.Install(GameServices.Current with { MessageText = static key => key == "PASSIVE_NAME_7" ? "Iron Will" : key });
        MasterStoreScope.Open(
            ("passive_m", Body(Row<PassiveMaster>(7, ("NameKey", "PASSIVE_NAME_7")), Row<PassiveMaster>(8, ("NameKey", "PASSIVE_NAME_8")))));
    }

    public void Dispose()
    {
        _masters.Dispose();
    }

    [Theory]
    [InlineData(7, "Iron Will")]
    [InlineData(8, "PASSIVE_NAME_8")]
    [InlineData(99, "")]
    public void The_caption_is_the_passive_s_localised_name(int passiveId, string caption)
    {
        var root = new SceneObject("FilterToggle", rect: true);
        var labelObject = new SceneObject("Text", rect: true);
        labelObject.AddComponent<Label>();
        var label = labelObject.AddComponent<vlText>();
        label.Transform.SetParent(root.Transform, worldPositionStays: false);
        var toggle = root.AddComponent<CommonFilterToggleUI>();
        toggle.Toggle = root.AddComponent<vlToggle>();
        toggle.FilterText = label;

        // Toggle and FilterText are wired before this call, which fills the label. Id 99 has no
        // row and must give an empty caption, not an exception.
        toggle.Initialize(passiveId);

        Assert.Equal(passiveId, toggle.PassiveId);
        Assert.Equal(caption, toggle.Text);
        Assert.Equal(caption, label.text);
    }
}
