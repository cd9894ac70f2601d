/*
 * Asks fontconfig's fc-match for the file behind a pattern, and when that yields no usable font
 * walks a fixed list of paths and returns the first that exists. Null means neither way found a
 * file, so callers must handle it. Nothing is kept between calls: each Find starts the process
 * again.
 */
using System.Diagnostics;

namespace Gearhold.Toolkit;

/// <summary>Finds a TrueType font file on this machine: fontconfig first, then well-known paths.</summary>
public static class FontLocator
{
    private static readonly string[] KnownPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
        @"C:\Windows\Fonts\segoeui.ttf",
        @"C:\Windows\Fonts\arial.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        "/Library/Fonts/Arial.ttf",
    };

    private static readonly string[] KnownBoldPaths =
    {
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        @"C:\Windows\Fonts\segoeuib.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
    };

    /// <summary>A .ttf/.otf file for the fontconfig pattern (e.g. "sans", "sans:bold"), or null.</summary>
    public static string? Find(string pattern = "sans")
    {
        var matched = AskFontconfig(pattern);
        if (matched is not null)
        {
            return matched;
        }

        // The fallback looks only for the word bold: "Sans:Bold" walks the bold list, while
        // "serif:italic" gets the plain one. When no bold file exists the plain list is not tried.
        bool bold = pattern.Contains("bold", StringComparison.OrdinalIgnoreCase);
        foreach (var path in bold ? KnownBoldPaths : KnownPaths)
        {
            if (File.Exists(path))
            {
                return path;
            }
        }

        return null;
    }

    private static string? AskFontconfig(string pattern)
    {
        try
        {
            var start = new ProcessStartInfo("fc-match")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            start.ArgumentList.Add("-f");
            // Limits the answer to the bare path; the default format adds family and style names.
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(pattern);
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            // Reading comes before waiting, since a child blocked on a full output pipe would not
            // exit.
            string output = process.StandardOutput.ReadToEnd().Trim();
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }

            // fc-match names its nearest font even when nothing fits the pattern, so the answer
            // can be another format, such as .pfb; null then sends Find to the known paths.
            return IsUsable(output) ? output : null;
        }
        catch (Exception exception) when (exception is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Process.Start throws Win32Exception where fc-match is not installed, which counts as
            // no answer.
            return null;
        }
    }

    private static bool IsUsable(string path)
    {
        // Empty output has an empty extension, so it is turned down here without an exception.
        string extension = Path.GetExtension(path);
        bool trueType = extension.Equals(".ttf", StringComparison.OrdinalIgnoreCase) || extension.Equals(".otf", StringComparison.OrdinalIgnoreCase);
        return trueType && File.Exists(path);
    }
}
