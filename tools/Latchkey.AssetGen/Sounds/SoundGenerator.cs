namespace Latchkey.AssetGen.Sounds;

/// <summary>
/// Synthesises every sound under data/Audios/ (OGG Vorbis, or WAV where oggenc is missing). Without oggenc a
/// sound already shipped as OGG is left alone: a WAV beside it would make its resource path ambiguous.
/// </summary>
public sealed class SoundGenerator : IGenerator
{
    public string Name => "sounds";

    public int Order => 20;

    private static readonly (string Name, Func<float[]> Make, double Quality)[] Sounds =
    [
        ("Get", Effects.Get, 4),
        ("win", Effects.Win, 4),
        ("lose", Effects.Lose, 4),
        ("KaiGuiZi", Effects.CabinetDoor, 4),
        ("chouti", Effects.Drawer, 4),
        ("chuanglian", Effects.Curtain, 4),
        ("delete", Effects.Pop, 4),
        ("click", Effects.Click, 4),
        ("bg", Music.Calm, 1),
        ("d3_cartoon", Music.Cartoon, 2),
        ("No", Effects.No, 4),
    ];

    public void Run(GeneratorContext context)
    {
        for (int i = 0; i < Sounds.Length; i++)
        {
            var (name, make, quality) = Sounds[i];
            if (OggVorbis.Available)
                context.WriteIfChanged($"Audios/{name}.ogg", OggVorbis.Encode(Wav.Encode(make()), 1000 + i, quality));
            else if (!File.Exists(context.PathOf($"Audios/{name}.ogg")))
                context.WriteIfChanged($"Audios/{name}.wav", Wav.Encode(make()));
        }
    }
}
