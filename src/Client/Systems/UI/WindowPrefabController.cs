using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The base of windows: views that several scenes show, kept across scene moves.</summary>
public abstract class WindowPrefabController<T> : AbstractVlResourcePrefabController<T>
    where T : Component;
