using System.Diagnostics;
using System.Globalization;

namespace Pudo.Engine.Raylib;

/// <summary>The font files the text renderer uses: a body face, a title face and a fallback for the glyphs they lack.</summary>
public sealed record FontFiles(string? Body, string? Title, string? Fallback)
{
    public bool Any => Body != null || Title != null || Fallback != null;
}

/// <summary>
/// Finds the fonts by family name through fontconfig (run as a process with an argument list),
/// else at their usual Debian paths. Only single-face files (.ttf, .otf) count: the rasteriser
/// cannot open font collections.
/// </summary>
public static class FontLocator
{
    public const string BodyFamily = "M PLUS 1";
    public const string RoundedFamily = "M PLUS Rounded 1c";
    public const string FallbackFamily = "Droid Sans Fallback";
    private const int BodyWeight = 100;   // Medium
    private const int TitleWeight = 205;  // ExtraBold

    private static readonly string[] KnownBody = ["/usr/share/fonts/opentype/mplus/Mplus1-Medium.otf", "/usr/share/fonts/opentype/mplus/Mplus1-Regular.otf"];
    private static readonly string[] KnownTitle = ["/usr/share/fonts/opentype/mplus/Mplus1-ExtraBold.otf", "/usr/share/fonts/opentype/mplus/Mplus1-Bold.otf"];
    private static readonly string[] KnownFallback = ["/usr/share/fonts/truetype/droid/DroidSansFallbackFull.ttf", "/usr/share/fonts/truetype/droid/DroidSansFallback.ttf"];

    /// <summary>One installed face as fontconfig lists it.</summary>
    public sealed record Face(IReadOnlyList<string> Families, int Weight, string File);

    public static FontFiles Locate()
    {
        var faces = ListFaces();
        return Choose(faces, File.Exists);
    }

    /// <summary>Picks the files from a list of faces; the known paths fill what the list lacks.</summary>
    public static FontFiles Choose(IReadOnlyList<Face> faces, Func<string, bool> exists)
    {
        var usable = faces.Where(f => IsSingleFace(f.File) && exists(f.File)).ToList();
        string? body = Pick(usable, BodyFamily, BodyWeight) ?? KnownBody.FirstOrDefault(exists);
        string? title = Pick(usable, RoundedFamily, TitleWeight) ?? Pick(usable, BodyFamily, TitleWeight) ?? KnownTitle.FirstOrDefault(exists) ?? body;
        string? fallback = usable.Where(f => HasFamily(f, FallbackFamily))
                                 .OrderByDescending(f => Path.GetFileName(f.File).Contains("Full", StringComparison.OrdinalIgnoreCase))
                                 .Select(f => f.File).FirstOrDefault()
                           ?? KnownFallback.FirstOrDefault(exists);
        return new FontFiles(body, title, fallback);
    }

    public static bool IsSingleFace(string file)
        => file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static string? Pick(List<Face> faces, string family, int weight)
        => faces.Where(f => HasFamily(f, family)).OrderBy(f => Math.Abs(f.Weight - weight)).ThenBy(f => f.File, StringComparer.Ordinal)
                .Select(f => f.File).FirstOrDefault();

    // The first family name is the face's own; later ones are style-named aliases.
    private static bool HasFamily(Face f, string family) => f.Families.Count > 0 && string.Equals(f.Families[0], family, StringComparison.OrdinalIgnoreCase);

    /// <summary>Parses "families TAB weight TAB file" lines.</summary>
    public static List<Face> ParseList(string text)
    {
        var list = new List<Face>();
        foreach (var raw in text.Split('\n'))
        {
            var parts = raw.TrimEnd('\r').Split('\t');
            if (parts.Length != 3) continue;
            if (!int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int w)) w = 80;
            var fams = parts[0].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            list.Add(new Face(fams, w, parts[2]));
        }
        return list;
    }

    private static List<Face> ListFaces()
    {
        try
        {
            var psi = new ProcessStartInfo("fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            psi.ArgumentList.Add("--format");
            psi.ArgumentList.Add("%{family}\t%{weight}\t%{file}\n");
            psi.ArgumentList.Add(":");
            using var p = Process.Start(psi);
            if (p == null) return new List<Face>();
            var outTask = p.StandardOutput.ReadToEndAsync();
            _ = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } return new List<Face>(); }
            return ParseList(outTask.GetAwaiter().GetResult());
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return new List<Face>(); // no fontconfig: the known paths are tried
        }
    }
}
