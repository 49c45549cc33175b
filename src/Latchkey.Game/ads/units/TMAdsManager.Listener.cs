using Latchkey.Engine;

namespace TMPluginSDK;

/// <summary>
/// The plug-in's callbacks. A reward always reaches its unit through the main-thread queue, so listeners
/// of "RewardedVideoOverADS" run on the main thread. The other callbacks touch the scheduler, which has
/// no lock: from the main thread they go straight to the unit, from any other thread they are queued too.
/// </summary>
public sealed partial class TMAdsManager
{
    private MainThreadQueue? m_mainThread;
    private int m_mainThreadId = -1;

    public void onAdLoaded(string adsID) => OnMainThread(adsID, static unit => unit.onAdLoaded());

    public void onAdFailedToLoad(string adsID, string errorReason) => OnMainThread(adsID, static unit => unit.onAdFailedToLoad());

    public void onAdStarted(string adsID) => OnMainThread(adsID, static unit => unit.onAdStarted());

    public void onAdOpened(string adsID) => OnMainThread(adsID, static unit => unit.onAdOpened());

    public void onAdClosed(string adsID) => OnMainThread(adsID, static unit => unit.onAdClosed());

    public void onAdLeftApplication(string adsID) => OnMainThread(adsID, static unit => unit.onAdLeftApplication());

    public void onAdCompleted(string adsID) => OnMainThread(adsID, static unit => unit.onAdCompleted());

    public void onAdRewarded(string adsID, string type, float amount) => Post(() => Forward(adsID, unit => unit.onAdRewarded(type)));

    private void OnMainThread(string adsID, Action<TMAdsUnit> call)
    {
        if (Environment.CurrentManagedThreadId == m_mainThreadId)
        {
            Forward(adsID, call);
            return;
        }

        Post(() => Forward(adsID, call));
    }

    private void Post(Action action)
    {
        MainThreadQueue? queue = m_mainThread ?? EngineRuntime.Current?.MainThread;
        if (queue is null)
        {
            // No engine runs, so there is no frame to wait for.
            action();
            return;
        }

        queue.Post(action);
    }

    private void Forward(string adsID, Action<TMAdsUnit> call)
    {
        if (Find(adsID))
        {
            call(m_TMAdsUnit!);
        }
    }
}
