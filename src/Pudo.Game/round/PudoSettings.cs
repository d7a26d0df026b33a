using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>Block settings kept for the whole run: which physics model the running scene uses.</summary>
public sealed partial class PudoSettings : AutoSingletonComponent<PudoSettings>
{
    public GameModel gameModel = GameModel.Default;
}
