namespace Pudo.Game.Lang;

/// <summary>One row of a word worksheet: a word id and the word in the sheet's language.</summary>
public class LanguageData
{
    public int id;
    public string word = "";
}
