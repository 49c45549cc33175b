namespace TMPluginSDK;

/// <summary>Calls into a named SDK of the platform by method name (the Oppo game centre, for one).</summary>
public class TMOtherSDKPlugin
{
    public virtual void CustomMethod(string sdkName, string methodName)
    {
    }
}
