using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Latchkey.AssetGen.Font;

/// <summary>
/// Cuts Noto Sans CJK SC to every character the game's texts use and ships it as TrueType with its
/// code point list and licence. Runs last, after every step that writes texts.
/// </summary>
public sealed class FontGenerator : IGenerator
{
    private const string Collection = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";
    private const string Family = "Noto Sans CJK SC";
    private const string Python = "/usr/bin/python3";
    private const string Licence = "/usr/share/doc/fonts-noto-cjk/copyright";

    /// <summary>Full-width punctuation the writers reach for, kept even before a text uses it.</summary>
    public const string Punctuation = "，。！？：；、“”‘’（）《》〈〉【】「」『』…—～·・　％＋－／＝";

    /// <summary>Labels the game builds in code rather than reading from data (page label, day label).</summary>
    public const string CodeTexts = "第页頁天ページ";

    public string Name => "font";

    public int Order => 100;

    public void Run(GeneratorContext context)
    {
        if (!File.Exists(Collection))
            throw new FileNotFoundException($"{Collection} is missing: cutting the font needs Debian's fonts-noto-cjk (apt-get install fonts-noto-cjk)", Collection);
        if (!File.Exists(Python))
            throw new FileNotFoundException($"{Python} is missing: cutting the font needs Debian's python3 with python3-fonttools", Python);
        var wanted = FontCodePoints.Collect(context.DataRoot);
        foreach (var ch in Punctuation + CodeTexts)
            wanted.Add(ch);
        for (int c = 0x20; c <= 0x7E; c++)
            wanted.Add(c);

        var dir = Path.Combine(Path.GetTempPath(), "latchkey-font-" + Environment.ProcessId);
        Directory.CreateDirectory(dir);
        try
        {
            var list = Path.Combine(dir, "codepoints.txt");
            var output = Path.Combine(dir, "LatchkeySans.ttf");
            File.WriteAllLines(list, wanted.Order().Select(c => c.ToString(CultureInfo.InvariantCulture)));
            RunPython(Path.Combine(ScriptDir(), "subset_font.py"), Collection, Family, list, output);
            var ttf = File.ReadAllBytes(output);
            var covered = TrueTypeCmap.CodePoints(ttf);
            var missing = wanted.Where(c => !covered.Contains(c)).Order().ToList();
            if (missing.Count > 0)
                Console.WriteLine("warning: the font face lacks " + string.Join(" ", missing.Select(c => $"U+{c:X4}")));
            context.WriteIfChanged("Fonts/LatchkeySans.ttf", ttf);
            context.WriteIfChanged("Fonts/LatchkeySans.codepoints.json",
                Encoding.UTF8.GetBytes("[" + string.Join(",", covered.Where(c => c >= 0x20).Order()) + "]\n"));
            context.WriteIfChanged("Fonts/OFL.txt", Encoding.UTF8.GetBytes(LicenceText()));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string ScriptDir([System.Runtime.CompilerServices.CallerFilePath] string source = "") => Path.GetDirectoryName(source)!;

    private static void RunPython(params string[] args)
    {
        var info = new ProcessStartInfo(Python) { RedirectStandardError = true, RedirectStandardOutput = true };
        // Debian's own interpreter with Debian's fonttools; a user site or virtualenv must not leak in.
        info.Environment.Remove("PYTHONPATH");
        info.Environment.Remove("PYTHONHOME");
        info.Environment["PYTHONNOUSERSITE"] = "1";
        foreach (var a in args)
            info.ArgumentList.Add(a);
        using var p = Process.Start(info) ?? throw new InvalidOperationException("cannot start " + Python);
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException($"font subsetting failed ({p.ExitCode}): {stderr}{stdout.Result}");
    }

    /// <summary>The SIL OFL 1.1 text as Debian ships it for fonts-noto-cjk, with the copyright line and our changes.</summary>
    private static string LicenceText()
    {
        var lines = File.ReadAllLines(Licence);
        int start = Array.FindIndex(lines, l => l.Trim() == "License: SIL-1.1" && !l.StartsWith(" ", StringComparison.Ordinal));
        // The first "License: SIL-1.1" line is the Files stanza; the text follows the stand-alone one.
        start = Array.FindIndex(lines, start + 1, l => l.Trim() == "License: SIL-1.1");
        var body = new StringBuilder();
        for (int i = start + 1; i < lines.Length && lines[i].StartsWith(' '); i++)
            body.Append(lines[i] == " ." ? "" : lines[i][1..]).Append('\n');
        return "LatchkeySans.ttf is a subset of Noto Sans CJK SC (Regular), converted to TrueType outlines\n"
             + "and renamed \"Latchkey Sans\". Source: Debian's fonts-noto-cjk, https://github.com/googlefonts/noto-cjk\n"
             + "Copyright: 2010-2012, Google Corporation; Copyright 2014-2021 Adobe (http://www.adobe.com/).\n\n"
             + "This Font Software is licensed under the SIL Open Font License, Version 1.1.\n\n"
             + body;
    }
}
