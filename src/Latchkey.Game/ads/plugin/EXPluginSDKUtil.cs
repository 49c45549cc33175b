namespace TMPluginSDK;

/// <summary>Set-up hooks for the other SDKs and analytics; this build configures neither.</summary>
public static class EXPluginSDKUtil
{
    public static void Init(string key)
    {
    }

    public static void _initOtherSDKCfg()
    {
    }

    public static void _initAnalytics()
    {
    }
}
