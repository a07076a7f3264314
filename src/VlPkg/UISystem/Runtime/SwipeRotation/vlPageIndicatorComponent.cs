using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>
/// The row of bulbs under a carousel that lights the current page. <see cref="Bulb"/> is the first bulb;
/// the others are built under <see cref="Grid"/> from <see cref="BulbTemplate"/>, the template it came from.
/// </summary>
public sealed class vlPageIndicatorComponent : Behaviour
{
    private readonly List<Image> m_Childs = [];
    private readonly List<SceneObject> _bulbObjects = [];
    private int activeIndicatedIndex;

    public Transform? Grid { get; set; }

    public SceneObject? Bulb { get; set; }

    public Template? BulbTemplate { get; set; }

    public Color ON_COLOR { get; set; } = new(1f, 1f, 1f, 1f);

    public Color OFF_COLOR { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    public int BulbCount => m_Childs.Count;

    public int ActiveIndicatedIndex => activeIndicatedIndex;

    /// <summary>The bulbs' images in order.</summary>
    public IReadOnlyList<Image> Bulbs => m_Childs;

    /// <summary>Makes <paramref name="_BulbCount"/> bulbs, the first lit.</summary>
    public void BuildIndicator(int _BulbCount)
    {
        ClearBlub();
        for (var i = 0; i < _BulbCount; i++)
        {
            var bulb = i == 0 ? Bulb : CopyBulb();
            if (bulb == null) continue;
            Add(bulb, i == 0 ? ON_COLOR : OFF_COLOR);
        }
    }

    /// <summary>Lights the bulb at that position; one outside the row leaves all off.</summary>
    public void UpdateIndicator(int BulbIndex)
    {
        activeIndicatedIndex = BulbIndex;
        for (var i = 0; i < m_Childs.Count; i++) m_Childs[i].Color = i == BulbIndex ? ON_COLOR : OFF_COLOR;
    }

    /// <summary>Destroys every bulb but the first (the template object) and empties the row.</summary>
    public void ClearBlub()
    {
        for (var i = 1; i < _bulbObjects.Count; i++) Destroy(_bulbObjects[i]);
        _bulbObjects.Clear();
        m_Childs.Clear();
    }

    /// <summary>Adds that many unlit bulbs, or, for a negative count, removes that many from the end (never the first).</summary>
    public void AddSubIndicator(int _addNum)
    {
        for (var i = 0; i < _addNum; i++)
        {
            if (CopyBulb() is { } bulb) Add(bulb, OFF_COLOR);
        }
        for (var i = 0; i < -_addNum && _bulbObjects.Count > 1; i++)
        {
            Destroy(_bulbObjects[^1]);
            _bulbObjects.RemoveAt(_bulbObjects.Count - 1);
            m_Childs.RemoveAt(m_Childs.Count - 1);
        }
    }

    private SceneObject? CopyBulb() => BulbTemplate is { } template && Grid != null ? template.Instantiate(Grid) : null;

    private void Add(SceneObject bulb, Color color)
    {
        if (bulb.GetComponent<Image>() is not { } image) return;
        image.Color = color;
        _bulbObjects.Add(bulb);
        m_Childs.Add(image);
    }
}
