using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Sounds;

/// <summary>
/// The two loops, composed from a fixed seed. Every bar is a whole number of samples and the synth
/// wraps note tails round to the start, so the last sample runs into the first without a seam.
/// </summary>
public static class Music
{
    private static readonly (double, double)[] MusicBox = [(1, 1), (2, 0.3), (3.01, 0.12), (4.2, 0.05)];
    private static readonly (double, double)[] Pad = [(1, 1), (2, 0.18), (3, 0.05)];
    private static readonly (double, double)[] Pluck = [(1, 1), (2, 0.5), (3, 0.25), (4, 0.12)];

    /// <summary>"bg": a calm music box over soft pads in F major, 72 beats a minute, 20 bars (66.7 s).</summary>
    public static float[] Calm()
    {
        const double beat = 60.0 / 72, bar = beat * 4;
        const int bars = 20;
        var s = new Synth(bar * bars, wrap: true);
        // F, Am, Bb, C7 and a gentler second line (Dm, Bb, F, C) alternating.
        int[][] chords = [[53, 57, 60], [57, 60, 64], [58, 62, 65], [60, 64, 67], [62, 65, 69], [58, 62, 65], [53, 57, 60], [60, 64, 67]];
        int[] scale = [65, 67, 69, 72, 74, 77, 79, 81, 84];
        var noise = new SeededNoise(2026);
        int pos = 4;
        for (int b = 0; b < bars; b++)
        {
            var chord = chords[b % chords.Length];
            double t0 = b * bar;
            foreach (var m in chord)
                s.Tone(t0, bar, Synth.Hz(m), 0.07, Pad, attack: 0.9, release: 1.2, vibrato: 0.002);
            s.Bell(t0, Synth.Hz(chord[0] - 12), 0.22, 0.9, Pad);
            s.Bell(t0 + beat * 2, Synth.Hz(chord[0] - 5), 0.14, 0.8, Pad);
            // The melody: eighth notes wandering through the scale, leaning on chord tones, with rests.
            for (int e = 0; e < 8; e++)
            {
                bool rest = e % 2 == 1 ? noise.NextFloat() < 0.55 : noise.NextFloat() < 0.15;
                if (b % 4 == 3 && e >= 5)
                    rest = true;
                if (rest)
                    continue;
                pos = Math.Clamp(pos + noise.Next(5) - 2, 0, scale.Length - 1);
                int midi = scale[pos];
                if (e % 4 == 0)
                    midi = NearestChordTone(midi, chord);
                double t = t0 + e * beat / 2 + noise.NextSigned() * 0.004;
                s.Bell(t, Synth.Hz(midi), e % 4 == 0 ? 0.26 : 0.19, 0.55, MusicBox, length: 3.0);
            }
        }
        s.StartEarly(beat / 4);
        return s.Normalised(0.6);
    }

    /// <summary>"d3_cartoon": a bouncy oom-pah tune in C, 120 beats a minute, 15 bars (30 s), in an AABA shape.</summary>
    public static float[] Cartoon()
    {
        const double beat = 0.5, bar = beat * 4;
        const int bars = 15;
        var s = new Synth(bar * bars, wrap: true);
        int[][] chords = [[48, 52, 55], [53, 57, 60], [55, 59, 62], [48, 52, 55]];
        var motifA = Phrase(new SeededNoise(303), chords);
        var motifB = Phrase(new SeededNoise(304), chords);
        for (int b = 0; b < bars; b++)
        {
            var chord = chords[b % 4];
            double t0 = b * bar;
            // Oom on 1 and 3 (root, then fifth), pah on 2 and 4 (a short chord stab).
            s.Bell(t0, Synth.Hz(chord[0] - 12), 0.45, 0.18, Pluck);
            s.Bell(t0 + 2 * beat, Synth.Hz(chord[2] - 12), 0.4, 0.18, Pluck);
            foreach (var m in chord)
            {
                s.Tone(t0 + beat, 0.08, Synth.Hz(m + 12), 0.08, Pluck, attack: 0.005, release: 0.05);
                s.Tone(t0 + 3 * beat, 0.08, Synth.Hz(m + 12), 0.08, Pluck, attack: 0.005, release: 0.05);
            }
            // A woodblock on every off-beat.
            for (int k = 0; k < 4; k++)
                s.Noise(t0 + k * beat + beat / 2, 0.03, 0.25, u => Math.Exp(-u * 5), _ => 2500, (uint)(900 + b * 4 + k), highPassHz: 800);
            var phrase = (b / 4) % 4 == 2 ? motifB : motifA;
            foreach (var (offset, midi, len) in phrase[b % 4])
                s.Tone(t0 + offset, len, Synth.Hz(midi), 0.3, Pluck, attack: 0.006, release: 0.06, vibrato: 0.003);
        }
        s.StartEarly(beat / 4);
        return s.Normalised(0.75);
    }

    /// <summary>Four bars of staccato melody, each note a chord tone or a step next to one, with playful leaps.</summary>
    private static List<(double Offset, int Midi, double Length)>[] Phrase(SeededNoise noise, int[][] chords)
    {
        var bars = new List<(double, int, double)>[4];
        for (int b = 0; b < 4; b++)
        {
            bars[b] = [];
            var chord = chords[b];
            for (int e = 0; e < 8; e++)
            {
                if (e % 2 == 1 && noise.NextFloat() < 0.4)
                    continue;
                if (b == 3 && e > 4)
                    break;
                int tone = chord[noise.Next(3)] + 24;
                if (noise.NextFloat() < 0.25)
                    tone += noise.NextFloat() < 0.5 ? 2 : -1;
                bars[b].Add((e * 0.25, tone, e % 2 == 0 ? 0.12 : 0.08));
            }
        }
        return bars;
    }

    private static int NearestChordTone(int midi, int[] chord)
    {
        int best = midi, bestDist = int.MaxValue;
        foreach (var c in chord)
            for (int oct = -2; oct <= 4; oct++)
            {
                int cand = c + 12 * oct, d = Math.Abs(cand - midi);
                if (d < bestDist)
                    (best, bestDist) = (cand, d);
            }
        return best;
    }
}
