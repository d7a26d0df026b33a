using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// What the pet-egg offer needs from the pets: the pet whose egg a pet-egg block brings
/// (none when no pet can be offered) and marking a won egg as hatching. The pets register
/// their implementation on the host.
/// </summary>
public interface IPetEggOffers
{
    AvatarData? Random();
    void SetEgging(AvatarData pet);
}

/// <summary>Until pets exist there is no pet to offer, so an egg offer never opens.</summary>
public sealed class NoPetEggOffers : IPetEggOffers
{
    public static readonly NoPetEggOffers Instance = new();
    public AvatarData? Random() => null;
    public void SetEgging(AvatarData pet) { }
}

public static class PetEggOffers
{
    public static IPetEggOffers Service => GameHost.Current.GetService<IPetEggOffers>() ?? NoPetEggOffers.Instance;
}
