namespace VlPkg.UISystem;

/// <summary>The right-to-left capable label of the widget kit: numbers in right-to-left text keep their reading order.</summary>
public class QuorinTextBase : VlTextBase
{
    protected override void Awake()
    {
        base.Awake();
        Label.KeepDigitsLeftToRight = true;
    }
}
