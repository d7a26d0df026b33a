/*
 * Holds the gold total in the host's run state and mirrors it in a text that may lag behind it.
 * Each change writes the total first, then updates the display, either at once through SetNow or
 * over time through CountTo, and last tells the listeners, so they read the new total even while
 * the text is still counting. The shown number is kept apart from the total because a count starts
 * from what the player sees.
 */
using Pudo.Engine;
using Pudo.Game.App;

namespace Pudo.Game.Round;

/// <summary>An event carrying the new gold total.</summary>
public sealed class UpdatePointEvent
{
    private readonly List<Action<int>> listeners = new();
    public void AddListener(Action<int> a) => listeners.Add(a);
    public void RemoveListener(Action<int> a) => listeners.Remove(a);
    public void Invoke(int total)
    {
        // Count is read again on each pass, so a listener added during the call is also called in
        // this round.
        for (int i = 0; i < listeners.Count; i++) listeners[i](total);
    }
}

/// <summary>
/// The player's gold as the game shows it. The total lives for the whole run (the main scene
/// seeds it from the save record at start-up); the display counts up to a new total.
/// </summary>
public sealed class PointManager : SingletonComponent<PointManager>
{
    public const int PointTextFormatId = 2001;

    public sealed class RunValues { public int ownPoint; }

    public float duration = 0.5f;
    public SceneObject? panel;
    public Text? pointText;
    public readonly UpdatePointEvent onUpdatePoint = new();
    public readonly UpdatePointEvent onAddPoint = new();
    public readonly UpdatePointEvent onSubPoint = new();
    public string pointTextFormat = "{0}";
    public int increase;
    public int beginIncrease;

    private int shown;
    private CallHandle? countHandle;
    private string? shownText;

    public static int ownPoint
    {
        get => GameHost.Current.State<RunValues>().ownPoint;
        set => GameHost.Current.State<RunValues>().ownPoint = value;
    }

    public int OwnPoint => ownPoint;
    public UpdatePointEvent OnUpdatePoint => onUpdatePoint;

    protected internal override void Awake()
    {
        if (CheckInstance()) return;
        pointTextFormat = GameText.UI(PointTextFormatId, "{0}");
        // Starting from the stored total keeps the first count from running up from 0.
        shown = ownPoint;
        ShowNumber(shown);
    }

    public void AddPoint(int n)
    {
        ownPoint += n;
        Autoplay.RoundRecorder.Of(Host).GoldEarned(n);
        CountTo(ownPoint);
        onUpdatePoint.Invoke(ownPoint);
        onAddPoint.Invoke(ownPoint);
    }

    /// <summary>One perfect landing's gold: two while the double item is open.</summary>
    public void AddPoint()
    {
        int n = Items.Service.IsDoubleOpen ? 2 : 1;
        ownPoint += n;
        Autoplay.RoundRecorder.Of(Host).GoldEarned(n);
        SetNow(ownPoint);
        onUpdatePoint.Invoke(ownPoint);
        onAddPoint.Invoke(ownPoint);
    }

    public void AddBonusPoint(int n) => AddPoint(n);

    public void SubPoint(int n)
    {
        ownPoint -= n;
        // With no active text there is nothing to animate, so the shown number jumps to the total
        // and a later count starts from there.
        if (pointText != null && pointText.IsActiveAndEnabled) CountTo(ownPoint);
        else SetNow(ownPoint);
        onUpdatePoint.Invoke(ownPoint);
        onSubPoint.Invoke(ownPoint);
    }

    /// <summary>
    /// Sets an absolute total: only the general event fires, and no earned gold is recorded.
    /// </summary>
    public void ChangePoint(int n)
    {
        ownPoint = n;
        SetNow(n);
        onUpdatePoint.Invoke(ownPoint);
    }

    public void Show() => panel?.SetActive(true);
    public void Hide() => panel?.SetActive(false);

    public void BeginIncrease() => beginIncrease = global::Pudo.Game.Data.GameDataManager.GameData.point;

    /// <summary>
    /// Measures the saved points, not ownPoint, against the BeginIncrease snapshot: 120 then 150
    /// gives 30, and a drop gives a negative result.
    /// </summary>
    public int EndIncrease()
    {
        increase = global::Pudo.Game.Data.GameDataManager.GameData.point - beginIncrease;
        Host.Log.Info("Gold earned: " + increase);
        return increase;
    }

    private void SetNow(int n)
    {
        // A count left running would overwrite this number on its next step.
        this.SafeStop(countHandle);
        shown = n;
        ShowNumber(n);
    }

    private void CountTo(int target)
    {
        this.SafeStop(countHandle);
        int from = shown;
        countHandle = this.CallLerp(duration, t =>
        {
            // From 10 to 15 at t = 0.5, the 2.5 rounds to the even 2 and shows 12; interrupting
            // here leaves 12 as the next start.
            shown = from + (int)MathF.Round((target - from) * Math.Clamp(t, 0f, 1f));
            ShowNumber(shown);
        });
    }

    private void ShowNumber(int n)
    {
        if (pointText == null) return;
        // Texts only change with the number, so a still display costs nothing per frame.
        var text = string.Format(System.Globalization.CultureInfo.InvariantCulture, pointTextFormat, n);
        if (text == shownText) return;
        shownText = text;
        pointText.Value = text;
    }
}
