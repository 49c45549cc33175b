namespace Latchkey.AssetGen.Sounds;

/// <summary>The short sound effects; each is a pure function of its code, so every run gives the same samples.</summary>
public static class Effects
{
    private static readonly (double, double)[] Glass = [(1, 1), (2.76, 0.35), (5.4, 0.12)];
    private static readonly (double, double)[] Soft = [(1, 1), (2, 0.25), (3, 0.08)];
    private static readonly (double, double)[] Brassy = [(1, 1), (2, 0.55), (3, 0.35), (4, 0.2), (5, 0.1)];

    /// <summary>Pick-up: a quick rising glassy arpeggio with a sparkle on top.</summary>
    public static float[] Get()
    {
        var s = new Synth(0.9);
        int[] notes = [76, 83, 88];
        for (int i = 0; i < notes.Length; i++)
            s.Bell(i * 0.07, Synth.Hz(notes[i]), 0.5, 0.22, Glass);
        s.Bell(0.21, Synth.Hz(95), 0.18, 0.12, Glass);
        return s.Normalised(0.8);
    }

    /// <summary>Win: a short bright fanfare, C E G then a held C with a sparkle.</summary>
    public static float[] Win()
    {
        var s = new Synth(2.2);
        (double T, int Midi, double Len)[] line = [(0, 72, 0.12), (0.14, 76, 0.12), (0.28, 79, 0.12), (0.44, 84, 0.9)];
        foreach (var (t, m, len) in line)
        {
            s.Tone(t, len, Synth.Hz(m), 0.32, Brassy, attack: 0.015, release: 0.25, vibrato: len > 0.5 ? 0.004 : 0);
            s.Tone(t, len, Synth.Hz(m - 12), 0.14, Soft, attack: 0.02, release: 0.25);
        }
        foreach (var m in new[] { 60, 64, 67 })
            s.Tone(0.44, 0.9, Synth.Hz(m), 0.12, Soft, attack: 0.03, release: 0.4);
        for (int i = 0; i < 5; i++)
            s.Bell(0.5 + i * 0.08, Synth.Hz(96 + (i % 2) * 3), 0.1, 0.15, Glass);
        return s.Normalised(0.8);
    }

    /// <summary>Lose: the comic "wah wah wah waaah" — three falling steps and a long sagging note with vibrato.</summary>
    public static float[] Lose()
    {
        var s = new Synth(2.6);
        (double T, int Midi, double Len)[] line = [(0, 67, 0.32), (0.4, 66, 0.32), (0.8, 65, 0.32), (1.2, 64, 0.95)];
        foreach (var (t, m, len) in line)
        {
            double glide = len > 0.5 ? Synth.Hz(m) * 0.94 : Synth.Hz(m) * 0.985;
            s.Tone(t, len, Synth.Hz(m - 12), 0.4, Brassy, attack: 0.04, release: 0.15, glideTo: glide / 2, vibrato: len > 0.5 ? 0.02 : 0.006);
        }
        return s.Normalised(0.75);
    }

    /// <summary>Cabinet door: a wooden creak (a rubbed, wavering low tone) then the latch's click.</summary>
    public static float[] CabinetDoor()
    {
        var s = new Synth(0.8);
        // The creak: a buzzy tone whose pitch wanders, heard through a narrow band of noise.
        s.Tone(0.0, 0.42, 180, 0.22, [(1, 1), (2, 0.7), (3, 0.5), (4, 0.4), (6, 0.25)], attack: 0.05, release: 0.08, glideTo: 260, vibrato: 0.06);
        s.Noise(0.0, 0.5, 0.25, u => Math.Sin(Math.PI * u), u => 900 + 600 * u, 5, highPassHz: 300);
        // The click: a short bright tick with a woody knock under it.
        s.Noise(0.52, 0.03, 0.9, u => Math.Exp(-u * 6), _ => 6000, 6, highPassHz: 1500);
        s.Bell(0.52, 220, 0.5, 0.03, Soft);
        return s.Normalised(0.8);
    }

    /// <summary>Drawer: a rolling wooden slide that speeds up, then a soft bump at the stop.</summary>
    public static float[] Drawer()
    {
        var s = new Synth(0.75);
        s.Noise(0, 0.5, 0.6, u => Math.Sin(Math.PI * Math.Min(1, u * 1.2)) * (0.6 + 0.4 * Math.Sin(u * 60)), u => 500 + 900 * u, 7, highPassHz: 120);
        s.Tone(0, 0.5, 70, 0.15, Soft, attack: 0.05, release: 0.05);
        s.Bell(0.5, 110, 0.7, 0.05, Soft);
        s.Noise(0.5, 0.06, 0.5, u => Math.Exp(-u * 5), _ => 1800, 8);
        return s.Normalised(0.8);
    }

    /// <summary>Curtain: a swish of cloth, noise swept up and back down.</summary>
    public static float[] Curtain()
    {
        var s = new Synth(0.8);
        s.Noise(0, 0.7, 0.9, u => Math.Pow(Math.Sin(Math.PI * u), 1.5), u => 1200 + 4500 * Math.Sin(Math.PI * u), 9, highPassHz: 400);
        s.Noise(0.05, 0.55, 0.3, u => Math.Sin(Math.PI * u) * (0.5 + 0.5 * Math.Sin(u * 40)), _ => 3000, 10, highPassHz: 1500);
        return s.Normalised(0.7);
    }

    /// <summary>Delete: a soft rounded pop (a quick pitch drop).</summary>
    public static float[] Pop()
    {
        var s = new Synth(0.2);
        s.Tone(0, 0.07, 900, 0.8, Soft, attack: 0.002, release: 0.06, glideTo: 260);
        return s.Normalised(0.7);
    }

    /// <summary>UI click: a crisp tick with a tiny wooden body.</summary>
    public static float[] Click()
    {
        var s = new Synth(0.12);
        s.Noise(0, 0.012, 1, u => Math.Exp(-u * 4), _ => 7000, 11, highPassHz: 2000);
        s.Bell(0, 1400, 0.5, 0.018, Soft);
        s.Bell(0, 520, 0.3, 0.025, Soft);
        return s.Normalised(0.6);
    }

    /// <summary>"No": two soft low notes, the second a step down, quieter than a pick-up so a wrong drop is told, not scolded.</summary>
    public static float[] No()
    {
        var s = new Synth(0.42);
        s.Tone(0, 0.11, Synth.Hz(57), 0.5, Soft, attack: 0.01, release: 0.06);
        s.Tone(0.15, 0.16, Synth.Hz(55), 0.5, Soft, attack: 0.01, release: 0.12, glideTo: Synth.Hz(54));
        return s.Normalised(0.45);
    }
}
