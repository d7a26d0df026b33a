using Pudo.Engine;

namespace Pudo.Game.Lang;

/// <summary>
/// When it starts, its text takes the font given for the package's current language
/// ("Chinese", "Chinese_TW", "English", "Japanese"; any other name gets <see cref="English"/>).
/// The fonts are resource names; an empty one leaves the text's font as it is. It changes
/// the object's interface text, else its world text.
/// </summary>
public sealed class ChangeFont : Component
{
    public string Chinese = "";
    public string English = "";
    public string Chinese_TW = "";
    public string Japanese = "";

    public string FontFor(string packageLanguage) => packageLanguage switch
    {
        LocalizePackage.Chinese => Chinese,
        LocalizePackage.ChineseTw => Chinese_TW,
        LocalizePackage.Japanese => Japanese,
        _ => English,
    };

    protected internal override void Start()
    {
        var font = FontFor(LocalizePackage.CurrentLanguage);
        if (string.IsNullOrEmpty(font)) return;
        if (GetComponent<Text>() is Text ui) ui.Font = font;
        else if (GetComponent<WorldText>() is WorldText world) world.Font = font;
    }
}
