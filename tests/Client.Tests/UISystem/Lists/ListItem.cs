using System.Numerics;
using Quorin.Engine;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>An item controller that builds its view from a template and records what the list asked of it.</summary>
public sealed class ListItem(Template template) : IVlListItemController
{
    public SceneObject? View { get; private set; }

    /// <summary>Every index it was told to show, in order.</summary>
    public List<int> Shown { get; } = [];

    public int Updates { get; private set; }

    public Template? CreatePrefab() => template;

    public void Load(Transform parent)
    {
        if (View is null) View = template.Instantiate(parent);
        else View.Transform.SetParent(parent, worldPositionStays: false);
    }

    public void SetPrefab(SceneObject view) => View = view;

    public void ReleasePrefab() => View = null;

    public void SetLocalPosition(Vector3 position) => View!.RectTransform!.AnchoredPosition = new Vector2(position.X, position.Y);

    public void SetAnchorMin(Vector2 anchor) => View!.RectTransform!.AnchorMin = anchor;

    public void SetAnchorMax(Vector2 anchor) => View!.RectTransform!.AnchorMax = anchor;

    public void UpdateDataByIndex(int itemCount) => Shown.Add(itemCount);

    public void Update() => Updates++;

    public static List<IVlListItemController> Many(Template template, int count) => [.. Enumerable.Range(0, count).Select(_ => new ListItem(template))];
}
