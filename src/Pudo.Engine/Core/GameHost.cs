using System.Numerics;

namespace Pudo.Engine;

/// <summary>
/// One run of the game: its scenes, clocks, services and run-wide state. Everything the
/// game treats as "for the whole run" hangs off a host, never off process-wide statics.
/// The host makes itself current on its thread while it runs a frame, so static-looking
/// calls (Time.deltaTime, X.Instance) reach the right run.
/// </summary>
public sealed class GameHost : IDisposable
{
    [ThreadStatic] private static GameHost? current;

    private readonly List<IFrameSystem> lateSystems = new();
    private readonly List<IFrameSystem> inputSystems = new();
    private readonly Dictionary<Type, object> state = new();
    private readonly Dictionary<Type, object> services = new();
    private bool paused;

    public GameHost(HostOptions? options = null)
    {
        Options = options ?? new HostOptions();
        Log = new Log(this) { ConsoleLevel = Options.ConsoleLogLevel };
        Time = new TimeState();
        Scenes = new SceneManager(this);
        Components = new ComponentRegistry(this);
        Calls = new CallScheduler(this);
        Input = new InputState(this);
        Screen = new ScreenState(Options.ScreenWidth, Options.ScreenHeight);
        Resources = new ResourceRegistry(this);
        Audio = new AudioSystem(this, Options.AudioOutput ?? new RecordingAudioOutput());
        WallClock = Options.WallClock ?? new SystemWallClock();
        Random = new SeededRandom(Options.Seed ?? SeededRandom.SeedFromClock(WallClock));
        Links = Options.Links ?? new RecordingLinkOpener();
        Metrics = new RunMetrics(this);
        Physics = new PhysicsWorld(this);
        Drawing = new DrawSystem(this);
    }

    public static GameHost Current => current ?? throw new InvalidOperationException("No game host is running on this thread.");
    public static GameHost? CurrentOrNull => current;

    public HostOptions Options { get; }
    public Log Log { get; }
    public TimeState Time { get; }
    public SceneManager Scenes { get; }
    public ComponentRegistry Components { get; }
    public CallScheduler Calls { get; }
    public InputState Input { get; }
    public ScreenState Screen { get; }
    public ResourceRegistry Resources { get; }
    public AudioSystem Audio { get; }
    public PhysicsWorld Physics { get; }
    public DrawSystem Drawing { get; }
    public IWallClock WallClock { get; set; }
    public IRandomSource Random { get; set; }
    public ILinkOpener Links { get; set; }
    public RunMetrics Metrics { get; }
    public IHostBackend? Backend { get; set; }

    /// <summary>Registered scene singletons (by type).</summary>
    internal Dictionary<Type, Component> Singletons { get; } = new();

    public bool InFrame { get; private set; }
    public bool IsPaused => paused;
    public bool QuitRequested { get; private set; }

    /// <summary>Run-wide state of a type, made on first use (the rules' class-wide values).</summary>
    public T State<T>() where T : class, new()
    {
        if (!state.TryGetValue(typeof(T), out var s)) state[typeof(T)] = s = new T();
        return (T)s;
    }

    public void SetService<T>(T service) where T : class => services[typeof(T)] = service;
    public T? GetService<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T Service<T>() where T : class
        => GetService<T>() ?? throw new InvalidOperationException("Service " + typeof(T).Name + " is not set on this host.");

    /// <summary>Engine systems that run right after input is read (the interface hit test).</summary>
    public void AddInputSystem(IFrameSystem system) { if (!inputSystems.Contains(system)) inputSystems.Add(system); }

    /// <summary>Engine systems that run after LateUpdate (animators, particles).</summary>
    public void AddLateSystem(IFrameSystem system) { if (!lateSystems.Contains(system)) lateSystems.Add(system); }

    /// <summary>Makes this host current on this thread until the returned scope ends.</summary>
    public Scope MakeCurrent()
    {
        var prev = current;
        current = this;
        return new Scope(prev);
    }

    public readonly struct Scope : IDisposable
    {
        private readonly GameHost? previous;
        internal Scope(GameHost? previous) { this.previous = previous; }
        public void Dispose() => current = previous;
    }

    /// <summary>Asks the loop to stop after this frame.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>Runs one frame of <paramref name="realDelta"/> real seconds.</summary>
    public void RunFrame(float realDelta)
    {
        using var scope = MakeCurrent();
        InFrame = true;
        Metrics.BeginFrame();
        try
        {
            Time.BeginFrame(realDelta);
            Scenes.RunPendingAsync();
            Input.BeginFrame(Backend);
            for (int i = 0; i < inputSystems.Count; i++)
            {
                try { inputSystems[i].LateTick(); }
                catch (Exception ex) { Log.Exception(ex, inputSystems[i].GetType().Name); }
            }
            RunFixedSteps();
            Components.RunStarts();
            Components.RunUpdates();
            Calls.RunFrame();
            Components.RunLateUpdates();
            for (int i = 0; i < lateSystems.Count; i++)
            {
                try { lateSystems[i].LateTick(); }
                catch (Exception ex) { Log.Exception(ex, lateSystems[i].GetType().Name); }
            }
            Components.FlushDestroys();
            Scenes.RunEndOfFrame();
            Components.FlushDestroys();
            Audio.EndFrame();
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "frame " + Time.FrameCount);
        }
        Metrics.EndUpdate();
        try { Backend?.Draw(this); }
        catch (Exception ex) { Log.Exception(ex, "draw"); }
        Metrics.EndDraw();
        InFrame = false;
        Time.FrameCount++;
    }

    private void RunFixedSteps()
    {
        int steps = 0;
        float dt = Time.FixedDeltaTime;
        while (dt > 0 && Time.Accumulator >= dt && steps < TimeState.MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            Components.RunFixedUpdates();
            Physics.Step(dt);
            Time.FixedTime += dt;
            Time.FixedStepCount++;
            Calls.RunPhysicsStep();
            Time.InFixedStep = false;
            Physics.DeliverContacts();
            Time.Accumulator -= dt;
            steps++;
        }
        // Past the cap, drop the backlog rather than run slower and slower.
        if (steps == TimeState.MaxFixedStepsPerFrame && Time.Accumulator > dt) Time.Accumulator = dt;
        Time.InFixedStep = false;
    }

    /// <summary>The app went to the background (minimised, closing) or came back.</summary>
    public void SetPaused(bool value)
    {
        if (paused == value) return;
        paused = value;
        using var scope = MakeCurrent();
        Components.BroadcastPause(value);
        Audio.OnPause(value);
    }

    /// <summary>Ends the run: every scene and kept object destroyed, so their saves run.</summary>
    public void Shutdown()
    {
        using var scope = MakeCurrent();
        Components.BroadcastQuit();
        Scenes.DestroyEverything();
        Components.FlushDestroys();
    }

    internal void Invoke(Component c, Action<Component> call, string where)
    {
        try { call(c); }
        catch (Exception ex) { Log.Exception(ex, c.GetType().Name + "." + where); }
    }

    public void Dispose()
    {
        Physics.Dispose();
        if (current == this) current = null;
    }
}

/// <summary>What a host is made with.</summary>
public sealed class HostOptions
{
    public int? Seed { get; set; }
    public IWallClock? WallClock { get; set; }
    public ILinkOpener? Links { get; set; }
    public IAudioOutput? AudioOutput { get; set; }
    public int ScreenWidth { get; set; } = 540;
    public int ScreenHeight { get; set; } = 960;
    public LogLevel ConsoleLogLevel { get; set; } = LogLevel.Warning;
    public bool Headless { get; set; } = true;
    /// <summary>The data folder (saves, preference stores, analytics).</summary>
    public string? DataDirectory { get; set; }
}

/// <summary>An engine system ticked after LateUpdate each frame.</summary>
public interface IFrameSystem
{
    void LateTick();
}

/// <summary>What a platform gives the host: input, drawing, audio.</summary>
public interface IHostBackend
{
    void PollInput(InputState input);
    void Draw(GameHost host);
}
