namespace Pudo.Game.Round;

/// <summary>The title page's pop-ups tried in turn (activity finish, gravity mode, mission unlock); true when one opened.</summary>
public interface ITitlePopups
{
    bool CheckPop();
}

/// <summary>Until those panels exist none opens (and no one-time flag is written).</summary>
public sealed class NoTitlePopups : ITitlePopups
{
    public static readonly NoTitlePopups Instance = new();
    public bool CheckPop() => false;
}
