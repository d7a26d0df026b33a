using System.Globalization;
using System.Numerics;
using Pudo.Engine;
using Pudo.Game;
using Pudo.Game.App;
using Pudo.Game.Autoplay;
using Pudo.Game.Data;
using Pudo.Game.Round;
using Pudo.Game.Services;
using Pudo.Tests.Support;

namespace Pudo.Tests.Special;

/// <summary>One step of the fixture's only spawn set.</summary>
public readonly record struct Step(PudoType Type, float FValue1 = 0f, float FValue2 = 0f, int Side = 2, float Interval = 2.5f, float Speed = 4f);

/// <summary>
/// The whole game on a headless host whose spawner plays one set of our own, over and over, so
/// a round meets exactly the kinds a test asks for. The rest of the worksheets are the shipped ones.
/// </summary>
public sealed class SpecialRoundFixture : IDisposable
{
    private readonly DirectoryInfo dir = Directory.CreateTempSubdirectory("pudo-special-round");

    public SpecialRoundFixture(params Step[] steps)
    {
        T = new TestHost(1, dataDir: dir.FullName);
        T.Host.SetService<IWorksheetAssets>(new Sheets(steps));
        T.Host.SetService<IAdService>(Ads);
        T.Host.SetService<IPopupNotice>(Notices);
        GameSetup.Install(Host);
        Host.Scenes.SceneLoaded += (scene, _) => Loaded.Add(scene.Name);
        RunUntil(() => Game?.state == GameState.Waiting, 120, "the title page");
    }

    public TestHost T { get; }
    public GameHost Host => T.Host;
    public ScriptedAdService Ads { get; } = new();
    public RecordingPopupNotice Notices { get; } = new();
    /// <summary>Names of the scenes loaded since the title page came up.</summary>
    public List<string> Loaded { get; } = new();
    public GameManager? Game => GameManager.HasInstance ? GameManager.Instance : null;
    public IPlayView View => Host.GetService<IPlayView>()!;
    public PudoManager Pudos => Game!.pudoManager!;
    public GameData Data => GameDataManager.GameData;

    public void Frame() => T.Frame();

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

    public void StartRound()
    {
        var area = View.StartArea;
        Assert.NotNull(area);
        Host.Input.InjectPress(area.Value.Center);
        T.Frames(2);
        RunUntil(() => View.Phase == PlayPhase.Playing, 30, "the round to start");
    }

    /// <summary>The first object the spawner sends this round.</summary>
    public FlyingObject FirstSpawned()
    {
        RunUntil(() => Pudos.pudoQueue.Count + Pudos.failObjectsQueue.Count > 0, 300, "the first spawn");
        return Pudos.pudoQueue.Count > 0 ? Pudos.pudoQueue[0] : Pudos.failObjectsQueue[0];
    }

    /// <summary>
    /// Jumps so she comes down on the next block as it reaches the centre line, or
    /// <paramref name="early"/> seconds before it does (on its far half).
    /// </summary>
    public global::Pudo.Game.Round.Pudo LandNext(float early = 0f)
    {
        int before = Pudos.LandedPudoCount;
        RunUntil(() => View.GirlStanding && Pudos.pudoQueue.Count > 0 && ArrivesIn() <= FlightTime + early, 600, "a block to jump for");
        var head = Pudos.pudoQueue[0];
        Host.Input.InjectPress(new Vector2(270, 600));
        RunUntil(() => Pudos.LandedPudoCount > before, 120, "the landing");
        return head;
    }

    public const float FlightTime = 0.95f;

    private float ArrivesIn()
    {
        var head = Pudos.pudoQueue[0];
        float x = head.Transform.Position.X, v = MathF.Abs(head.velocity.X);
        return v <= 0 ? float.MaxValue : MathF.Abs(x) / v;
    }

    /// <summary>Standing still until the next block walks into her.</summary>
    public void WaitForHit() => RunUntil(() => Game?.state == GameState.Result, 900, "the hit");

    /// <summary>The avatar offer's dialog while its scene is up.</summary>
    public AdRewardAvatarDialogManager? Dialog() => SceneObject.FindObjectOfType<AdRewardAvatarDialogManager>();

    public void Dispose()
    {
        Host.Shutdown();
        T.Dispose();
        try { dir.Delete(true); } catch (IOException) { }
    }

    /// <summary>The shipped worksheets with one spawn set of the fixture's steps for every score.</summary>
    private sealed class Sheets(Step[] steps) : IWorksheetAssets
    {
        private readonly FolderWorksheetAssets shipped = new();

        public string? Read(string name)
        {
            if (name == Const.SpawnSetDataSheet)
                return AesForm.Encrypt("""[{"id": 1, "ratio": 1, "selectableScoreMin": 0, "selectableScoreMax": 0, "group": 1}]""", BuildSettings.Current.DataKey);
            if (name != Const.SpawnDataSheet) return shipped.Read(name);
            var rows = steps.Select((s, i) => string.Format(CultureInfo.InvariantCulture,
                "{{\"id\": {0}, \"group\": 1, \"intervalMin\": {1}, \"intervalMax\": {1}, \"speedMin\": {2}, \"speedMax\": {2}, \"spawnPositionType\": {3}, \"pudoType\": {4}, \"fValue1\": {5}, \"fValue2\": {6}}}",
                i + 1, s.Interval, s.Speed, s.Side, (int)s.Type, s.FValue1, s.FValue2));
            return AesForm.Encrypt("[" + string.Join(",", rows) + "]", BuildSettings.Current.DataKey);
        }
    }
}
