using System.Buffers.Binary;
using System.Numerics;
using Latchkey.Engine.Headless;
using Latchkey.Engine.Platform;

namespace Latchkey.Engine.Tests.Headless;

public sealed class HeadlessPlatformTests : HostedTest
{
    private static string WritePngHeader(int width, int height)
    {
        // 33 bytes hold the 8-byte signature and one IHDR chunk: 4 for its length, 4 for its type,
        // 13 of data and 4 of checksum. Apart from width and height, the data and the checksum
        // stay zero, so this works only for a loader that reads the size and decodes no pixels.
        // The caller has to delete the file.
        var bytes = new byte[33];
        new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        var path = Path.Combine(Path.GetTempPath(), $"latchkey-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void Texture_handles_carry_the_png_size_and_non_png_is_refused()
    {
        var path = WritePngHeader(750, 1334);
        try
        {
            var texture = Host.Platform.Graphics.LoadTexture(path);
            Assert.Equal((750, 1334), (texture.Width, texture.Height));
            Assert.NotEqual(0, texture.Id);
            // The same path now holds text, so the second load must look at the file again and
            // name it in its error.
            File.WriteAllText(path, "not an image at all, just text");
            var error = Assert.Throws<InvalidDataException>(() => Host.Platform.Graphics.LoadTexture(path));
            Assert.Contains(path, error.Message);
        }
        finally
        {
            File.Delete(path);
        }
    }

    private sealed class Painter : IFrameStage
    {
        public int Sprites = 2;

        public void Run(FrameSlot slot)
        {
            var g = EngineRuntime.Current!.Platform.Graphics;
            for (int i = 0; i < Sprites; i++)
            {
                g.DrawSprite(new SpriteDraw(new TextureHandle(1, 8, 8), 0, 0, 8, 8, new Vector2(i, 0), Vector2.One, Vector2.Zero, 0, default, false));
            }
            // Drawn after the sprites, so it is the last entry of the recorded frame.
            g.DrawText(default, "门a", Vector2.Zero, 20, 0, 0, default);
        }
    }

    [Fact]
    public void Draw_calls_of_the_last_frame_are_recorded()
    {
        var painter = new Painter();
        Host.Runtime.Stages.Add(FrameSlot.Draw, painter);
        Host.Step();
        painter.Sprites = 3;
        // The engine cannot see a custom stage's own state: it says its picture changed.
        Host.Runtime.Changes.Mark();
        Host.Step();
        var g = Host.Platform.Graphics;
        // Two sprites in the first frame and three in the second: a count of 3 and not 5 shows
        // that the record starts anew with each drawn frame.
        Assert.Equal(3, g.CountLast(DrawCallKind.Sprite));
        Assert.Equal(1, g.CountLast(DrawCallKind.Text));
        // A width of 30 at size 20 fits a full 20 for the Chinese character and half of that for
        // the letter.
        Assert.Equal(new Vector2(30, 20), g.LastFrame[^1].Size);
        Assert.Equal(2, g.FramesDrawn);
    }

    [Fact]
    public void Injected_input_becomes_the_frame_state_at_poll_and_keys_last_one_frame()
    {
        var input = Host.Platform.Input;
        input.PointerTo(100, 200);
        input.Press();
        // Injected input waits for the next step, so code running within a frame sees one steady
        // state.
        Assert.False(input.PointerHeld);
        Host.Step();
        Assert.True(input.PointerHeld);
        Assert.Equal(new Vector2(100, 200), input.PointerPosition);

        Host.PressKey(Key.Back);
        // No step is needed after PressKey for the press to show, and a single further step clears
        // it.
        Assert.True(input.WasKeyPressed(Key.Back));
        Host.Step();
        Assert.False(input.WasKeyPressed(Key.Back));
    }

    [Fact]
    public void A_held_key_reads_down_from_the_next_frame_until_released_and_pressed_only_in_its_first_frame()
    {
        var input = Host.Platform.Input;
        input.HoldKey(Key.Left);
        Assert.False(input.IsKeyDown(Key.Left));

        // Collects the pair after each step: down stays true for the three held frames, pressed is
        // true only in the first, and both are false once the release has been stepped.
        var frames = new List<(bool Down, bool Pressed)>();
        for (int i = 0; i < 3; i++)
        {
            Host.Step();
            frames.Add((input.IsKeyDown(Key.Left), input.WasKeyPressed(Key.Left)));
            // Holding a held key again is no new press.
            input.HoldKey(Key.Left);
        }
        input.ReleaseKey(Key.Left);
        Host.Step();
        frames.Add((input.IsKeyDown(Key.Left), input.WasKeyPressed(Key.Left)));

        Assert.Equal(new[] { (true, true), (true, false), (true, false), (false, false) }, frames);
        Assert.False(input.IsKeyDown(Key.Right));
    }

    [Fact]
    public void Audio_records_plays_or_is_silently_absent()
    {
        var path = Path.Combine(Path.GetTempPath(), $"latchkey-{Guid.NewGuid():N}.wav");
        // A 44-byte WAV header followed by 8000 bytes of silence. With the byte rate of 16000
        // written at offset 28, the length is 8000 / 16000 = 0.5 seconds.
        var wav = new byte[44 + 8000];
        "RIFF"u8.CopyTo(wav);
        "WAVE"u8.CopyTo(wav.AsSpan(8));
        "fmt "u8.CopyTo(wav.AsSpan(12));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(16), 16);
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(28), 16000);
        "data"u8.CopyTo(wav.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(wav.AsSpan(40), 8000);
        File.WriteAllBytes(path, wav);
        try
        {
            var audio = Host.Platform.Audio;
            var sound = audio.LoadSound(path);
            Assert.Equal(0.5f, sound.LengthSeconds, 4);
            var voice = audio.CreateVoice(sound);
            audio.Play(voice, 0.8f, loop: false);
            audio.PlayOnce(sound, 0.3f);
            Assert.True(audio.IsPlaying(voice));
            // 0.6 seconds outlast the sound of 0.5, so a voice that does not loop must have
            // stopped by itself.
            Host.Step(0.6f);
            Assert.False(audio.IsPlaying(voice));
            Assert.Equal([0.8f, 0.3f], audio.Plays.Select(p => p.Volume));

            // With audio unavailable, loading and playing still run without an exception, but the
            // play is not recorded.
            var silent = new HeadlessAudio(new HeadlessClock(), HeadlessAudioMode.Unavailable);
            Assert.False(silent.IsAvailable);
            silent.PlayOnce(silent.LoadSound(path), 1f);
            Assert.Empty(silent.Plays);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
