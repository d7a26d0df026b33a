using Pudo.Engine;
using Pudo.Game.Data;

namespace Pudo.Game.Round;

public sealed partial class PudoManager
{
    private CallHandle? bonusHandle;
    private Action? beginSpawn;

    /// <summary>Where a block stopped relative to the centre line, as the landing counts it.</summary>
    public LandingType Judge(float x)
    {
        if (-pudoJustSize <= x && x <= pudoJustSize) return LandingType.Just;
        if (x < -pudoCenterSize) return LandingType.Right;
        if (x > pudoCenterSize) return LandingType.Left;
        return LandingType.Center;
    }

    public Pudo? Head => pudoQueue.Count > 0 ? pudoQueue[0] : null;

    public bool CheckJust()
    {
        var head = Head;
        return head != null && Judge(head.Transform.Position.X) == LandingType.Just;
    }

    public PudoType GetPudoType() => Head?.pudoType ?? PudoType.Default;

    /// <summary>Stacks the head of the flight queue; returns how it was landed on and its offset.</summary>
    public (LandingType Type, float X) LandingPudo()
    {
        var head = Head;
        if (head == null)
        {
            Host.Log.Error("A landing was counted with no block in flight.");
            return (LandingType.Center, 0f);
        }
        pudoQueue.RemoveAt(0);
        float x = head.Transform.Position.X;
        var type = Judge(x);
        head.Landing(type, false);
        landedPudoList.Add(head);
        // Only the top block needs its landing surface; the one below is covered now.
        if (landedPudoList.Count >= 2) landedPudoList[^2].DisableCollider();
        return (type, x);
    }

    /// <summary>The girl came down again on the block she stood on: it plays its landing once more.</summary>
    public LandingType LandingSamePudo()
    {
        Pudo? top = landedPudoList.Count > 0 ? landedPudoList[^1] : backgroundManager?.DefaultPudo;
        if (top == null) return LandingType.Center;
        var type = Judge(top.Transform.Position.X);
        top.Landing(type, false);
        return type;
    }

    public void LandingGround() => backgroundManager?.DefaultPudo?.Landing(LandingType.Center, true);

    /// <summary>A miss (or a rocket start): the loop stops, the next block shows the hit, the rest freeze.</summary>
    public void HitPudo()
    {
        StopSpawnLoop();
        for (int i = 0; i < pudoQueue.Count; i++)
        {
            var p = pudoQueue[i];
            if (!Component.IsAlive(p)) continue;
            if (i == 0) p.Hit();
            else p.ImmediateStop();
        }
    }

    /// <summary>The perfect-landing ripple: down the aligned blocks, one a frame, to the base block if all are aligned.</summary>
    public void Bonus()
    {
        this.SafeStop(bonusHandle);
        BonusStep(landedPudoList.Count - 1);
    }

    private void BonusStep(int index)
    {
        if (index < 0)
        {
            backgroundManager?.DefaultPudo?.Bonus();
            return;
        }
        var p = landedPudoList[index];
        if (!Component.IsAlive(p)) return;
        if (Judge(p.Transform.Position.X) != LandingType.Just) return;
        p.Bonus();
        bonusHandle = this.CallWaitForOneFrame(() => BonusStep(index - 1));
    }

    public void Continue()
    {
        if (boolEveryMShowItemFlg && boolShowItemFlg) last_item_over = true;
        ResetPudoQueue(true);
        this.CallWaitForSeconds(1f, beginSpawn ??= BeginSpawn);
    }

    public void MissionContinue() => ResetPudoQueue(false);

    /// <summary>Clears the flight: queued blocks and hazards go, and their counts are taken back so they come again.</summary>
    public void ResetPudoQueue(bool resetIndex)
    {
        StopSpawnLoop();
        int queued = pudoQueue.Count;
        if (resetIndex) spawnDataIndex = 0;
        else if (spawnDataIndex > 0) spawnDataIndex = Math.Max(0, spawnDataIndex - queued);
        spawnCounter -= queued;
        stackCounter -= queued;
        foreach (var p in pudoQueue) SceneObject.Destroy(p.SceneObject);
        pudoQueue.Clear();
        foreach (var f in failObjectsQueue) if (Component.IsAlive(f)) SceneObject.Destroy(f.SceneObject);
        failObjectsQueue.Clear();
    }

    /// <summary>The shield took a hit: the flying blocks are pushed away and spawning restarts after 1 s.</summary>
    public void UseShield()
    {
        SetNextItem();
        StopSpawnLoop();
        spawnDataIndex = 0;
        int queued = pudoQueue.Count;
        spawnCounter -= queued;
        stackCounter -= queued;
        foreach (var p in pudoQueue) if (Component.IsAlive(p)) p.Reflect();
        pudoQueue.Clear();
        this.CallWaitForSeconds(1f, beginSpawn ??= BeginSpawn);
    }

    /// <summary>
    /// A rocket flight: n blocks fly in fast over the flight time; all but the last stack
    /// themselves (each calling <paramref name="addScore"/> when it reaches the centre), the last
    /// is left for the girl to land on.
    /// </summary>
    public void RocketContinue(float rocketTime, Action addScore)
    {
        spawnData = new SpawnDataParent
        {
            speedMin = 50f / rocketTime,
            speedMax = 50f / rocketTime,
            spawnPositionType = 1,
            pudoType = PudoType.Default,
        };
        int n = global::Pudo.Engine.Random.Range(10, 21);
        if (skillRocketLandNum != 0 && PetSkills.RocketSkillActive)
        {
            n = skillRocketLandNum;
            skillRocketLandNum = 0;
        }
        Const.RocketContinuePudoCount = n;
        for (int i = 0; i < n; i++)
        {
            bool last = i == n - 1;
            this.CallWaitForSeconds((i + 1) * rocketTime / (n + 1), () =>
            {
                if (last)
                {
                    SpawnPudo(EmptyAction.Instance);
                    return;
                }
                if (SpawnPudo(addScore) is Pudo p)
                {
                    pudoQueue.Remove(p);
                    landedPudoList.Add(p);
                }
            });
        }
    }

    /// <summary>The gravity model's recovery: every stacked block back on its resting place.</summary>
    public void HomingPudo()
    {
        foreach (var p in landedPudoList) if (Component.IsAlive(p)) p.Homing();
    }

    /// <summary>The base block changes its look with the background.</summary>
    public void ChangeAvatar() => backgroundManager?.DefaultPudo?.ChangeAvatar();
}
