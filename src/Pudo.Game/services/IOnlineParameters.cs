namespace Pudo.Game.Services;

/// <summary>The publisher's online-parameter service: a remote text per key.</summary>
public interface IOnlineParameters
{
    /// <summary>The service's value of the key, or null when it has none.</summary>
    string? Find(string key);
}
