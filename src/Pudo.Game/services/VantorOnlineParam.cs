namespace Pudo.Game.Services;

/// <summary>One online parameter: its key and the built-in value used when the service has none.</summary>
public sealed class VantorOnlineParam
{
    public VantorOnlineParam(string key, string defaultValue, int? intWhenEmpty = null)
    {
        Key = key;
        DefaultValue = defaultValue;
        IntWhenEmpty = intWhenEmpty;
    }

    public string Key { get; }
    public string DefaultValue { get; }

    /// <summary>For the few integers whose empty value means something of its own.</summary>
    public int? IntWhenEmpty { get; }

    public string GetString() => OnlineParams.GetString(this);
    public int GetInt() => OnlineParams.GetInt(this);
    public bool GetBool() => OnlineParams.GetBool(this);
    public bool IsOn() => OnlineParams.IsOn(this);

    public override string ToString() => Key + "=" + DefaultValue;
}
