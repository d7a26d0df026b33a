using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// A reward offered for a video after a round: the item's picture in a ray of light, its name,
/// a video button and a no-thanks button. The opener hands over the item, the yes action
/// and the closing callback through the local cache. Yes (ignored while hiding) locks the back
/// key and asks the yes action for a result: false closes the dialog, true plays the "got it"
/// presentation first. Everything runs on real time over the frozen round.
/// </summary>
public abstract class AdRewardDialogBase : DialogManagerParent
{
    /// <summary>How long the "got it" presentation shows before the dialog closes.</summary>
    public const float GetPresentationSeconds = 1.6f;

    public AvatarData? avatarData;
    /// <summary>Receives the result action; must call it once with whether the reward was granted.</summary>
    public Action<Action<bool>>? yesCallback;

    public SceneObject? beforeEffect;
    public SceneObject? afterEffect;
    public Button? yesButton;
    public Button? noButton;
    public Transform? picture;

    private bool asked;
    private bool answered;

    public bool IsAsking => asked && !answered;

    protected abstract string ItemTag { get; }
    protected abstract string YesTag { get; }
    protected abstract string CallbackTag { get; }

    protected internal override void Awake()
    {
        base.Awake();
        avatarData = LocalCacheManager.Load<AvatarData?>(ItemTag, null);
        yesCallback = LocalCacheManager.Load<Action<Action<bool>>?>(YesTag, null);
        closedCallback = LocalCacheManager.Load<Action?>(CallbackTag, null);
        // The hand-over is for this one opening only.
        LocalCacheManager.Save(ItemTag, null);
        LocalCacheManager.Save(YesTag, null);
        LocalCacheManager.Save(CallbackTag, null);
    }

    /// <summary>The video button.</summary>
    public void OnYes()
    {
        if (isHiding || asked) return;
        asked = true;
        BackButtonManager.Instance?.SetDisable();
        SetButtons(false);
        var yes = yesCallback;
        if (yes == null)
        {
            Host.Log.Error(GetType().Name + " has no yes action.");
            OnResult(false);
            return;
        }
        yes(OnResult);
    }

    /// <summary>The no-thanks button (and the back key, through Hide).</summary>
    public void OnNo()
    {
        if (isHiding || asked) return;
        OnDeclined();
        Hide();
    }

    /// <summary>What a refusal leaves behind, before the dialog hides.</summary>
    protected virtual void OnDeclined() { }

    private void OnResult(bool granted)
    {
        if (answered || !Component.IsAlive(this)) return;
        answered = true;
        if (!granted)
        {
            BackButtonManager.Instance?.SetEnable();
            Hide();
            return;
        }
        PlayGet();
        this.CallWaitForRealTimeSeconds(GetPresentationSeconds, OnEnd);
    }

    /// <summary>The end of the "got it" presentation: the back key works again and the dialog goes.</summary>
    public void OnEnd()
    {
        BackButtonManager.Instance?.SetEnable();
        Hide();
    }

    private void PlayGet()
    {
        beforeEffect?.SetActive(false);
        afterEffect?.SetActive(true);
        if (yesButton != null) yesButton.SceneObject.SetActive(false);
        if (noButton != null) noButton.SceneObject.SetActive(false);
        SpecialSound.SE(SpecialSound.Get);
        var pic = picture;
        if (pic == null) return;
        this.CallLerpRealtime(0.5f, t =>
        {
            // A happy hop: up and back with a squash at the landing.
            float hop = MathF.Sin(MathF.Min(t / 0.7f, 1f) * MathF.PI) * 40f;
            float squash = t > 0.7f ? 1f - MathF.Sin((t - 0.7f) / 0.3f * MathF.PI) * 0.12f : 1f;
            pic.LocalPosition = new Vector3(pic.LocalPosition.X, PictureY + hop, 0);
            pic.LocalScale = new Vector3(1f + (1f - squash), squash, 1f);
        });
    }

    private void SetButtons(bool on)
    {
        if (yesButton != null) yesButton.Interactable = on;
        if (noButton != null) noButton.Interactable = on;
    }

    /// <summary>
    /// Queues the opening of a dialog scene: the hand-over goes into the local cache and the
    /// scene loads on top. Without the transition service nothing can open, and the caller's
    /// closing callback runs at once so the round goes on.
    /// </summary>
    protected static void QueueOpening(GameScenes scene, string itemTag, string yesTag, string callbackTag, AvatarData item, Action<Action<bool>> yes, Action closed)
    {
        DialogManager.ShowDialog(() =>
        {
            LocalCacheManager.Save(itemTag, item);
            LocalCacheManager.Save(yesTag, yes);
            LocalCacheManager.Save(callbackTag, closed);
            var tm = TransitionManager.Instance;
            if (tm == null)
            {
                GameHost.Current.Log.Error("No transition service to open " + scene + ".");
                DialogManager.HideDialog();
                closed();
                return;
            }
            tm.LoadSceneAdditive(scene);
        }, DialogCategory.Other);
    }

    // ---- building ----

    public const float PictureY = 100f;
    public const float PictureSize = 220f;

    /// <summary>Builds the dialog's scene content around <typeparamref name="T"/>, shown with <paramref name="itemPicture"/>.</summary>
    protected static T BuildDialog<T>(string name, string title, string prompt, string got, Func<AvatarData?, Sprite?> itemPicture, Func<AvatarData?, string> itemName)
        where T : AdRewardDialogBase, new()
    {
        var frame = UiFactory.Dialog(name, sortOrder: 420, panelSize: new Vector2(470, 680));
        var panel = frame.Panel.Transform;
        var go = frame.Canvas.SceneObject;
        go.SetActive(false);
        var d = go.AddComponent<T>();
        d.animatedPanel = panel;
        d.fadeGroup = go.AddComponent<CanvasGroup>();
        d.fadeGroup.Alpha = 0;
        // The record comes from the cache when the component wakes; read it now for the layout.
        var record = LocalCacheManager.Load<AvatarData?>(d.ItemTag, null);

        // Both effect layers cover the whole panel, so their parts are placed as on the panel.
        var before = UiFactory.Rect(panel, "BeforeEffect", UiAnchor.StretchAll);
        UiFactory.Image(before, "Rays", OfferLooks.Rays(), UiAnchor.Center, new Vector2(0, PictureY), new Vector2(PictureSize * 1.75f, PictureSize * 1.75f))
            .SceneObject.AddComponent<UiSpin>().degreesPerSecond = 24f;
        UiFactory.Text(before, prompt, 26, UiAnchor.Center, new Vector2(0, -110), new Vector2(420, 70), UiPalette.Ink);
        d.beforeEffect = before.SceneObject;

        var after = UiFactory.Rect(panel, "AfterEffect", UiAnchor.StretchAll);
        UiFactory.Image(after, "Burst", OfferLooks.Burst(), UiAnchor.Center, new Vector2(0, PictureY), new Vector2(PictureSize * 1.9f, PictureSize * 1.9f))
            .SceneObject.AddComponent<UiSpin>().degreesPerSecond = -50f;
        UiFactory.Text(after, got, 52, UiAnchor.Center, new Vector2(0, -120), new Vector2(430, 110), OfferPalette.Got).SetOutline(Color.white, 6f);
        after.SceneObject.SetActive(false);
        d.afterEffect = after.SceneObject;

        var ribbon = UiFactory.Image(panel, "Ribbon", OfferLooks.Ribbon(), UiAnchor.Top, new Vector2(0, -20), new Vector2(450, 100));
        ribbon.RaycastTarget = false;
        UiFactory.Text(panel, title, 38, UiAnchor.Top, new Vector2(0, -36), new Vector2(400, 64), Color.white).SetOutline(OfferPalette.TitleOutline, 4f);

        var pic = UiFactory.Image(panel, "Picture", itemPicture(record), UiAnchor.Center, new Vector2(0, PictureY), new Vector2(PictureSize, PictureSize));
        pic.PreserveAspect = true;
        d.picture = pic.Transform;
        UiFactory.Text(panel, itemName(record), 34, UiAnchor.Center, new Vector2(0, -50), new Vector2(430, 50), UiPalette.Ink).SetOutline(Color.white, 3f);

        d.yesButton = UiFactory.Button(panel, GameText.UI(OfferWords.WatchVideo, "Watch video"), d.OnYes, UiAnchor.Bottom, new Vector2(0, 100), new Vector2(300, 88), UiPalette.Mint, 32, "YesButton");
        UiFactory.Image(d.yesButton.Transform, "VideoIcon", OfferLooks.VideoIcon(), UiAnchor.Left, new Vector2(22, 2), new Vector2(46, 46)).RaycastTarget = false;
        d.noButton = UiFactory.Button(panel, GameText.UI(OfferWords.NoThanks, "No thanks"), d.OnNo, UiAnchor.Bottom, new Vector2(0, 26), new Vector2(220, 64), UiPalette.Lavender, 26, "NoButton");
        // The declining answer: the built-in player presses it, and it sounds like backing out.
        Autoplay.DeclineChoice.Mark(d.noButton).Feedback = ClickFeedback.Cancel;
        go.SetActive(true);
        return d;
    }
}
