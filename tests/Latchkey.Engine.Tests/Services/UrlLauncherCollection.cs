namespace Latchkey.Engine.Tests.Services;

/// <summary>Tests that replace the one process-wide URL launcher run one after another.</summary>
[CollectionDefinition(Name)]
public sealed class UrlLauncherCollection
{
    public const string Name = "url launcher";
}
