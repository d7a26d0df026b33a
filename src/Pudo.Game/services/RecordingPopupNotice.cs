namespace Pudo.Game.Services;

/// <summary>A notice for tests: remembers what was shown; <see cref="CloseNext"/> presses the oldest open one's button.</summary>
public sealed class RecordingPopupNotice : IPopupNotice
{
    private readonly Queue<Action?> open = new();

    public List<string> Shown { get; } = new();
    public int Open => open.Count;

    public void Show(string text, Action? onClose = null)
    {
        Shown.Add(text);
        open.Enqueue(onClose);
    }

    public bool CloseNext()
    {
        if (!open.TryDequeue(out var onClose)) return false;
        onClose?.Invoke();
        return true;
    }
}
