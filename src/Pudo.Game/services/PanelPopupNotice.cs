using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Services;

/// <summary>
/// The desktop's notice: an in-game panel (the text and an "OK" button) on its own canvas
/// above every scene and dialog, kept across scene loads. Notices asked for while one is up
/// wait their turn. The button, or the back key, closes it; then its action runs.
/// </summary>
public sealed class PanelPopupNotice : IPopupNotice
{
    public const int SortOrder = 1000;
    public const string ButtonLabel = "OK";

    private readonly Queue<(string Text, Action? OnClose)> waiting = new();

    /// <summary>The notice on screen, if any.</summary>
    public PopupNoticePanel? Current { get; private set; }

    public int Waiting => waiting.Count;

    public void Show(string text, Action? onClose = null)
    {
        waiting.Enqueue((text ?? "", onClose));
        if (!Component.IsAlive(Current)) ShowNext();
    }

    private void ShowNext()
    {
        Current = null;
        if (!waiting.TryDequeue(out var next)) return;

        var frame = UiFactory.Dialog("VantorNotice", SortOrder, new Vector2(440, 340));
        SceneObject.DontDestroyOnLoad(frame.Canvas.SceneObject);
        var panel = frame.Canvas.SceneObject.AddComponent<PopupNoticePanel>();
        panel.Message = UiFactory.Text(frame.Panel.Transform, next.Text, 30, UiAnchor.StretchAll, new Vector2(0, 50), new Vector2(-64, -160), UiPalette.Ink);
        panel.OkButton = UiFactory.Button(frame.Panel.Transform, ButtonLabel, panel.Close, UiAnchor.Bottom, new Vector2(0, 40), new Vector2(220, 84), UiPalette.Mint);

        Action back = panel.Close;
        bool onBackKey = BackButtonManager.HasInstance;
        if (onBackKey) BackButtonManager.Instance?.SetAction(back);
        panel.Closed = () =>
        {
            if (onBackKey && BackButtonManager.HasInstance) BackButtonManager.Instance?.RemoveAction(back);
            SceneObject.Destroy(frame.Canvas.SceneObject);
            try { next.OnClose?.Invoke(); }
            catch (Exception ex) { panel.Host.Log.Exception(ex, "notice closed"); }
            if (Current == panel) ShowNext();
        };
        Current = panel;
    }
}
