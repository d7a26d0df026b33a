namespace Pudo.Game.Lang;

/// <summary>
/// One row of the term table: a term ("AD/NONET", "Prop/Des", ...) and its text in each
/// package language. The member names are the package's language names.
/// </summary>
public class LocalizeTerm
{
    public string term = "";
    public string Japanese = "";
    public string English = "";
    public string Chinese = "";
    public string Chinese_TW = "";

    /// <summary>The text for a package language name; null for a name the table has no column for.</summary>
    public string? In(string language) => language switch
    {
        LocalizePackage.Japanese => Japanese,
        LocalizePackage.English => English,
        LocalizePackage.Chinese => Chinese,
        LocalizePackage.ChineseTw => Chinese_TW,
        _ => null,
    };
}
