/*
 * Lets shared code drive either material list through one set of widgets; a getter may return
 * null, so check before use.
 */
using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The widgets both material lists' views hold.</summary>
public interface IMaterialListView
{
    vlButton? CloseButton { get; }

    vlScrollView? ScrollView { get; }

    vlButton? SortButton { get; }

    vlText? SortText { get; }

    vlButton? InfoButton { get; }

    vlButton? FilterButton { get; }

    SceneObject? FilterSelectedButtonParent { get; }

    vlButton? MenuCloseButton { get; }
}
