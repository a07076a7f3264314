namespace VlPkg.UISystem;

/// <summary>The back history of main views, by controller type.</summary>
public interface IVlUIHistory
{
    Type? PeekPreviousUI();

    Type? PopPreviousUI();

    void PushPreviousUI(Type type);

    void Clear();
}
