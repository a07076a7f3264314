namespace Velloran.Quorin.UISystem;

/// <summary>The class rank-up a battle brought, left for the home screen.</summary>
public static class ResultRankUp
{
    public static void Store(int addRate, int currentRate, int nextRate)
    {
    }
}
