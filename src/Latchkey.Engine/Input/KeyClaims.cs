namespace Latchkey.Engine;

/// <summary>The pieces that may claim the keys; the general bindings ask <see cref="AnyActive"/> before they act.</summary>
public static class KeyClaims
{
    private static readonly List<IKeyClaim> s_claims = new();

    /// <summary>Called when the claimer comes alive (enabled).</summary>
    public static void Add(IKeyClaim claim)
    {
        if (!s_claims.Contains(claim))
        {
            s_claims.Add(claim);
        }
    }

    /// <summary>Called when it goes (disabled).</summary>
    public static void Remove(IKeyClaim claim) => s_claims.Remove(claim);

    /// <summary>True while any registered piece reads the keys itself.</summary>
    public static bool AnyActive
    {
        get
        {
            for (var i = 0; i < s_claims.Count; i++)
            {
                if (s_claims[i].ClaimsKeys)
                {
                    return true;
                }
            }
            return false;
        }
    }
}
