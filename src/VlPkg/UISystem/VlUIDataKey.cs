namespace VlPkg.UISystem;

/// <summary>What the screen manager reads from the data registry.</summary>
public enum VlUIDataKey
{
    /// <summary>The <see cref="IVlUISetting"/>.</summary>
    Setting = 0,

    /// <summary>The current <see cref="VlSceneCanvas"/>.</summary>
    Canvas = 1,

    /// <summary>The <see cref="IVlUIHistory"/>.</summary>
    History = 2,
}
