using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Autoplay;
using Pudo.Game.Round;

namespace Pudo.Tests.Autoplay;

/// <summary>
/// A tiny round the built-in player can play without the game: a girl who jumps straight up
/// and falls under gravity, blocks flying in at the next level that stop on the centre line,
/// moved the way the engine moves bodies (velocity, then position, once a physics step, the
/// step before the frame's update, where a tap makes her jump).
/// </summary>
internal sealed class FakeRound : IPlayView
{
    public const float Level = 2f;
    public static readonly Vector2 BlockSize = new(2f, 2f);

    private readonly List<Body> flying = new();
    private int nextId = 1;
    private float feetY, vy, stack;
    private bool standing = true;

    public float JumpSpeed { get; set; } = 10f;
    public float Gravity { get; set; } = 15f;
    public float TimeScale { get; set; } = 1f;

    public PlayPhase Phase { get; set; } = PlayPhase.Playing;
    public bool OnTitlePage => Phase == PlayPhase.Title;
    public bool InRound => Phase == PlayPhase.Playing;
    public Rect? StartArea { get; set; }
    public Vector2 GirlPosition => new(0, feetY);
    public Vector2 GirlVelocity => new(0, standing ? 0 : vy);
    public Vector2 GirlSize { get; } = new(0.8f, 1.6f);
    public bool GirlStanding => standing && !Down;
    public float StackTop => stack;
    public int FlyingCount => flying.Count;

    public SeenObject Flying(int index)
    {
        var b = flying[index];
        return new SeenObject(b.Id, b.Kind, new Vector2(b.X, b.Y), new Vector2(b.Stopped ? 0 : b.Vx, 0), BlockSize, true);
    }

    public bool Down { get; private set; }
    public List<(long Frame, float X)> Landings { get; } = new();
    public List<long> Taps { get; } = new();
    public int Perfect => Landings.Count(l => MathF.Abs(l.X) <= 0.08f);

    /// <summary>
    /// A block from the left (−1) or the right (+1) at the next free level; a hazard at her
    /// level, or <paramref name="levelsUp"/> levels above it.
    /// </summary>
    public void Launch(int side, float speed, float distance = 10f, PudoType kind = PudoType.Default, int levelsUp = 0)
    {
        int level = flying.Count(b => b.Kind != PudoType.FailObject) + 1;
        float bottom = kind == PudoType.FailObject ? stack + Level * levelsUp : stack + Level * (level - 1);
        flying.Add(new Body { Id = nextId++, Kind = kind, X = side * distance, Y = bottom + BlockSize.Y / 2, Vx = -side * speed });
    }

    /// <summary>One frame: the physics step, then the update with this frame's tap.</summary>
    public void Step(bool tap, long frame)
    {
        float k = TimeScale / 60f;
        foreach (var b in flying)
        {
            if (b.Stopped) continue;
            float nx = b.X + b.Vx * k;
            if (b.Kind != PudoType.FailObject && (nx == 0 || MathF.Sign(nx) != MathF.Sign(b.X))) { nx = 0; b.Stopped = true; }
            b.X = nx;
        }
        flying.RemoveAll(b => MathF.Abs(b.X) > 30);

        if (!Down && !standing)
        {
            vy -= Gravity * k;
            float next = feetY + vy * k;
            var under = Lowest();
            if (under != null && vy <= 0 && Overlaps(under) && next <= under.Top && feetY >= under.Top - 0.01f)
            {
                feetY = stack = under.Top;
                standing = true;
                Landings.Add((frame, under.X));
                flying.Remove(under);
            }
            else if (next <= stack) { feetY = stack; standing = true; }
            else feetY = next;
        }
        foreach (var b in flying)
            if (Overlaps(b) && feetY < b.Top - 0.01f && feetY + GirlSize.Y > b.Y - BlockSize.Y / 2) Down = true;

        if (tap)
        {
            Taps.Add(frame);
            if (standing && !Down) { vy = JumpSpeed; standing = false; }
        }
    }

    private Body? Lowest() => flying.Where(b => b.Kind != PudoType.FailObject).OrderBy(b => b.Y).FirstOrDefault();

    private bool Overlaps(Body b) => MathF.Abs(b.X) < (BlockSize.X + GirlSize.X) / 2;

    private sealed class Body
    {
        public int Id;
        public PudoType Kind;
        public float X, Y, Vx;
        public bool Stopped;
        public float Top => Y + BlockSize.Y / 2;
    }
}
