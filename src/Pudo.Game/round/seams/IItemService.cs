namespace Pudo.Game.Round;

/// <summary>The round's side of the items (rocket, shield and double item bought or earned outside a round).</summary>
public interface IItemService
{
    void InitItem();
    void InitItemOutNewPlayCount();
    void AdditemOutNewPlayCount();
    /// <summary>After a rocket flight: starts a held item (a rocket or the shield) if the player has one ready.</summary>
    void CheckAndShowItem(Action rocketBegin, Action shieldBegin);
    /// <summary>The double item doubles the gold of perfect landings while it is open.</summary>
    bool IsDoubleOpen { get; }
    void CloseDouble();
}

/// <summary>Until items exist the player holds none.</summary>
public sealed class NoItems : IItemService
{
    public static readonly NoItems Instance = new();
    public void InitItem() { }
    public void InitItemOutNewPlayCount() { }
    public void AdditemOutNewPlayCount() { }
    public void CheckAndShowItem(Action rocketBegin, Action shieldBegin) { }
    public bool IsDoubleOpen => false;
    public void CloseDouble() { }
}
