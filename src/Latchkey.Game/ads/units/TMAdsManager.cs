using System.Numerics;
using Latchkey.Engine;
using Tamrel;

namespace TMPluginSDK;

/// <summary>
/// Keeps one ad unit per slot identifier and lets the unit decide how to show, hide or report. It is the
/// ad plug-in's one listener (its callbacks are in TMAdsManager.Listener.cs). Created on the first read of
/// <see cref="SP"/>, when it starts listening for "RemoveADS" on the event bus.
/// </summary>
public sealed partial class TMAdsManager : ITMADSListener
{
    public static readonly string Remove_ADS = "RemoveADS";
    public static readonly string RewardedVideoOver_ADS = "RewardedVideoOverADS";

    private static TMAdsManager? _instance;

    private readonly Dictionary<string, TMAdsUnit> m_ADSUnits = new(4, StringComparer.Ordinal);
    private bool m_removeAds;
    private TMAdsUnit? m_TMAdsUnit;

    public TMAdsManager()
    {
        TMEventManager.SP?.AddEvent(Remove_ADS, _onRemoveADS, this);
    }

    public static TMAdsManager SP => _instance ??= new TMAdsManager();

    /// <summary>Whether ads other than rewarded videos have been removed.</summary>
    public bool AdsRemoved => m_removeAds;

    /// <summary>Does nothing; reading SP brings the manager into being.</summary>
    public void Empty()
    {
    }

    /// <summary>Starts the plug-in, takes its callbacks and creates and loads the units, in list order.</summary>
    /// <exception cref="ArgumentException">Two units share a slot identifier.</exception>
    public void Init(List<TMAdsUnit> list, string adsConfig, float scaleFactor)
    {
        ArgumentNullException.ThrowIfNull(list);
        TMPluginSDKMgr.InitADS(adsConfig, scaleFactor);
        TMPluginSDKMgr.ADSListener = this;
        m_mainThread = EngineRuntime.Current?.MainThread;
        m_mainThreadId = Environment.CurrentManagedThreadId;
        for (int i = 0; i < list.Count; i++)
        {
            TMAdsUnit unit = list[i];
            if (!unit.IsRewardedVideoAds && m_removeAds)
            {
                continue;
            }

            if (m_ADSUnits.ContainsKey(unit.AdsID))
            {
                throw new ArgumentException($"TMAdsManager.Init: two units for the slot '{unit.AdsID}'", nameof(list));
            }

            unit.Create();
            // In the map before the load, so a plug-in that answers at once reaches the unit.
            m_ADSUnits.Add(unit.AdsID, unit);
            unit.Load();
        }
    }

    public TMAdsCode ShowAds(string adsID) => Find(adsID) ? m_TMAdsUnit!.ShowAds() : TMAdsCode.Null;

    /// <summary>Shows the slot, then moves it to the world position's screen pixels; the move follows every show.</summary>
    public TMAdsCode ShowAds(string adsID, Vector2 pos, Camera? camera)
    {
        if (!Find(adsID))
        {
            return TMAdsCode.Null;
        }

        (int x, int y) = TMPluginSDKUtils.GetCustomBannerPosition(pos, camera);
        TMAdsUnit unit = m_TMAdsUnit!;
        TMAdsCode code = unit.ShowAds();
        unit.ForceUpdatePosition(x, y);
        return code;
    }

    public void HideAds(string adsID)
    {
        if (Find(adsID))
        {
            m_TMAdsUnit!.HideAds();
        }
    }

    public bool AdsIsReady(string adsID) => Find(adsID) && m_TMAdsUnit!.AdsIsReady();

    public bool AdsIsPermission(string adsID) => Find(adsID) && m_TMAdsUnit!.IsPermission();

    public void ForceUpdatePosition(string adsID, int x, int y)
    {
        if (Find(adsID))
        {
            m_TMAdsUnit!.ForceUpdatePosition(x, y);
        }
    }

    /// <summary>The unit of a slot, or null.</summary>
    public TMAdsUnit? Unit(string adsID) => m_ADSUnits.GetValueOrDefault(adsID);

    /// <summary>Forgets the process-wide manager (a host that shuts the framework down; tests).</summary>
    internal static void Discard()
    {
        if (_instance is { } manager)
        {
            TMEventManager.SP?.RemoveEvent(Remove_ADS, manager);
        }

        _instance = null;
    }

    private bool Find(string adsID)
    {
        m_TMAdsUnit = adsID is null ? null : m_ADSUnits.GetValueOrDefault(adsID);
        return m_TMAdsUnit is not null;
    }

    private void _onRemoveADS(string tag, object?[] args)
    {
        m_removeAds = true;
        var removed = new List<string>();
        foreach (KeyValuePair<string, TMAdsUnit> pair in m_ADSUnits)
        {
            if (!pair.Value.IsRewardedVideoAds)
            {
                removed.Add(pair.Key);
            }
        }

        for (int i = 0; i < removed.Count; i++)
        {
            m_ADSUnits[removed[i]].Destory();
            m_ADSUnits.Remove(removed[i]);
        }
    }
}
