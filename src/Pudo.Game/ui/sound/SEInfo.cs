namespace Pudo.Game.Sound;

/// <summary>One effect of a play-on-show component: its name, its delay and its limit.</summary>
public sealed class SEInfo
{
    public SEInfo() { }

    public SEInfo(string filename, float delay = 0, int maxCount = 0)
    {
        this.filename = filename;
        this.delay = delay;
        this.maxCount = maxCount;
    }

    /// <summary>Seconds after the object is shown.</summary>
    public float delay;
    /// <summary>The effect's name (played from "Sounds/SE/").</summary>
    public string filename = "";
    public int maxCount;
}
