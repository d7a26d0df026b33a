using Pudo.Engine;

namespace Pudo.Game.App;

/// <summary>
/// The back key (Escape on the desktop) acts on the newest thing that asked for it; with
/// nothing on the stack the generic action (the exit confirmation) runs.
/// </summary>
public sealed class BackButtonManager : SingletonComponent<BackButtonManager>
{
    private readonly List<Action<bool>> backActionStack = new();
    private readonly Dictionary<Action, Action<bool>> plainWrappers = new();
    private Action genericBackAction = EmptyAction.Instance;

    public bool isEnable { get; private set; } = true;
    public int Count => backActionStack.Count;

    protected internal override void Update()
    {
        if (!isEnable || !Host.Input.BackPressed) return;
        if (backActionStack.Count == 0)
        {
            try { genericBackAction(); }
            catch (Exception ex) { Host.Log.Exception(ex, "back key"); }
        }
        else PopAction(true);
    }

    /// <summary>Pushes a plain action (the back-key flag is ignored when it runs).</summary>
    public void SetAction(Action action)
    {
        Action<bool> wrapped = _ => action();
        plainWrappers[action] = wrapped;
        backActionStack.Add(wrapped);
    }

    public void SetAction(Action<bool> action) => backActionStack.Add(action);

    /// <summary>Pops the top action and runs it; errors (an empty stack too) are swallowed.</summary>
    public void PopAction(bool isPressedBackButton)
    {
        if (backActionStack.Count == 0) return;
        var top = backActionStack[^1];
        backActionStack.RemoveAt(backActionStack.Count - 1);
        ForgetWrapper(top);
        try { top(isPressedBackButton); }
        catch (Exception ex) { Host.Log.Warning("Back action failed: " + ex.Message); }
    }

    public void PopAction() => PopAction(false);

    /// <summary>
    /// Takes one owner's entry off the stack without running it, wherever it sits. Dialogs use
    /// this when their hide begins, so a back press that already popped them cannot make them
    /// pop (and run) the entry of the dialog beneath.
    /// </summary>
    public bool RemoveAction(Action action)
    {
        if (!plainWrappers.TryGetValue(action, out var wrapped)) return false;
        plainWrappers.Remove(action);
        int i = backActionStack.LastIndexOf(wrapped);
        if (i < 0) return false;
        backActionStack.RemoveAt(i);
        return true;
    }

    public bool RemoveAction(Action<bool> action)
    {
        int i = backActionStack.LastIndexOf(action);
        if (i < 0) return false;
        backActionStack.RemoveAt(i);
        return true;
    }

    public void DestroyOneAction()
    {
        if (backActionStack.Count == 0) return;
        ForgetWrapper(backActionStack[^1]);
        backActionStack.RemoveAt(backActionStack.Count - 1);
    }

    public void DestroyAllAction()
    {
        backActionStack.Clear();
        plainWrappers.Clear();
    }

    public void SetGenericAction(Action action) => genericBackAction = action ?? EmptyAction.Instance;
    public void SetEnable() => isEnable = true;
    public void SetDisable() => isEnable = false;

    private void ForgetWrapper(Action<bool> wrapped)
    {
        foreach (var kv in plainWrappers)
            if (kv.Value == wrapped) { plainWrappers.Remove(kv.Key); break; }
    }
}
