using System.Numerics;
using Pudo.Engine;
using Pudo.Game.App;
using Pudo.Game.Autoplay;
using Pudo.Game.Round;
using Pudo.Tests.Support;

namespace Pudo.Tests.Round;

/// <summary>
/// The whole game on a headless host with its own data folder: boots into the main scene and
/// plays through the real input path, the way a player would.
/// </summary>
public sealed class RoundFixture : IDisposable
{
    private readonly DirectoryInfo dir;

    public RoundFixture(int seed = 1, string? dataDir = null)
    {
        dir = Directory.CreateTempSubdirectory("pudo-round");
        DataDir = dataDir ?? dir.FullName;
        T = new TestHost(seed, dataDir: DataDir);
        GameSetup.Install(Host);
        RunUntil(() => Game?.state == GameState.Waiting, 120, "the title page");
    }

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public string DataDir { get; }
    public GameManager? Game => GameManager.HasInstance ? GameManager.Instance : null;
    public IPlayView View => Host.GetService<IPlayView>()!;
    public PudoManager Pudos => Game!.pudoManager!;

    public void Frame() => T.Frame();

    /// <summary>Runs frames until the condition holds; fails after <paramref name="limit"/> frames.</summary>
    public int RunUntil(Func<bool> done, int limit, string what)
    {
        for (int i = 0; i < limit; i++)
        {
            if (done()) return i;
            T.Frame();
        }
        Assert.Fail("Waited " + limit + " frames for " + what + ".");
        return limit;
    }

    /// <summary>A press at a point of the 540×960 reference space, released the next frame.</summary>
    public void Tap(Vector2 reference)
    {
        Host.Input.InjectPress(reference);
        T.Frames(2);
    }

    public void StartRound()
    {
        var area = View.StartArea;
        Assert.NotNull(area);
        Tap(area.Value.Center);
        RunUntil(() => View.Phase == PlayPhase.Playing, 30, "the round to start");
    }

    /// <summary>
    /// Jumps so she comes down on the next block as it reaches the centre line: the tap goes
    /// when the block is the jump's flight time away.
    /// </summary>
    public void LandNext()
    {
        int before = Pudos.LandedPudoCount;
        RunUntil(() => View.GirlStanding && Pudos.pudoQueue.Count > 0 && ArrivesIn() <= FlightTime, 600, "a block to jump for");
        Host.Input.InjectPress(new Vector2(270, 600));
        RunUntil(() => Pudos.LandedPudoCount > before, 120, "the landing");
    }

    /// <summary>Seconds of game time from a tap to the landing on the next level.</summary>
    public const float FlightTime = 0.95f;

    private float ArrivesIn()
    {
        var head = Pudos.pudoQueue[0];
        float x = head.Transform.Position.X, v = MathF.Abs(head.velocity.X);
        return v <= 0 ? float.MaxValue : MathF.Abs(x) / v;
    }

    public void Dispose()
    {
        Host.Shutdown();
        T.Dispose();
        try { dir.Delete(true); } catch (IOException) { }
    }
}
