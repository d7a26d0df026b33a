using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// Puts the game's data services on a host at start-up: the two preference stores (the plain
/// one also serving the save record's backup copy) and the worksheet catalogue rows the save
/// record's repairs read. Services a test or tool has set already are kept.
/// </summary>
public static class DataServices
{
    public static void Install(GameHost host)
    {
        PlainPrefs.For(host);
        EncryptedPrefs.For(host);
        if (host.GetService<IAvatarSheet>() == null) host.SetService<IAvatarSheet>(new WorksheetAvatarSheet());
    }

    /// <summary>Writes both preference stores now (the run is ending).</summary>
    public static void Flush(GameHost host)
    {
        host.GetService<PlainPreferenceStore>()?.Save();
        host.GetService<EncryptedPreferenceStore>()?.Save();
    }
}
