using Pudo.Engine;

namespace Pudo.Game.Round;

/// <summary>
/// How the round reaches parts of the game that live elsewhere. Each part registers its service
/// on the host (<c>host.SetService&lt;IContinueOffer&gt;(…)</c>); until it does, the round uses a
/// stand-in that lets the round flow go on.
/// </summary>
public static class RoundSeams
{
    private static T Get<T>(T fallback) where T : class => GameHost.Current.GetService<T>() ?? fallback;

    public static IContinueOffer ContinueOffer => Get<IContinueOffer>(DeclinedContinueOffer.Instance);
    public static ISpecialBlockOffer SpecialBlockOffer => Get<ISpecialBlockOffer>(NoSpecialBlockOffer.Instance);
    public static IGameOverPanel GameOverPanel => Get<IGameOverPanel>(EmptyGameOverPanel.Instance);
    public static ISlowDownView SlowDownView => Get<ISlowDownView>(SkippedSlowDownView.Instance);
    public static IEarnedItemOffers EarnedItemOffers => Get<IEarnedItemOffers>(NoEarnedItemOffers.Instance);
    public static ITitlePopups TitlePopups => Get<ITitlePopups>(NoTitlePopups.Instance);
    public static INotificationGift NotificationGift => Get<INotificationGift>(NoNotificationGift.Instance);
    public static IReminderNotifications Notifications => Get<IReminderNotifications>(NoReminderNotifications.Instance);
}

/// <summary>The pets' side of a round.</summary>
public static class PetSkills
{
    public static IPetService Service => GameHost.Current.GetService<IPetService>() ?? NoPets.Instance;
    public static bool RocketSkillActive => Service.RocketSkillActive;
}

public static class PetOffers
{
    public static int RandomListCount => PetSkills.Service.RandomListCount;
}

/// <summary>The items' side of a round.</summary>
public static class Items
{
    public static IItemService Service => GameHost.Current.GetService<IItemService>() ?? NoItems.Instance;
}

/// <summary>The time-limited activities' side of the main scene.</summary>
public static class Activities
{
    public static IActivityService Service => GameHost.Current.GetService<IActivityService>() ?? NoActivities.Instance;
}
