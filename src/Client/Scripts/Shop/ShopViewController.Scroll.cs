using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

// The list and the tab strip: a tab jumps the list to its section, the list's position selects its tab.
public sealed partial class ShopViewController
{
    /// <summary>Scrolls the list to the tab's section; during the forced state only the free gacha's tab moves it.</summary>
    public void TabButton(Tab tab)
    {
        if (!_tabList.TryGetValue(tab, out var section) || section.RectTransform is not { } rect) return;
        if (IsForced && tab != Tab.CollaboGacha) return;
        if (PrefabScript is not { ShopScrollView: { Content: { } content, Viewport: { } viewport } list } view) return;
        Tweens.Kill(content);
        // The jump alone moves the list: a fling or a pull back into bounds would carry it on past its target.
        list.StopMovement();
        // The list is laid out when it is drawn: sections made or ended since, or while a dialog's blur keeps the
        // screen from drawing, would leave the jump reading their old places.
        LayoutRebuilder.ForceRebuildLayoutImmediate(content);
        var target = -rect.AnchoredPosition.Y - TopMargin(content);
        var visible = viewport.Rect.Height;
        if (content.Rect.Height < target + visible) target = content.Rect.Height - visible;
        view.ForceSelectShopGachaMaskedRect.SetActiveSafe(false);
        var free = tab == Tab.CollaboGacha && IsForced ? FreeBanner() : null;
        if (free is { } found)
        {
            view.CutMaskHole(null);
            view.ForceSelectShopGachaMaskedRect.SetActiveSafe(true);
            target += found.Offset;
        }
        _isTapButton = true;
        content.TweenAnchoredPosition(new Vector2(content.AnchoredPosition.X, target), view.TabDuration).SetEase(view.TabEase).OnComplete(() =>
        {
            _isTapButton = false;
            // The banner has come to rest where the player taps it: the mask opens over it.
            if (free is { Banner.RectTransform: { } banner } && view.ForceSelectShopGachaMaskedRect is { ActiveSelf: true }) view.CutMaskHole(banner);
        });
    }

    /// <summary>The section under the middle of the list's visible part becomes the current tab.</summary>
    private void UpdateScroll()
    {
        if (PrefabScript is not { ShopScrollView: { Content: { } content, Viewport: { } viewport } }) return;
        var line = content.AnchoredPosition.Y + (viewport.Rect.Height / 2f);
        foreach (var tab in _tabOrder)
        {
            if (_tabList[tab].RectTransform is not { } rect) continue;
            var y = rect.AnchoredPosition.Y;
            var sections = tab == Tab.SpecialPack ? _specialPackList.Count : 1;
            if (-y <= line && line < (rect.Rect.Height * sections) - y)
            {
                if (tab != _selectedTab) TabToggle(tab);
                return;
            }
        }
    }

    /// <summary>Marks the tab's toggle; once the player has touched the list it becomes the selected tab and the strip follows it.</summary>
    private void TabToggle(Tab tab)
    {
        if (PrefabScript is not { } view) return;
        foreach (var (each, toggle) in view.TabToggles)
        {
            if (each == tab && _isShopSelect)
            {
                _selectedTab = tab;
                if (_tabList.TryGetValue(tab, out var section)) toggle.BadgeIconRoot.SetActive(section.IsShowBadge());
                if (!_isTapButton) ScrollStripTo(view, tab, toggle);
            }
            toggle.Selected.SetActive(each == tab);
        }
    }

    /// <summary>Scrolls the tab strip only as far as it takes to show the toggle.</summary>
    private void ScrollStripTo(ShopView view, Tab tab, ShopView.TabToggle toggle)
    {
        if (!_tabList.ContainsKey(tab) || view.TabScrollView is not { Content: { } content, Viewport: { } viewport }) return;
        var height = toggle.RectTransform.Rect.Height;
        var group = content.SceneObject.GetComponent<VerticalLayoutGroup>();
        var target = -((height / 2f) + toggle.RectTransform.AnchoredPosition.Y) - (group?.Padding.Top ?? 0f);
        var visible = viewport.Rect.Height;
        var current = content.AnchoredPosition.Y;
        if (!((height / 2f) + target - current > visible - (group?.Padding.Bottom ?? 0f)) && !(target < current)) return;
        if (content.Rect.Height < target + visible) target = content.Rect.Height - visible;
        content.TweenAnchoredPosition(new Vector2(content.AnchoredPosition.X, target), view.TabDuration).SetEase(view.TabEase);
    }

    private static float TopMargin(RectTransform content) => content.SceneObject.GetComponent<VerticalLayoutGroup>()?.Padding.Top ?? 0f;
}
