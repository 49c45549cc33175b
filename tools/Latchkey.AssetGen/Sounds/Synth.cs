using Latchkey.AssetGen.Common;

namespace Latchkey.AssetGen.Sounds;

/// <summary>
/// A small additive synthesiser over one sample buffer. Notes that run past the end can wrap to the
/// start, which is how the music loops without a seam.
/// </summary>
public sealed class Synth(double seconds, bool wrap = false)
{
    public const int Rate = Wav.SampleRate;

    public float[] Buffer { get; } = new float[(int)Math.Round(seconds * Rate)];

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    public void Mix(int index, double value)
    {
        if (wrap)
            index = ((index % Buffer.Length) + Buffer.Length) % Buffer.Length;
        else if (index < 0 || index >= Buffer.Length)
            return;
        Buffer[index] += (float)value;
    }

    /// <summary>A struck tone: partials (multiple, gain) with exponential decay and a short attack.</summary>
    public void Bell(double start, double freq, double gain, double decay, (double Mul, double Gain)[] partials, double length = 0, double attack = 0.004)
    {
        if (length <= 0)
            length = decay * 6;
        int s0 = (int)Math.Round(start * Rate), n = (int)(length * Rate);
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double env = Math.Min(1, t / attack) * Math.Exp(-t / decay);
            // Release the last 20 ms so a cut tail never clicks.
            env *= Math.Min(1, (n - i) / (0.02 * Rate));
            double v = 0;
            foreach (var (mul, g) in partials)
                v += g * Math.Sin(2 * Math.PI * freq * mul * t) * Math.Exp(-t * (mul - 1) * 1.5);
            Mix(s0 + i, v * env * gain);
        }
    }

    /// <summary>A held tone with attack and release (pads, brass): partials, optional vibrato and pitch glide.</summary>
    public void Tone(double start, double length, double freq, double gain, (double Mul, double Gain)[] partials,
        double attack = 0.02, double release = 0.08, double glideTo = 0, double vibrato = 0)
    {
        int s0 = (int)Math.Round(start * Rate), n = (int)((length + release) * Rate);
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            double t = i / (double)Rate;
            double env = t < attack ? t / attack : t < length ? 1 : Math.Max(0, 1 - (t - length) / release);
            double f = glideTo > 0 ? freq * Math.Pow(glideTo / freq, Math.Min(1, t / length)) : freq;
            f *= 1 + vibrato * Math.Sin(2 * Math.PI * 5.5 * t);
            phase += 2 * Math.PI * f / Rate;
            double v = 0;
            foreach (var (mul, g) in partials)
                v += g * Math.Sin(phase * mul);
            Mix(s0 + i, v * env * gain);
        }
    }

    /// <summary>Filtered noise with an envelope function of time (0..1 of length) and a moving low-pass cutoff.</summary>
    public void Noise(double start, double length, double gain, Func<double, double> envelope, Func<double, double> cutoffHz, uint seed, double highPassHz = 0)
    {
        var noise = new SeededNoise(seed);
        int s0 = (int)Math.Round(start * Rate), n = (int)(length * Rate);
        double lp = 0, lp2 = 0, hpState = 0;
        for (int i = 0; i < n; i++)
        {
            double u = i / (double)n;
            double a = 1 - Math.Exp(-2 * Math.PI * cutoffHz(u) / Rate);
            lp += a * (noise.NextSigned() - lp);
            lp2 += a * (lp - lp2);
            double v = lp2;
            if (highPassHz > 0)
            {
                double b = 1 - Math.Exp(-2 * Math.PI * highPassHz / Rate);
                hpState += b * (v - hpState);
                v -= hpState;
            }
            Mix(s0 + i, v * gain * envelope(u));
        }
    }

    /// <summary>
    /// Turns a looped buffer so it starts the given time before its first beat: the encoder then never
    /// has to begin a stream on a sharp onset, which it smears into a tick at the loop point.
    /// </summary>
    public void StartEarly(double seconds)
    {
        int k = (int)Math.Round(seconds * Rate) % Buffer.Length;
        var copy = (float[])Buffer.Clone();
        for (int i = 0; i < Buffer.Length; i++)
            Buffer[i] = copy[(i - k + Buffer.Length) % Buffer.Length];
    }

    /// <summary>Scales the buffer so its loudest sample sits at the given peak.</summary>
    public float[] Normalised(double peak = 0.85)
    {
        float max = 1e-6f;
        foreach (var s in Buffer)
            max = Math.Max(max, Math.Abs(s));
        var k = (float)(peak / max);
        for (int i = 0; i < Buffer.Length; i++)
            Buffer[i] *= k;
        return Buffer;
    }
}
