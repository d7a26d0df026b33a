using System.Globalization;
using System.Runtime.Serialization;
using System.Text;
using System.Xml;

namespace Pudo.Game.Data;

/// <summary>
/// The string form of a record: its XML (elements in ordinal order of their names, prefixed
/// array items, nil markers for absent arrays and texts), three type names shortened, then the
/// encrypted text form under the data key.
/// </summary>
public static class GameDataText
{
    public const string ArraysNamespace = "http://schemas.microsoft.com/2003/10/Serialization/Arrays";
    private const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";

    // Applied in this order both ways; none of the long names contains another's short one.
    private static readonly (string Long, string Short)[] shortenings =
    [
        ("KeyValueOfintint", "KVOii"),
        ("KeyValueOfintlong", "KVOil"),
        ("KeyValueOfintInfiniteFloat", "KVOiIF"),
    ];

    private static readonly DataContractSerializer serializer = new(typeof(GameData));

    /// <summary>The record's XML as written (its arrays as they are: call PreSerialize first).</summary>
    public static string ToXml(GameData data)
    {
        var sw = new StringWriter(CultureInfo.InvariantCulture);
        using (var w = XmlWriter.Create(sw, new XmlWriterSettings { OmitXmlDeclaration = true, Encoding = Encoding.UTF8 }))
            serializer.WriteObject(w, data);
        return sw.ToString();
    }

    public static string Shorten(string xml)
    {
        foreach (var (l, s) in shortenings) xml = xml.Replace(l, s, StringComparison.Ordinal);
        return xml;
    }

    public static string Expand(string text)
    {
        foreach (var (l, s) in shortenings) text = text.Replace(s, l, StringComparison.Ordinal);
        return text;
    }

    public static string Encode(GameData data, string key) => AesForm.Encrypt(Shorten(ToXml(data)), key);

    /// <summary>
    /// The record of an encrypted string form. Raises <see cref="AesFormException"/> for a text
    /// that does not decrypt, <see cref="XmlException"/> or <see cref="FormatException"/> for bad
    /// XML; answers null when the root is not a record.
    /// </summary>
    public static GameData? Decode(string text, string key) => FromXml(Expand(AesForm.Decrypt(text, key)));

    /// <summary>
    /// Reads record XML by local element names, in any order, so namespace declarations and
    /// prefixes do not matter. The text comes from disk: no DTD, no external resolution.
    /// </summary>
    public static GameData? FromXml(string xml)
    {
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
            IgnoreWhitespace = true,
        };
        using var r = XmlReader.Create(new StringReader(xml), settings);
        r.MoveToContent();
        if (r.NodeType != XmlNodeType.Element || r.LocalName != "GameData") return null;
        var d = new GameData();
        if (r.IsEmptyElement) return d;
        r.ReadStartElement();
        while (r.MoveToContent() == XmlNodeType.Element)
        {
            switch (r.LocalName)
            {
                case "Data0": d.beginPlayTime = ReadLong(r); break;
                case "Data1": d.lastPlayedVersion = ReadText(r); break;
                case "Data2": d.lastPlayTime = ReadLong(r); break;
                case "Data3": d.point = ReadInt(r); break;
                case "Data4": d.highScore = ReadInt(r); break;
                case "Data5": d.playCount = ReadInt(r); break;
                case "Data6": d.avatarId = ReadInt(r); break;
                case "Data7": d.backgroundId = ReadInt(r); break;
                case "Data8": d.avatarIdArray = ReadIntArray(r); break;
                case "Data9": d.gachaCount = ReadInt(r); break;
                case "Data10": d.dailyLoginCount = ReadInt(r); break;
                case "Data11": d.newAvatarIdArray = ReadIntArray(r); break;
                case "Data12": d.totalScore = ReadInt(r); break;
                case "Data14": d.isRandomAvatar = ReadBool(r); break;
                case "Data15": d.isRandomBackground = ReadBool(r); break;
                case "Data16": d.adCount = ReadInt(r); break;
                case "Data17": d.lastAdRewardTimeArray = ReadArray(r, s => XmlConvert.ToInt64(s)); break;
                case "Data18": d.avatarIdArrayShowed = ReadIntArray(r); break;
                case "Data19": d.missionClearedArray = ReadIntArray(r); break;
                case "Data20": d.missionFailedCountArray = ReadPairs(r); break;
                case "Data21": d.gravityHighScore = ReadInt(r); break;
                case "Data22": d.gravityPlayCount = ReadInt(r); break;
                case "Data23": d.petId = ReadInt(r); break;
                case "Data25": d.isRandomPet = ReadBool(r); break;
                case "Data26": d.eggsAvatarArray = ReadIntArray(r); break;
                case "Data28": d.newEggsAvatarIdArray = ReadIntArray(r); break;
                default: r.Skip(); break;
            }
        }
        return d;
    }

    private static bool IsNil(XmlReader r)
    {
        var nil = r.GetAttribute("nil", InstanceNamespace);
        return nil != null && XmlConvert.ToBoolean(nil.Trim());
    }

    private static string? ReadText(XmlReader r)
    {
        if (IsNil(r)) { r.Skip(); return null; }
        return r.ReadElementContentAsString();
    }

    private static string Scalar(XmlReader r) => (ReadText(r) ?? "").Trim();
    private static int ReadInt(XmlReader r) => XmlConvert.ToInt32(Scalar(r));
    private static long ReadLong(XmlReader r) => XmlConvert.ToInt64(Scalar(r));
    private static bool ReadBool(XmlReader r) => XmlConvert.ToBoolean(Scalar(r));
    private static int[]? ReadIntArray(XmlReader r) => ReadArray(r, s => XmlConvert.ToInt32(s));

    private static T[]? ReadArray<T>(XmlReader r, Func<string, T> parse)
    {
        if (IsNil(r)) { r.Skip(); return null; }
        var items = new List<T>();
        if (r.IsEmptyElement) { r.Read(); return []; }
        r.ReadStartElement();
        while (r.MoveToContent() == XmlNodeType.Element) items.Add(parse(r.ReadElementContentAsString().Trim()));
        r.ReadEndElement();
        return items.ToArray();
    }

    private static KeyValueOfintint[]? ReadPairs(XmlReader r)
    {
        if (IsNil(r)) { r.Skip(); return null; }
        var items = new List<KeyValueOfintint>();
        if (r.IsEmptyElement) { r.Read(); return []; }
        r.ReadStartElement();
        while (r.MoveToContent() == XmlNodeType.Element)
        {
            var pair = new KeyValueOfintint();
            if (r.IsEmptyElement) { r.Read(); items.Add(pair); continue; }
            r.ReadStartElement();
            while (r.MoveToContent() == XmlNodeType.Element)
            {
                switch (r.LocalName)
                {
                    case "Key": pair.Key = ReadInt(r); break;
                    case "Value": pair.Value = ReadInt(r); break;
                    default: r.Skip(); break;
                }
            }
            r.ReadEndElement();
            items.Add(pair);
        }
        r.ReadEndElement();
        return items.ToArray();
    }
}
