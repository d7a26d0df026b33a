using Pudo.Engine;

namespace Pudo.Game.Sound;

/// <summary>The vibration patterns the scene triggers can ask for.</summary>
public enum VibrationType
{
    None = 0,
    Once = 1,
    OnceStrong = 2,
    OnceWeak = 3,
    DoubleStrong = 4,
    DoubleWeak = 5,
    Triple = 6,
}

/// <summary>Whatever makes the device vibrate.</summary>
public interface IVibration
{
    void PlayVibration(VibrationType type);
}

/// <summary>A desktop has no motor: the request is written to the log.</summary>
public sealed class LoggingVibration : IVibration
{
    private readonly GameHost host;

    public LoggingVibration(GameHost host) { this.host = host; }

    public List<VibrationType> Played { get; } = new();

    public void PlayVibration(VibrationType type)
    {
        if (type == VibrationType.None) return;
        Played.Add(type);
        host.Log.Info("Vibration " + type);
    }
}

/// <summary>Vibration as the sound triggers use it: only when the "Vibration" setting is on.</summary>
public static class SoundVibration
{
    public static bool IsOn(GameHost host) => SoundSettingsKeys.Of(host).GetBool(SoundSettingsKeys.Vibration, true);

    public static IVibration Device(GameHost host)
    {
        var v = host.GetService<IVibration>();
        if (v != null) return v;
        var made = new LoggingVibration(host);
        host.SetService<IVibration>(made);
        return made;
    }

    /// <summary>Vibrates with the pattern when the setting allows it.</summary>
    public static void Play(GameHost host, VibrationType type)
    {
        if (type == VibrationType.None || !IsOn(host)) return;
        Device(host).PlayVibration(type);
    }
}
