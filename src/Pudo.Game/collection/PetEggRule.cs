using Pudo.Engine;

namespace Pudo.Game;

/// <summary>How a pet's egg is won, as its pet record says: a way (<see cref="Gravity"/> is the gravity high score) and its target.</summary>
public readonly record struct PetEggRule(int GetWay, int GetValue)
{
    /// <summary>The egg is won by reaching a gravity-mode high score.</summary>
    public const int Gravity = 1;
}

/// <summary>
/// Finds the pet record behind a catalogue item whose condition is a pet egg. The pet records
/// are kept by the pets' own manager, which registers itself as this service; until one is
/// registered no item has a pet record.
/// </summary>
public interface IPetEggRules
{
    PetEggRule? Find(AvatarData item);
}

public static class PetEggRules
{
    public static PetEggRule? Find(AvatarData item) => GameHost.Current.GetService<IPetEggRules>()?.Find(item);
}
