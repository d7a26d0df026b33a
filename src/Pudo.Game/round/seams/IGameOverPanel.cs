namespace Pudo.Game.Round;

/// <summary>The game-over panel of the main mode (the pet's end-of-round bonus).</summary>
public interface IGameOverPanel
{
    void Init();
}

/// <summary>Until pets exist there is no bonus to show.</summary>
public sealed class EmptyGameOverPanel : IGameOverPanel
{
    public static readonly EmptyGameOverPanel Instance = new();
    public void Init() { }
}
