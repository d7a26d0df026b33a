using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Game.Lang;

/// <summary>
/// Puts the language layer on a host at start-up: the font resources, the word source of the
/// app layer, the support mail's language name, and the language manager itself,
/// made before the first scene so its words are loaded once. Services a test has set are kept.
/// </summary>
public static class LanguageSetup
{
    public static void Install(GameHost host)
    {
        LanguageFont.Register(host.Resources);
        if (host.GetService<ILocaleEnvironment>() == null) host.SetService<ILocaleEnvironment>(new SystemLocaleEnvironment());
        if (host.GetService<IWordSource>() == null) host.SetService<IWordSource>(new LanguageWordSource());

        var mail = host.State<SupportMail.Texts>();
        mail.LanguageName = static () => LanguageManager.GetDeviceLanguageDataType().ToString();

        InitializeAppSettings.AddStartupStep(host, static h =>
        {
            using var scope = h.MakeCurrent();
            _ = LanguageManager.Instance;
        });
    }
}
