using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin;

/// <summary>One chest slot of the right header, lit while a battle can still drop its chest.</summary>
public sealed class TreasurePanel : Behaviour
{
    public static readonly Color LitColor = Color.FromHex("#FFD166");
    public static readonly Color UnlitColor = Color.FromHex("#4A5288");

    public Image? Face { get; set; }

    public bool IsLit { get; private set; }

    public void Refresh(bool lit)
    {
        IsLit = lit;
        if (Face is { } face) face.Color = lit ? LitColor : UnlitColor;
    }
}
