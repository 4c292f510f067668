using System.Diagnostics;
using Ricochet.Engine.Diagnostics;

namespace Ricochet.Desktop.Text;

/// <summary>Finds system font files through fontconfig, with a few well-known paths where it is absent.</summary>
public static class FontLocator
{
    static readonly string[] LatinFallbacks =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    };

    static readonly string[] CjkFallbacks =
    {
        "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
        "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc",
        "/System/Library/Fonts/PingFang.ttc",
        @"C:\Windows\Fonts\msyh.ttc",
        @"C:\Windows\Fonts\simhei.ttf",
    };

    /// <summary>A sans-serif font for Latin text, or null.</summary>
    public static string FindLatin() => Match("sans-serif", null) ?? FirstExisting(LatinFallbacks);

    /// <summary>A font that covers Simplified Chinese, or null.</summary>
    public static string FindCjk() => Match("sans-serif:lang=zh-cn", "zh-cn") ?? FirstExisting(CjkFallbacks);

    /// <summary>
    /// Asks fc-match for a pattern. fontconfig always answers with its best font even when that
    /// font lacks the language, so with <paramref name="language"/> the answer only counts when
    /// the font's language list has it.
    /// </summary>
    static string Match(string pattern, string language)
    {
        string output = Run("fc-match", "-f", "%{file}\n%{lang}", pattern);
        if (output == null) return null;
        return Pick(output, language);
    }

    /// <summary>The file from fc-match's "file\nlang1|lang2" answer when it exists and covers the language.</summary>
    public static string Pick(string fcMatchOutput, string language)
    {
        string[] lines = fcMatchOutput.Split('\n', 2);
        string file = lines[0].Trim();
        if (file.Length == 0 || !File.Exists(file)) return null;
        if (language == null) return file;
        string langs = lines.Length > 1 ? lines[1] : "";
        return langs.Split('|', StringSplitOptions.TrimEntries).Contains(language, StringComparer.OrdinalIgnoreCase) ? file : null;
    }

    static string FirstExisting(string[] paths) => paths.FirstOrDefault(File.Exists);

    static string Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(info);
            if (p == null) return null;
            var output = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000))
            {
                p.Kill();
                Log.Warning($"{program} did not answer within 5 s; looking for fonts in known places.");
                return null;
            }
            return p.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this system
        }
    }
}
