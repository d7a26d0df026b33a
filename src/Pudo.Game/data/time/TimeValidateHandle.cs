namespace Pudo.Game.Data;

/// <summary>Given to a caller waiting for the time check; lets it stop waiting.</summary>
public sealed class TimeValidateHandle
{
    private Action? removeAction;

    public TimeValidateHandle(Action removeAction)
    {
        this.removeAction = removeAction;
    }

    /// <summary>Takes the caller's callback off the waiting list; later calls do nothing.</summary>
    public void Remove()
    {
        var action = removeAction;
        removeAction = null;
        action?.Invoke();
    }
}
