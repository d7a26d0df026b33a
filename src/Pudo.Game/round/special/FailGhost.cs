using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// A hazard that changes its visibility while it flies two levels up, faded like a ghost block
/// (<see cref="GhostFade"/>). Touching it stops it where it is, fully visible.
/// </summary>
public abstract class FailGhost : FailObject
{
    public Color invisibleColor = GhostFade.InvisibleColor;
    public readonly GhostFade fade = new();

    protected abstract bool StartsInvisible { get; }

    public override bool IsSeen => fade.Visibility >= GhostFade.SeenVisibility;

    public override void Initialize(SpawnDataParent spawnData, int sortingOrder, PudoType type, float speedMultiple, Action stopCenter, System.Numerics.Vector3 restPosition)
    {
        base.Initialize(spawnData, sortingOrder, type, speedMultiple, stopCenter, restPosition);
        InitializeGhost(spawnData, StartsInvisible);
    }

    public void InitializeGhost(SpawnDataParent spawnData, bool isInvisible)
    {
        invisibleColor = GhostFade.InvisibleColor;
        fade.Begin(this, isInvisible, spawnData.fValue1, spawnData.fValue2);
    }

    public override void Stop()
    {
        base.Stop();
        fade.Stop(this);
    }
}
