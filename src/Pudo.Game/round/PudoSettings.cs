using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>Block settings kept for the whole run: which physics model the running scene uses.</summary>
public sealed partial class PudoSettings : AutoSingletonComponent<PudoSettings>
{
    public const string DragKey = "pudo_drag";

    public GameModel gameModel = GameModel.Default;

    /// <summary>A tuning value for the gravity model's blocks, kept in the encrypted store.</summary>
    public float drag
    {
        get => EncryptedPrefs.GetFloat(DragKey, 0f);
        set => EncryptedPrefs.SetFloat(DragKey, value);
    }
}
