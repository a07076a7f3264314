/*
 * Fades graphics between the colours a widget's states call for. Each LateUpdate looks up the
 * state's colour in the ColorBlock, restarts the fade if that goal moved, and writes the blend to
 * every target's Tint. Start colour, goal and elapsed time carry the fade between frames.
 */
namespace Quorin.Engine.UI;

/// <summary>The colours of a widget's states.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1f, float FadeDuration = 0.1f)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        Color.FromBytes(245, 245, 245),
        Color.FromBytes(200, 200, 200),
        Color.FromBytes(200, 200, 200, 128));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A widget's look: tints graphics with the colour of the <see cref="Selectable"/>'s state, fading over a short time.</summary>
public sealed class ColorTint : Behaviour
{
    private Selectable? _source;
    private Color _from = Color.White;
    private Color _to = Color.White;
    private float _elapsed;

    /// <summary>The widget followed; the selectable on the same object when not set.</summary>
    public Selectable? Source
    {
        // Kept once found; while none is found, each read searches again.
        get => _source ??= GetComponent<Selectable>();
        set => _source = value;
    }

    public List<Graphic> Targets { get; } = [];

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    protected internal override void LateUpdate()
    {
        if (Source is not { } source) return;
        var multiplier = Colors.ColorMultiplier;
        var target = Colors.For(source.CurrentState) * new Color(multiplier, multiplier, multiplier, multiplier);
        if (target != _to)
        {
            // Must come before the goal and time are overwritten: Current still blends the old
            // fade, so an interrupted one continues from the colour showing.
            _from = Current;
            _to = target;
            _elapsed = 0f;
        }
        _elapsed += Time.UnscaledDeltaTime;
        var tint = Current;
        foreach (var graphic in Targets)
        {
            if (graphic != null) graphic.Tint = tint;
        }
    }

    /// <summary>
    /// A zero duration jumps to the goal, avoiding the division; 0.05 s into a 0.1 s fade gives the
    /// halfway blend.
    /// </summary>
    private Color Current => Colors.FadeDuration <= 0f ? _to : Color.Lerp(_from, _to, _elapsed / Colors.FadeDuration);
}
