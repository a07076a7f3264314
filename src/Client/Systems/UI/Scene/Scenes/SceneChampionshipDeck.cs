namespace Velloran.Quorin.UISystem;

/// <summary>The championship deck scene, entered without a midpoint request; its parameter names the championship edited.</summary>
public class SceneChampionshipDeck : AbstractMainViewScene
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int ChampionshipId { get; init; }
    }
}
