using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Demos;

/// <summary>
/// The UI materials on one screen (--scene effects): a picture of four coloured quarters drawn as it is,
/// through the grey-scale switch and with the colour-inverting material in a row at the top, and under
/// them with the profile icon's material blended half-way to grey; below, from frame 2 on, the screen
/// inverter's snapshot of the main camera, shown at half size and inverted.
/// </summary>
public static class EffectsScene
{
    public const string Name = "effects";

    /// <summary>The layer of the inverter's canvas, which only the overlay camera draws.</summary>
    public const int OverlayLayer = 6;

    public const int PictureSize = 160;

    public static readonly Color Background = Color.FromHex("#1B2A41");

    /// <summary>The picture's quarters: lower left, lower right, upper left, upper right.</summary>
    public static readonly Color[] Quarters = [Color.FromHex("#E63946"), Color.FromHex("#43AA4B"), Color.FromHex("#3A86FF"), Color.FromHex("#FFD166")];

    /// <summary>The profile icon material's grey factor of the half-grey picture.</summary>
    public const float HalfGreyFactor = 0.5f;

    /// <summary>Where the four pictures lie, in screen pixels from the lower-left corner.</summary>
    public static readonly Rect Normal = new(20, 760, PictureSize, PictureSize);
    public static readonly Rect Grey = new(190, 760, PictureSize, PictureSize);
    public static readonly Rect Inverted = new(360, 760, PictureSize, PictureSize);
    public static readonly Rect HalfGrey = new(190, 580, PictureSize, PictureSize);

    /// <summary>Where the inverted snapshot of the whole screen lies, at half size.</summary>
    public static readonly Rect Snapshot = new(135, 40, Screen.DefaultWidth / 2, Screen.DefaultHeight / 2);

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var main = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        main.Role = CameraRole.UI;
        main.BackgroundColor = Background;
        main.CullingMask = ~(1 << OverlayLayer);
        var overlay = new SceneObject("OverlayCamera").AddComponent<Camera>();
        overlay.Role = CameraRole.UI;
        overlay.Depth = 1;
        overlay.ClearFlags = CameraClearFlags.Nothing;
        overlay.CullingMask = 1 << OverlayLayer;

        var picture = Picture();
        var root = Canvas("Pictures", layer: 0);
        var normal = Place("Normal", root, Normal).AddComponent<Image>();
        normal.Sprite = picture;
        var grey = Place("Grey", root, Grey).AddComponent<Image>();
        grey.Sprite = picture;
        var grayscale = grey.SceneObject.AddComponent<UIGlayScale>();
        grayscale.Images = [grey];
        grayscale.MatGrasScale = new Material(Shader.UIGreyScale, "UIGrayScale");
        grayscale.SetGrayScale(true);
        var inverted = Place("Inverted", root, Inverted).AddComponent<Image>();
        inverted.Sprite = picture;
        inverted.Material = new Material(Shader.UIInvertColor, "UIInvertColor");
        var halfGrey = Place("HalfGrey", root, HalfGrey).AddComponent<Image>();
        halfGrey.Sprite = picture;
        halfGrey.Material = new Material(ProfileTemplates.IconShader);
        halfGrey.Material.SetFloat(ProfileIconComponent.Factor, HalfGreyFactor);

        var screen = Canvas("ScreenInverter", OverlayLayer);
        var screenImage = Place("ScreenImage", screen, Snapshot);
        screenImage.Layer = OverlayLayer;
        var raw = screenImage.AddComponent<RawImage>();
        raw.Material = new Material(Shader.UIInvertColor, "UIInvertScreen");
        screenImage.SetActive(false);
        var inverter = screen.SceneObject.AddComponent<AnimationScreenColorInverter>();
        inverter.ScreenImage = raw;
        // Stands in for the animation event that cues the inverter: in frame 2, once the screen has been drawn.
        FrameCue.Add("Cue", 2, inverter.InvertScreen);
    }

    /// <summary>Four flat quarters, so that each colour can be read back from the screen.</summary>
    private static Sprite Picture()
    {
        var texture = new Texture2D(PictureSize, PictureSize, "Quarters");
        var half = PictureSize / 2;
        for (var y = 0; y < PictureSize; y++)
        {
            for (var x = 0; x < PictureSize; x++)
            {
                // Rows run from the top: the upper quarters come first.
                var quarter = (y < half ? 2 : 0) + (x < half ? 0 : 1);
                texture.SetPixel(x, y, Quarters[quarter]);
            }
        }
        texture.Apply();
        return new Sprite(texture);
    }

    private static Transform Canvas(string name, int layer) => DesignCanvas.Create(name, background: null, raycaster: false, layer);

    private static SceneObject Place(string name, Transform parent, Rect rect) =>
        GalleryScene.Place(name, parent, rect.X, rect.Y, rect.Width, rect.Height);
}
