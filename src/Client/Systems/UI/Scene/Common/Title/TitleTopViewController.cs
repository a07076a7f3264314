namespace Velloran.Quorin.UISystem;

/// <summary>The title's top view; its controller sets nothing up.</summary>
public sealed class TitleTopViewController : ViewPrefabController<TitleTopView>
{
    public override string Name => TitleTopView.TemplateName;

    protected override void Initialize()
    {
    }
}
