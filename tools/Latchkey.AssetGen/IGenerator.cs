namespace Latchkey.AssetGen;

/// <summary>One step of the pipeline; writes its files under the data folder, byte-identical on every run.</summary>
public interface IGenerator
{
    /// <summary>Short name for the command line ("ui", "items", "rooms", "font", "sounds").</summary>
    string Name { get; }

    /// <summary>Steps that must run first (the font step reads every text the others write).</summary>
    int Order { get; }

    void Run(GeneratorContext context);
}
