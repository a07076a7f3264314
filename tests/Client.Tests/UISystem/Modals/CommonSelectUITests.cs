/*
 * Drives the drop-down selector without its real prefab: the constructor builds a small object
 * tree, assigns it to the component's fields and supplies a template for the option buttons. The
 * test then initializes the selector with three options and invokes the buttons' Clicked events
 * directly, reading the marks, texts and callbacks after each step.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class CommonSelectUITests : HostedTest
{
    private readonly SceneObject _canvas;
    private readonly CommonSelectUI _select;
    /// <summary>
    /// Values handed to the selection callback, in order, so a repeated or missing call shows.
    /// </summary>
    private readonly List<int> _chosen = [];
    private int _opened;

    public CommonSelectUITests()
    {
        _canvas = UITestScreen.Canvas();
        var root = UITestScreen.Box("Select", _canvas, 20, 600, 300, 60);
        _select = root.AddComponent<CommonSelectUI>();
        _select._button = root.AddComponent<vlButton>();
        _select._buttonText = Label(root);
        // One object serves as the panel switched on and off, the background that is resized and
        // the parent of the options. Hiding it therefore hides the options too, which the helpers
        // below allow for.
        var list = UITestScreen.Box("List", root, 0, -300, 300, 300);
        _select._selectUIRoot = list;
        _select._bgRect = list.RectTransform;
        _select._buttonRoot = list;
        _select._closeButton = UITestScreen.Box("Close", list, 260, 260, 40, 40).AddComponent<vlButton>();
        // The factory builds a fresh option for each instance, with its own button, text and mark,
        // so that marks can be switched one by one.
        _select._panelButtonPrefab = new Template("Option", () =>
        {
            var option = new SceneObject("Option", rect: true);
            option.AddComponent<Quorin.Engine.UI.Image>();
            var panel = option.AddComponent<CommonSelectButtonPanel>();
            panel._button = option.AddComponent<vlButton>();
            panel._buttonText = Label(option);
            panel._selectObj = new SceneObject("Mark", rect: true);
            panel._selectObj.Transform.SetParent(option.Transform, worldPositionStays: false);
            return option;
        });
    }

    [Fact]
    public void ChoosingAnOptionMovesTheMarkRunsTheCallbackAndClosesTheList()
    {
        // Only the second option is named by key; the others show their text as given.
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["SORT_RARITY"] = "Rarity" });
        _select.Initialize(new CommonSelectUI.Parameter
        {
            Parameters =
            [
                CommonSelectButtonPanel.Parameter.CreateFactory("Newest", 10),
                CommonSelectButtonPanel.Parameter.CreateFactoryByKey("SORT_RARITY", 20),
                CommonSelectButtonPanel.Parameter.CreateFactory("Level", 30),
            ],
            SelectButtonClickCallback = _chosen.Add,
            ShowSelectUICallback = () => _opened++,
        }, 10);

        // The height follows from the number of options: 3 * 66 + 18 = 216.
        Assert.Equal(3 * 66 + 18, _select._bgRect!.SizeDelta.Y);
        Assert.False(_select._selectUIRoot!.ActiveSelf);
        Assert.Equal("Newest", _select._buttonText!.text);
        // The 10 passed to Initialize picks the first option by its value, not by its index.
        Assert.Equal([true, false, false], Marks());

        _select._button!.Clicked.Invoke();
        Assert.True(_select._selectUIRoot.ActiveSelf);
        // Index 1 is the second option, whose value is 20; that value, not the index, reaches the
        // callback and SelectButtonType.
        Option(1)._button!.Clicked.Invoke();

        Assert.Equal((1, 20), (_opened, _select.SelectButtonType));
        Assert.Equal([20], _chosen);
        Assert.Equal([false, true, false], Marks());
        Assert.Equal("Rarity", Option(1)._buttonText!.text);
        Assert.Equal("Rarity", _select._buttonText.text);
        Assert.False(_select._selectUIRoot.ActiveSelf);

        _select._button.Clicked.Invoke();
        _select._closeButton!.Clicked.Invoke();
        Assert.False(_select._selectUIRoot.ActiveSelf);
        // Leaving by the close button chooses nothing, so the list still holds only the earlier
        // 20.
        Assert.Equal([20], _chosen);
    }

    /// <summary>
    /// Counts inactive objects in, since the options sit under a list that is hidden before opening
    /// and after a choice. The index follows the order of the options given.
    /// </summary>
    private CommonSelectButtonPanel Option(int index) => _select._buttonRoot!.GetComponentsInChildren<CommonSelectButtonPanel>(includeInactive: true)[index];

    private bool[] Marks() => [.. _select._buttonRoot!.GetComponentsInChildren<CommonSelectButtonPanel>(includeInactive: true).Select(p => p._selectObj!.ActiveSelf)];

    /// <summary>
    /// Puts the text on a child object of its own, because the owner already carries other
    /// components such as the button.
    /// </summary>
    private static vlText Label(SceneObject owner)
    {
        var text = new SceneObject("Text", rect: true);
        text.Transform.SetParent(owner.Transform, worldPositionStays: false);
        text.AddComponent<Quorin.Engine.UI.Label>();
        return text.AddComponent<vlText>();
    }
}
