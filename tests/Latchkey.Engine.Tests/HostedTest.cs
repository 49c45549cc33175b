using Latchkey.Engine.Headless;

namespace Latchkey.Engine.Tests;

/// <summary>A fresh headless engine per test, torn down afterwards.</summary>
public abstract class HostedTest : IDisposable
{
    protected HostedTest()
    {
        Host = new HeadlessHost();
    }

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }
}
