using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>One background cell: the background, the frame over it, and the tap that chooses it.</summary>
public sealed class ProfileQuorinFrameBgSelectPanelView : Behaviour
{
    public const string TemplateName = "UI/Common/ProfileQuorinFrameBgSelectPanel";

    public static readonly Vector2 Size = new(112f, 112f);

    public vlButton? _selectButton { get; set; }

    public Image? _bgImage { get; set; }

    public Image? _frameImage { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place("ProfileQuorinFrameBgSelectPanel", null, Centre, Centre, Vector2.Zero, Size);
        var view = root.AddComponent<ProfileQuorinFrameBgSelectPanelView>();
        view._bgImage = UILayout.Stretched("BgImage", root).AddComponent<Image>();
        view._frameImage = UILayout.Stretched("FrameImage", root).AddComponent<Image>();
        view._bgImage.Enabled = view._frameImage.Enabled = false;
        view._selectButton = Overlay("SelectButton", root);
        return root;
    }
}
