using Pudo.Engine;

namespace Pudo.Game.Data;

/// <summary>
/// Finds out whether the device clock can be trusted by asking a network time server and
/// comparing with the device's UTC time. It runs by itself when created and after every
/// resume; callers ask for the result with <see cref="TimeValidation"/>. Made on first use
/// (<c>TimeValidator.Instance</c>, at start-up) and kept across scene loads.
/// </summary>
public sealed class TimeValidator : AutoSingletonComponent<TimeValidator>
{
    /// <summary>Attempts over all servers before giving up.</summary>
    public const int AttemptCount = 3;

    /// <summary>Per-server time of the first attempt; each further attempt waits five times longer.</summary>
    public const int FirstAttemptTimeout = 3000;

    public TimeValidateState state = TimeValidateState.Requesting;
    public TimeValidationResult result;

    /// <summary>How far (in minutes) the device clock may be off network time.</summary>
    public float boundaryMinutes = 5f;

    private readonly List<Waiter> callbackList = new();
    private NtpRequest? request;
    private int attempt;
    private bool succeeded;

    private sealed class Waiter
    {
        public Waiter(Action<TimeValidationResult> callback) { Callback = callback; }
        public Action<TimeValidationResult> Callback { get; }
    }

    /// <summary>The exchange being waited for, if any.</summary>
    internal NtpRequest? CurrentRequest => request;

    /// <summary>The per-server timeout of the running attempt (0 when none runs).</summary>
    internal int CurrentTimeout => request?.timeout ?? 0;

    /// <summary>
    /// Calls back at once with the result when the check has ended (and gives no handle);
    /// otherwise waits, and the handle takes the callback off the waiting list.
    /// </summary>
    public TimeValidateHandle? TimeValidation(Action<TimeValidationResult> callback)
    {
        if (state != TimeValidateState.Requesting)
        {
            callback(result);
            return null;
        }
        var waiter = new Waiter(callback);
        callbackList.Add(waiter);
        return new TimeValidateHandle(() => callbackList.Remove(waiter));
    }

    public void StopWaiting(TimeValidateHandle? handle) => handle?.Remove();

    protected internal override void Awake()
    {
        base.Awake();
        // A second validator (placed in a scene as well) would check twice: keep the first.
        if (Instance != this)
        {
            SceneObject.Destroy(this);
            return;
        }
        BeginTimeValidation();
    }

    protected internal override void Update()
    {
        var r = request;
        if (r == null) return;
        r.Poll();
        if (r != request || r.IsWaiting || succeeded) return;
        if (attempt < AttemptCount) NextAttempt();
        else Finish(TimeValidateState.Failed, TimeValidationResult.TimeOut);
    }

    protected internal override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            // The exchange is dropped with its worker and socket; callers keep waiting.
            StopSequence();
            state = TimeValidateState.Requesting;
        }
        else
        {
            BeginTimeValidation();
        }
    }

    protected internal override void OnDestroy()
    {
        StopSequence();
        base.OnDestroy();
    }

    private void BeginTimeValidation()
    {
        StopSequence();
        var servers = TimeServerSettings.For(Host).Servers;
        // The desktop has no reachability query: no server set, or a headless run, is "no network".
        if (Host.Options.Headless || servers.Count == 0)
        {
            state = TimeValidateState.Failed;
            result = TimeValidationResult.OffLine;
            return;
        }
        state = TimeValidateState.Requesting;
        attempt = 0;
        NextAttempt();
    }

    private void NextAttempt()
    {
        attempt++;
        succeeded = false;
        int timeout = FirstAttemptTimeout;
        for (int i = 1; i < attempt; i++) timeout *= 5;
        request = new NtpRequest(TimeServerSettings.For(Host).Servers);
        request.GetNetworkTime(this, OnNetworkTime, EmptyAction.Instance, timeout);
    }

    private void OnNetworkTime(DateTime networkUtc)
    {
        succeeded = true;
        var deviceUtc = Host.WallClock.UtcNow;
        double minutes = Math.Abs((deviceUtc - networkUtc).TotalMinutes);
        if (minutes <= boundaryMinutes)
            Finish(TimeValidateState.Succeeded, TimeValidationResult.Success);
        else
            Finish(TimeValidateState.Failed, networkUtc < deviceUtc ? TimeValidationResult.HardwareTimeShiftLater : TimeValidationResult.HardwareTimeShiftFaster);
    }

    private void Finish(TimeValidateState newState, TimeValidationResult newResult)
    {
        request = null;
        state = newState;
        result = newResult;
        var waiting = callbackList.ToArray();
        callbackList.Clear();
        foreach (var w in waiting)
        {
            try { w.Callback(newResult); }
            catch (Exception ex) { Host.Log.Exception(ex, nameof(TimeValidator) + " callback"); }
        }
    }

    private void StopSequence()
    {
        request?.Stop();
        request = null;
        succeeded = false;
    }
}
