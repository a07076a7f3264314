namespace Velloran.Quorin;

public static partial class CommonUtil
{
    /// <summary>Records left in the data registry for the home screen.</summary>
    public enum Key
    {
        Init = 0,
        ArenaRankUp = 1,
    }
}
