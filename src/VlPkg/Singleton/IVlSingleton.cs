using Quorin.Engine;

namespace VlPkg.Singleton;

/// <summary>A game-wide manager that the singleton manager can take under its own object.</summary>
public interface IVlSingleton
{
    void SetParent(Transform parent);
}
