using System.Globalization;
using System.IO.Compression;
using System.Runtime.Serialization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;

namespace Pudo.Game.Util;

/// <summary>Version texts, integer parsing, compressed texts and record XML.</summary>
public static partial class StringExtensions
{
    private static readonly Lazy<Encoding> shiftJis = new(() =>
        CodePagesEncodingProvider.Instance.GetEncoding(932, EncoderFallback.ReplacementFallback, DecoderFallback.ReplacementFallback)
        ?? throw new InvalidOperationException("The Shift_JIS code page is not available."));

    /// <summary>
    /// Compares dotted versions part by part; 0 means the same version. Number parts give their
    /// difference (positive when <paramref name="a"/> is newer). When one text runs out of parts
    /// first the answer is 1 if that is <paramref name="a"/> and −1 if it is <paramref name="b"/>
    /// ("1.2" against "1.2.0" gives 1): the save only asks whether the versions differ. A part
    /// that is not a number never throws: when the two parts are not the same text, a number
    /// ranks above a non-number and two non-numbers compare by their characters (ordinal), ±1.
    /// </summary>
    public static int CompareVersion(this string a, string b)
    {
        a ??= ""; b ??= "";
        if (a == b) return 0;
        var pa = a.Split('.');
        var pb = b.Split('.');
        int n = Math.Max(pa.Length, pb.Length);
        for (int i = 0; i < n; i++)
        {
            if (i >= pa.Length) return 1;
            if (i >= pb.Length) return -1;
            bool na = long.TryParse(pa[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long va);
            bool nb = long.TryParse(pb[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out long vb);
            if (na && nb)
            {
                if (va != vb) return (int)Math.Clamp(va - vb, int.MinValue, int.MaxValue);
                continue;
            }
            if (pa[i] == pb[i]) continue;
            if (na != nb) return na ? 1 : -1;
            return Math.Sign(string.CompareOrdinal(pa[i], pb[i]));
        }
        return 0;
    }

    /// <summary>The text holds three dot-separated numbers ("1.2.3").</summary>
    public static bool IsVersion(this string s) => s != null && VersionPattern().IsMatch(s);

    [GeneratedRegex("[0-9]+\\.[0-9]+\\.[0-9]+", RegexOptions.CultureInvariant)]
    private static partial Regex VersionPattern();

    /// <summary>True when the text holds characters that Shift_JIS cannot carry (emoji and the like).</summary>
    public static bool CheckPictograph(this string s)
    {
        if (string.IsNullOrEmpty(s)) return false;
        var enc = shiftJis.Value;
        return enc.GetString(enc.GetBytes(s)) != s;
    }

    /// <summary>The text as an integer (invariant culture); raises <see cref="FormatException"/> otherwise.</summary>
    public static int ToInt(this string s) => int.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>UTF-8 bytes, raw deflate, Base64 with line breaks.</summary>
    public static string Compression(this string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        using var ms = new MemoryStream();
        using (var deflate = new DeflateStream(ms, CompressionLevel.Optimal, leaveOpen: true))
        {
            var bytes = Encoding.UTF8.GetBytes(s);
            deflate.Write(bytes, 0, bytes.Length);
        }
        return Convert.ToBase64String(ms.ToArray(), Base64FormattingOptions.InsertLineBreaks);
    }

    /// <summary>Reverses <see cref="Compression"/>; raises <see cref="FormatException"/> or <see cref="InvalidDataException"/> on a bad text.</summary>
    public static string DeCompression(this string s)
    {
        ArgumentNullException.ThrowIfNull(s);
        var packed = Convert.FromBase64String(s);
        using var input = new MemoryStream(packed);
        using var deflate = new DeflateStream(input, CompressionMode.Decompress);
        using var output = new MemoryStream();
        deflate.CopyTo(output);
        return Encoding.UTF8.GetString(output.ToArray());
    }

    /// <summary>A record as the XML of its data contract.</summary>
    public static string DataToXML<T>(this T data)
    {
        var sw = new StringWriter(CultureInfo.InvariantCulture);
        using (var w = XmlWriter.Create(sw, new XmlWriterSettings { OmitXmlDeclaration = true }))
            new DataContractSerializer(typeof(T)).WriteObject(w, data);
        return sw.ToString();
    }

    /// <summary>A record read back from its XML. The text may come from disk: no DTD, no external resolution.</summary>
    public static T? XMLToData<T>(this string xml)
    {
        ArgumentNullException.ThrowIfNull(xml);
        var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
        using var r = XmlReader.Create(new StringReader(xml), settings);
        return (T?)new DataContractSerializer(typeof(T)).ReadObject(r);
    }
}
