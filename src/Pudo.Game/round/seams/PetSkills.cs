namespace Pudo.Game.Round;

/// <summary>The seams the round code calls by name.</summary>
public static class PetSkills
{
    public static IPetService Service => RoundSeam.Get<IPetService>(NoPets.Instance);
    public static bool RocketSkillActive => Service.RocketSkillActive;
}

public static class PetOffers
{
    /// <summary>
    /// Read from the pet service, so NoPets supplies the count until one is registered.
    /// </summary>
    public static int RandomListCount => PetSkills.Service.RandomListCount;
}

public static class Items
{
    public static IItemService Service => RoundSeam.Get<IItemService>(NoItems.Instance);
}

public static class Activities
{
    public static IActivityService Service => RoundSeam.Get<IActivityService>(NoActivities.Instance);
}
