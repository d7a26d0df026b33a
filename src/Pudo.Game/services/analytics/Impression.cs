using Pudo.Engine;

namespace Pudo.Game.Services;

/// <summary>Sends ("First", "Second", "impression") to the publisher's log each time it becomes active.</summary>
public sealed class Impression : Component
{
    public string First = "";
    public string Second = "";

    protected internal override void OnEnable()
        => VantorAnalyticsManager.DesignEvent(VantorLogType.PublisherLog, First, Second, AnalyticsVocabulary.Third.Impression);
}
