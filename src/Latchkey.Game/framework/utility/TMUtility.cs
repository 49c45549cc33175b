namespace Tamrel;

/// <summary>The framework's small static helpers; each one computes exactly what its summary says.</summary>
public static partial class TMUtility
{
    /// <summary>−num for negative numbers, else num.</summary>
    public static int Abs(int num) => num < 0 ? -num : num;

    /// <summary>The lowest bit is set: true for negative odd numbers as well.</summary>
    public static bool IsOdd(int num) => (num & 1) == 1;
}
