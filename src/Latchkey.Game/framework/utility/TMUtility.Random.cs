using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Tamrel;

public static partial class TMUtility
{
    /// <summary>Four bytes from the cryptographic source as a little-endian signed integer.</summary>
    public static int GetRandomSeed()
    {
        Span<byte> bytes = stackalloc byte[4];
        RandomNumberGenerator.Fill(bytes);
        return BinaryPrimitives.ReadInt32LittleEndian(bytes);
    }

    /// <summary>An element drawn uniformly, or the type's default for an empty list.</summary>
    public static T? GetRandomItemFromList<T>(List<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }

        return list[Random.Shared.Next(list.Count)];
    }

    /// <summary>As <see cref="GetRandomItemFromList{T}"/>, and the drawn element leaves the list.</summary>
    public static T? GetRandomItemFromListDelete<T>(List<T> list)
    {
        if (list.Count == 0)
        {
            return default;
        }

        int index = Random.Shared.Next(list.Count);
        T item = list[index];
        list.RemoveAt(index);
        return item;
    }
}
