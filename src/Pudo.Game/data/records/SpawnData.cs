namespace Pudo.Game.Data;

/// <summary>One row of "SpawnData": a step of the spawn sets of its group, in sheet order.</summary>
public class SpawnData : SpawnDataParent
{
    public int group;
}
