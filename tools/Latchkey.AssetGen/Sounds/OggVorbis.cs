/*
 * Passes audio through temporary files: Encode writes the WAV, runs the encoder on it and reads
 * the result back as bytes. Callers check Available first, since Encode does not. A failed start
 * or a non-zero exit code throws.
 */
using System.Diagnostics;

namespace Latchkey.AssetGen.Sounds;

/// <summary>
/// Encodes WAV bytes with Debian's oggenc (vorbis-tools). A fixed stream serial number keeps the output
/// byte-identical between runs; without oggenc the caller ships the WAV.
/// </summary>
public static class OggVorbis
{
    private const string Encoder = "/usr/bin/oggenc";

    public static bool Available => File.Exists(Encoder);

    public static byte[] Encode(byte[] wav, int serial, double quality)
    {
        // The process id keeps parallel runs apart, but calls within one process share these names
        // and must not overlap.
        var dir = Path.Combine(Path.GetTempPath(), "latchkey-ogg-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        var input = Path.Combine(dir, "in.wav");
        var output = Path.Combine(dir, "out.ogg");
        try
        {
            File.WriteAllBytes(input, wav);
            var info = new ProcessStartInfo(Encoder) { RedirectStandardError = true, RedirectStandardOutput = true };
            // Invariant culture keeps quality 4 as "4.0" where the locale uses a comma.
            foreach (var arg in new[] { "--quiet", "--serial", serial.ToString(System.Globalization.CultureInfo.InvariantCulture), "-q", quality.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture), "-o", output, input })
                info.ArgumentList.Add(arg);
            using var process = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + Encoder);
            // Drained before the wait, because an encoder blocked on a full error pipe would never
            // exit.
            var errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            if (process.ExitCode != 0)
                throw new InvalidOperationException($"oggenc failed ({process.ExitCode}): {errors}");
            return File.ReadAllBytes(output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
