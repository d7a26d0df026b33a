namespace Pudo.Game.Round;

/// <summary>The slow-down offer (panel 1) and its end notice (panel 2); both load the main scene when closed.</summary>
public interface ISlowDownView
{
    void ShowPanel1(Action closed);
    void ShowPanel2(Action closed);
}

/// <summary>Until the view exists nothing is shown, no choice is written, and the main scene loads.</summary>
public sealed class SkippedSlowDownView : ISlowDownView
{
    public static readonly SkippedSlowDownView Instance = new();
    public void ShowPanel1(Action closed) => closed();
    public void ShowPanel2(Action closed) => closed();
}
