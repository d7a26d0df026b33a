using System.Text;

namespace Pudo.Game.Data;

/// <summary>The 16-character key of every encrypted file of the game.</summary>
public static class DataKey
{
    /// <summary>The key of this run (see <see cref="BuildSettings.Current"/>).</summary>
    public static string Current => BuildSettings.Current.DataKey;

    internal static byte[] ToBytes(string key)
    {
        if (!BuildSettings.IsValidKey(key)) throw new ArgumentException("The data key must be exactly 16 letters and digits.", nameof(key));
        return Encoding.UTF8.GetBytes(key);
    }
}
