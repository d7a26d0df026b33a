using System.Numerics;
using Pudo.Engine;

namespace Pudo.Game.Looks;

/// <summary>
/// One avatar's body: its painted poses (each painted once, then shared) and the animator that
/// switches between them on the girl's triggers. <see cref="Build"/> makes the body object; its
/// origin is at her feet, the picture on a child "Body", and a child "PetPivot" marks where a
/// pet rides during a rocket flight.
/// </summary>
public sealed class AvatarLook
{
    public const string BodyName = "Body";
    public const string PetPivotName = "PetPivot";
    /// <summary>Where the pet rides on her back during a rocket flight, from her feet.</summary>
    public static readonly Vector3 PetRidePosition = new(-0.55f, 1.15f, 0);

    private readonly Dictionary<GirlPose, Sprite> poses = new();
    private Sprite? icon;
    private AnimatorController? controller;

    public AvatarLook(GirlStyle style) { Style = style; }

    public GirlStyle Style { get; }
    public string Prefab => Style.Prefab;

    /// <summary>The pose's picture, painted on first use.</summary>
    public Sprite Pose(GirlPose pose)
    {
        if (!poses.TryGetValue(pose, out var s)) poses[pose] = s = GirlPainter.PaintPose(Style, pose);
        return s;
    }

    /// <summary>Head and shoulders for lists and dialogs.</summary>
    public Sprite Icon => icon ??= GirlPainter.PaintIcon(Style);

    /// <summary>Paints every pose now (a loading moment), so nothing is painted mid-round.</summary>
    public void PaintAll()
    {
        foreach (var p in Enum.GetValues<GirlPose>()) Pose(p);
    }

    /// <summary>Each pose's painting as a step of its own, to be spread over frames.</summary>
    public IEnumerable<Action> PaintSteps()
    {
        foreach (var p in Enum.GetValues<GirlPose>())
        {
            var pose = p;
            yield return () => Pose(pose);
        }
    }

    /// <summary>The states and clips, made once per avatar and shared by every body built from it.</summary>
    public AnimatorController Controller => controller ??= AvatarAnimation.Build(this);

    /// <summary>Makes the body under <paramref name="parent"/> and gives its animator.</summary>
    public Animator Build(Transform parent)
    {
        var root = new SceneObject("Avatar " + Prefab, parent);
        var body = new SceneObject(BodyName, root.Transform);
        var sr = body.AddComponent<SpriteRenderer>();
        sr.Sprite = Pose(GirlPose.Stand);
        sr.SortingLayerName = "Player";
        var pet = new SceneObject(PetPivotName, root.Transform);
        pet.Transform.LocalPosition = PetRidePosition;
        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }
}
