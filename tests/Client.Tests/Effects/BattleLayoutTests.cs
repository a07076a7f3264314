/*
 * Checks how battle UI elements are found by path and how the manager labels one of them. Each
 * test builds only the objects it needs under a shared root, through At, and needs no prefab.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using VlPkg.UISystem;
using XdScript;

namespace Quorin.Client.Tests.Effects;

public sealed class BattleLayoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root = new("BattleUI", rect: true);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Walks the path one name at a time and creates only what is missing, so paths with a common
    /// start share their parents.
    /// </summary>
    private SceneObject At(string path)
    {
        var parent = _root;
        foreach (var name in path.Split('/'))
        {
            var found = parent.Transform.Find(name)?.SceneObject;
            if (found is null)
            {
                found = new SceneObject(name, rect: true);
                found.Transform.SetParent(parent.Transform, worldPositionStays: false);
            }
            parent = found;
        }
        return parent;
    }

    [Fact]
    public void The_elements_fetch_their_buttons_by_path_under_the_root()
    {
        var command = At("command_List/button").AddComponent<Button>();
        var menu = At("MenuButton").AddComponent<Button>();
        var home = At("SceneMove_Home-MoveButton").AddComponent<Button>();
        // This object exists but has no Button, so its element must come out null instead of
        // failing.
        At("header/button");

        var elements = new BattleUIUiElements(new ElementMapper(_root));

        Assert.Same(_root, elements.Root);
        Assert.Same(_root, elements.Mapper.Root);
        Assert.Equal((command, menu, home), (elements.command_Listbutton, elements.MenuButton, elements.SceneMove_HomeMoveButton));
        Assert.Null(elements.headerbutton);
    }

    [Fact]
    public void The_manager_labels_the_auto_element_on_its_first_frame()
    {
        var auto = At("AUTO");
        auto.AddComponent<Label>();
        var text = auto.AddComponent<VlTextBase>();
        var manager = _root.AddComponent<BattleUiManager>();
        manager.battleUi = new ElementMapper(_root);
        // Makes sure the label is not there beforehand, so the step below must be what sets it.
        Assert.NotEqual("AUTO", text.text);

        _host.Step();

        Assert.Equal("AUTO", text.text);
        // A manager without a mapper or an AUTO element has to get through its first frame without
        // throwing.
        new SceneObject("Empty").AddComponent<BattleUiManager>();
        _host.Step();
    }
}
