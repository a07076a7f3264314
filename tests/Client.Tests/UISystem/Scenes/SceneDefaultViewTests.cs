using Quorin.Client.Tests.UISystem.Framework;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>A scene whose own screens are not in yet shows its name and lets the player go home by its button or the back key.</summary>
public sealed class SceneDefaultViewTests : ScenesTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheMarketsPlaceholderLeadsHome(bool byButton)
    {
        Enter(SceneFactory.Create(SceneKey.Market)!);
        var view = Assert.IsType<SceneDefaultViewController>(VlSceneManager.CurrentMainUI).PrefabScript!;
        Assert.Equal(nameof(SceneMarket), view.SceneName!.Text);

        if (byButton) view.BackButton!.Clicked.Invoke();
        else ScreenGestures.PressBack(Host.Input, Host.Step);

        Assert.IsType<SceneHomeArena>(SceneUtil.MovingTo);
    }
}
