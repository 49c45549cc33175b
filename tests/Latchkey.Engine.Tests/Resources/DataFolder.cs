using System.Buffers.Binary;
using Latchkey.Engine.Resources;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Resources;

/// <summary>A throw-away data/ folder with a store over it and recording backends.</summary>
public sealed class DataFolder : IDisposable
{
    private readonly TempFolder folder = new();

    public DataFolder()
    {
        Root = folder.File("data");
        Directory.CreateDirectory(Root);
    }

    /// <summary>The folder that holds data/; files here are outside it.</summary>
    public string Outside => folder.Path;

    public string Root { get; }

    public RecordingGraphics Graphics { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public ResourceStore NewStore() => new(Root, Graphics, Audio);

    public string Write(string relative, string content) => folder.Write("data/" + relative, content);

    public string Write(string relative, byte[] content) => folder.Write("data/" + relative, content);

    /// <summary>Writes the signature and header chunk of a PNG of this size; the recording backend never decodes pixels.</summary>
    public string WritePng(string relative, int width, int height)
    {
        byte[] png = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R' }.CopyTo(png, 0);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        png[24] = 8;
        png[25] = 6;
        return Write(relative, png);
    }

    /// <summary>Writes a DDS page of this size and format with zeroed blocks; only its head is ever read here.</summary>
    public string WriteDds(string relative, int width, int height, Latchkey.Engine.Imaging.DdsFormat format = Latchkey.Engine.Imaging.DdsFormat.Bc1)
    {
        var header = new Latchkey.Engine.Imaging.DdsHeader(format, width, height);
        var file = new byte[Latchkey.Engine.Imaging.DdsHeader.Size + header.DataLength];
        header.Write(file);
        return Write(relative, file);
    }

    public void Dispose() => folder.Dispose();
}
