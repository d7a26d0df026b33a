namespace Pudo.Game.Round;

/// <summary>What the time-limited activities count from the main mode.</summary>
public interface IActivityService
{
    /// <summary>A round of the main mode ended (the spring activity's play count; a continue takes it back).</summary>
    void AddPlayCount(int delta);
    /// <summary>The skin activity adds the round's score while it runs.</summary>
    void AddTotalScore(int score);
    /// <summary>Start-up of the title page: the activities look at their dates.</summary>
    void UpdateStatus();
    /// <summary>Once per run from the second launch on: the activities' pop-ups.</summary>
    void StartPopUpSequence();
}

/// <summary>Until activities exist they are all off.</summary>
public sealed class NoActivities : IActivityService
{
    public static readonly NoActivities Instance = new();
    public void AddPlayCount(int delta) { }
    public void AddTotalScore(int score) { }
    public void UpdateStatus() { }
    public void StartPopUpSequence() { }
}
