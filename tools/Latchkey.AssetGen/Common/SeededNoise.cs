namespace Latchkey.AssetGen.Common;

/// <summary>A small fixed-algorithm random source (xorshift32), so grain and music never change between .NET versions.</summary>
public sealed class SeededNoise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float NextFloat() => (NextUInt() >> 8) / 16777216f;

    /// <summary>Uniform in [-1, 1).</summary>
    public float NextSigned() => NextFloat() * 2f - 1f;

    public int Next(int maxExclusive) => (int)(NextUInt() % (uint)maxExclusive);

    /// <summary>A stable seed for a name, so each picture's grain is its own but never changes.</summary>
    public static uint SeedOf(string name)
    {
        uint h = 2166136261;
        foreach (var ch in name)
        {
            h ^= ch;
            h *= 16777619;
        }
        return h;
    }
}
