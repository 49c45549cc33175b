namespace Latchkey.Engine.Services;

/// <summary>Which system opener starts an address.</summary>
internal enum OpenerPlatform
{
    Linux,
    MacOS,
    Windows,
}
