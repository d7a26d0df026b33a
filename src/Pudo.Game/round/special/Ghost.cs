using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

/// <summary>
/// A block that changes its visibility while it flies: it waits the spawn step's
/// <c>fValue1</c> seconds, then fades over <c>fValue2</c> seconds (out for a disappearing
/// ghost, in for an appearing one). Stopping it in any way (a landing, the centre line, a hit)
/// shows it fully again; a landing also gives it its stop face.
/// </summary>
public abstract class Ghost : Pudo
{
    /// <summary>The face shown once the ghost has been landed on.</summary>
    public Sprite? stopFaceSprite;
    /// <summary>The renderer of the ghost's own face (the block animator does not drive it).</summary>
    public SpriteRenderer? faceSpriteRenderer;
    public Color invisibleColor = GhostFade.InvisibleColor;

    /// <summary>The recorded parts and the pending fade.</summary>
    public readonly GhostFade fade = new();

    /// <summary>True for the kind that starts invisible.</summary>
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
        // A soft "whoo" as it starts to change.
        if (spawnData.fValue1 > 0) this.CallWaitForSeconds(spawnData.fValue1, static () => SpecialSound.SE(SpecialSound.Ghost));
        else SpecialSound.SE(SpecialSound.Ghost);
    }

    public override void Landing(LandingType type, bool isBaseBlock)
    {
        base.Landing(type, isBaseBlock);
        if (faceSpriteRenderer != null && stopFaceSprite != null) faceSpriteRenderer.Sprite = stopFaceSprite;
    }

    public override void Stop()
    {
        base.Stop();
        fade.Stop(this);
    }
}
