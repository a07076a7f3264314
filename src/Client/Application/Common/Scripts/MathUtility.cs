namespace Quorin;

public static class MathUtility
{
    /// <summary>
    /// The number of decimal digits, from the single-precision logarithm (so 999999999, which rounds
    /// to 1e9 as a float, has 10); 1 for 0; a negative number counts the digits of its size.
    /// </summary>
    public static int Digit(int number)
    {
        if (number == 0) return 1;
        return (int)MathF.Log10(Math.Abs((long)number)) + 1;
    }
}
