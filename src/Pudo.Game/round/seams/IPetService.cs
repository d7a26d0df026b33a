namespace Pudo.Game.Round;

/// <summary>The pets' side of a round: the offered pet list and the skills of the pet that follows the girl.</summary>
public interface IPetService
{
    /// <summary>How many pets the egg offer could draw from.</summary>
    int RandomListCount { get; }
    /// <summary>A pet skill was active this round (the game-over panel shows its bonus).</summary>
    bool SkillActive { get; }
    /// <summary>The rocket-length skill applies to this flight.</summary>
    bool RocketSkillActive { get; }
    void Initialize(PudoManager pudoManager, Action onceEffect);
    void InitializeRocket(Action rocketBegin, PudoManager pudoManager);
    void BeginRocketEffect(Girl girl);
    void EndRocketEffect(Girl girl);
    void ShowOncePetEffect(Action addGetPetRatio);
}

/// <summary>Until pets exist the girl goes alone: no pets to offer, no skills.</summary>
public sealed class NoPets : IPetService
{
    public static readonly NoPets Instance = new();
    public int RandomListCount => 0;
    public bool SkillActive => false;
    public bool RocketSkillActive => false;
    public void Initialize(PudoManager pudoManager, Action onceEffect) { }
    public void InitializeRocket(Action rocketBegin, PudoManager pudoManager) { }
    public void BeginRocketEffect(Girl girl) { }
    public void EndRocketEffect(Girl girl) { }
    public void ShowOncePetEffect(Action addGetPetRatio) { }
}
