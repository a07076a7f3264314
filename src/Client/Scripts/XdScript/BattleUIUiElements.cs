/*
 * Looks up four buttons through an ElementMapper at construction and keeps the results, so later
 * changes to the layout are not picked up.
 */
using Quorin.Engine;
using Quorin.Engine.UI;

namespace XdScript;

/// <summary>The buttons of the imported battle layout, fetched once by their paths.</summary>
public sealed class BattleUIUiElements
{
    public BattleUIUiElements(ElementMapper mapper)
    {
        Mapper = mapper ?? throw new ArgumentNullException(nameof(mapper));
        Root = mapper.Root;
        // Get gives null for a missing path or Button, or a destroyed root, so users must check
        // each property.
        command_Listbutton = mapper.Get<Button>("command_List/button");
        MenuButton = mapper.Get<Button>("MenuButton");
        headerbutton = mapper.Get<Button>("header/button");
        SceneMove_HomeMoveButton = mapper.Get<Button>("SceneMove_Home-MoveButton");
    }

    public ElementMapper Mapper { get; }

    public SceneObject Root { get; }

    public Button? command_Listbutton { get; }

    public Button? MenuButton { get; }

    public Button? headerbutton { get; }

    public Button? SceneMove_HomeMoveButton { get; }
}
