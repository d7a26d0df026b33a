namespace Pudo.Game.Services;

/// <summary>One data event for the publisher's data services: a name and its values, in order.</summary>
public sealed class DataEventRecord
{
    public DataEventRecord(string eventname)
    {
        this.eventname = eventname;
    }

    public string eventname;
    public readonly List<KeyValuePair<string, object?>> values = new();

    public DataEventRecord Add(string key, object? value)
    {
        values.Add(new KeyValuePair<string, object?>(key, value));
        return this;
    }
}
