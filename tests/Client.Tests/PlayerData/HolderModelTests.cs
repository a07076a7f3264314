/*
 * Checks when two holders count as empty, one being a scene component and the other a plain
 * object. Each is looked at before and after it gets its data, and a headless host is kept up
 * around every test.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The holders nothing in the game fills: the exchange shop's category component and the jackpot model.</summary>
public sealed class HolderModelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_exchange_component_is_empty_until_it_is_given_a_category()
    {
        // The model is a component, so it is made through a scene object and not with new.
        var model = new SceneObject("ExchangeShopModel").AddComponent<ExchangeShopModel>();
        Assert.True(model.IsEmpty);

        model.ExchangeViewItem = new ExchangeViewCategoryInfo { ExchangeId = 4 };
        Assert.False(model.IsEmpty);
    }

    [Fact]
    public void The_jackpot_model_is_empty_until_it_holds_an_answer_and_keeps_it_when_given_none()
    {
        Assert.True(new JackpotModel().IsEmpty);
        Assert.True(new JackpotModel(null).IsEmpty);

        var model = new JackpotModel(new SampleJackpotResponse());
        // The null update is skipped, so the answer given to the constructor still counts.
        model.UpdateData(null);
        Assert.False(model.IsEmpty);
    }
}
