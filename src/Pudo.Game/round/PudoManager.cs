using System.Numerics;
using Pudo.Engine;
using Pudo.Game.Data;
using Pudo.Game.Util;

namespace Pudo.Game.Round;

/// <summary>
/// The blocks of a round: picks spawn sets by score, sends one object after another from the
/// sides at the height of the next level, keeps the queue of blocks in flight and the stack of
/// landed ones, judges landings, and decides when a special or item block comes.
/// </summary>
public sealed partial class PudoManager : Component
{
    /// <summary>Values that live for the whole run, not one round.</summary>
    public sealed class RunValues
    {
        /// <summary>Resting height of the block spawned last (the girl's landing test reads it).</summary>
        public float heightPositionY;
        /// <summary>Chance that the waiting special block is a pet egg (0.8 as a single).</summary>
        public float getPetRandom = 0.8f;
        /// <summary>Landed counts of recent rounds that ended without a new best.</summary>
        public List<int> landList = new();
        public bool firstInitFlg = true;
    }

    // Tuning.
    public float speed_multiple = 1f;
    public float spawnDistance = 10f;
    public float pudoSize = 2f;
    public float pudoJustSize = 0.08f;
    public float pudoCenterSize = 1f;

    // Scene references.
    public IFlyingObjectFactory? flyingObjects;
    public BackgroundManager? backgroundManager;
    public ScoreManager? scoreManager;
    public Transform? pudoGroup;

    // Round state.
    public List<PudoLook> pudoLookList = new();
    public int spawnCounter;
    /// <summary>Level of the next block: the base block is level 0.</summary>
    public int stackCounter = 1;
    public readonly List<FailObject> failObjectsQueue = new();
    /// <summary>Blocks in flight; the head is the next to be landed on.</summary>
    public readonly List<Pudo> pudoQueue = new();
    /// <summary>Blocks stacked this round, bottom first, without the base block.</summary>
    public readonly List<Pudo> landedPudoList = new();
    public List<SpawnSetData> spawnSetDataList = new();
    public List<SpawnData> spawnDataList = new();
    public List<SpawnDataParent> chooseableSpawnDataList = new();
    public SpawnDataParent? spawnData;
    public int spawnDataIndex;
    public PudoType waitingPudoType = PudoType.Default;
    public int waitingPudoSpawnCount = -1;
    public int skillRocketLandNum;
    public bool isPlayingRocket;

    private System.Random? random_;
    private CallHandle? spawnHandle;
    private Action? spawnStep;

    public static RunValues Run => GameHost.Current.State<RunValues>();

    public static float heightPositionY
    {
        get => Run.heightPositionY;
        set => Run.heightPositionY = value;
    }

    public static float getPetRandom
    {
        get => Run.getPetRandom;
        set => Run.getPetRandom = value;
    }

    public int LandedPudoCount => landedPudoList.Count;
    public float TotalPudoSize => pudoSize * LandedPudoCount;
    public bool IsSpawning => spawnHandle is { IsRunning: true };

    /// <summary>Things spawned this round, by kind (for the run report).</summary>
    public event Action<FlyingObject>? Spawned;

    private System.Random Rand => random_ ??= Host.Random.Fork();

    // ---- set-up ----

    /// <summary>The start of a main-mode round: tables, looks, item state, the waiting special block.</summary>
    public void Initialize()
    {
        LoadTables();
        next_item_PudoCount = 0;
        last_item_over = true;
        isShowShieldFlg = false;
        SetShowItemAttribute();
        PrepareWaitingSpecialPudo();
        waitingPudoSpawnCount = global::Pudo.Engine.Random.Range(Const.SpawnableItemPudoCountMin, Const.SpawnableItemPudoCountMax);
    }

    /// <summary>The gravity mode's set-up: tables and looks, no special block but the first.</summary>
    public void InitializeGravity()
    {
        LoadTables();
        waitingPudoType = PudoType.Default;
        waitingPudoSpawnCount = 1;
    }

    private void LoadTables()
    {
        var sheets = SpreadsheetDataManager.Instance;
        spawnSetDataList = sheets.GetBaseDataList<SpawnSetData>(Const.SpawnSetDataSheet);
        spawnDataList = sheets.GetBaseDataList<SpawnData>(Const.SpawnDataSheet);
        pudoLookList = PudoLooks.ForBackground(GameDataManager.GameData.backgroundId);
    }

    // ---- the spawn loop ----

    /// <summary>
    /// Starts (or restarts) the spawn loop. The first start of a round picks a set by score;
    /// a restart after a continue, a shield or a rocket goes on in the current set from
    /// <see cref="spawnDataIndex"/>.
    /// </summary>
    public void BeginSpawn()
    {
        StopSpawnLoop();
        if (chooseableSpawnDataList.Count == 0) ChooseSpawnSet();
        else spawnData = chooseableSpawnDataList[Math.Clamp(spawnDataIndex, 0, chooseableSpawnDataList.Count - 1)];
        if (spawnData == null) return;
        SpawnStep();
    }

    private void SpawnStep()
    {
        if (spawnData == null) return;
        SpawnPudo(EmptyAction.Instance);
        spawnDataIndex++;
        if (spawnDataIndex < chooseableSpawnDataList.Count) spawnData = chooseableSpawnDataList[spawnDataIndex];
        else ChooseSpawnSet();
        if (spawnData == null) return;
        float wait = global::Pudo.Engine.Random.Range(spawnData.intervalMin, spawnData.intervalMax) * (2f - speed_multiple);
        spawnHandle = this.CallWaitForSeconds(wait, spawnStep ??= SpawnStep);
    }

    public void StopSpawnLoop()
    {
        this.SafeStop(spawnHandle);
        spawnHandle = null;
    }

    private readonly List<SpawnSetData> eligibleSets = new();
    private readonly Dictionary<int, List<SpawnDataParent>> stepsByGroup = new();
    private object? stepsOfTable;

    /// <summary>A group's steps in table order, gathered once per table (a set is drawn every few blocks).</summary>
    private List<SpawnDataParent> StepsOf(int group)
    {
        if (!ReferenceEquals(stepsOfTable, spawnDataList))
        {
            stepsByGroup.Clear();
            stepsOfTable = spawnDataList;
        }
        if (stepsByGroup.TryGetValue(group, out var steps)) return steps;
        steps = new List<SpawnDataParent>();
        foreach (var row in spawnDataList) if (row.group == group) steps.Add(row);
        stepsByGroup[group] = steps;
        return steps;
    }

    /// <summary>Draws a set among those the current score allows, by weight, and starts at its first step.</summary>
    public void ChooseSpawnSet()
    {
        int score = scoreManager != null ? scoreManager.score : 0;
        var eligible = eligibleSets;
        eligible.Clear();
        foreach (var s in spawnSetDataList) if (s.IsSelectable(score)) eligible.Add(s);
        var set = eligible.RandomChooseRatio(Rand);
        eligible.Clear();
        if (set == null)
        {
            Host.Log.Error("No spawn set for score " + score + " in " + Const.SpawnSetDataSheet + ".");
            return;
        }
        var steps = StepsOf(set.group);
        if (steps.Count == 0)
        {
            Host.Log.Error("Spawn set " + set.id + " has no rows in " + Const.SpawnDataSheet + ".");
            return;
        }
        chooseableSpawnDataList = steps;
        spawnDataIndex = 0;
        spawnData = steps[0];
    }

    /// <summary>Sends one object of the current step from its side.</summary>
    public FlyingObject? SpawnPudo(Action stopCenter)
    {
        var step = spawnData;
        if (step == null || flyingObjects == null || pudoGroup == null) return null;
        int side = step.spawnPositionType switch
        {
            2 => -1,
            3 => 1,
            _ => global::Pudo.Engine.Random.Range(0, 2) == 0 ? -1 : 1,
        };
        var type = GetSpawnPudoType();
        bool gravity = PudoSettings.Instance.gameModel == GameModel.Gravity;
        var position = new Vector3(side * spawnDistance, pudoSize * stackCounter, 0);
        if (type.IsOverObject()) position.Y += 2 * pudoSize;
        if (gravity) position.Y += 0.2f * pudoSize + 0.014f * stackCounter;

        PudoLook? look = null;
        if (type == PudoType.Default && pudoLookList.Count > 0) look = pudoLookList[global::Pudo.Engine.Random.Range(0, pudoLookList.Count)];
        var obj = flyingObjects.Create(type, look, pudoGroup, position);
        if (obj == null)
        {
            Host.Log.Error("No look to spawn " + type + ".");
            return null;
        }

        var rest = new Vector3(0, pudoSize * stackCounter + (gravity ? 0.014f * stackCounter : 0), 0);
        heightPositionY = rest.Y;
        int order = step.pudoType.IsStackable() ? spawnCounter : spawnCounter + 100;
        obj.Initialize(step, order, type, speed_multiple, stopCenter, rest);
        if (obj is Pudo p)
        {
            pudoQueue.Add(p);
            stackCounter++;
        }
        else if (obj is FailObject f)
        {
            failObjectsQueue.Add(f);
        }
        spawnCounter++;
        Autoplay.RoundRecorder.Of(Host).SpecialSpawned(type);
        Spawned?.Invoke(obj);
        return obj;
    }

    /// <summary>The kind of the next object: an item block when one is due, the waiting special block at its count, else the step's own.</summary>
    public PudoType GetSpawnPudoType()
    {
        bool itemCheck = true;
        if (next_item_PudoCount == 1 && !min_Land_show)
        {
            // The very first object of the round is never the item block: it only counts here.
            if (min_Land_show_flg == 0)
            {
                min_Land_show_flg = 1;
                itemCheck = false;
            }
            else
            {
                min_Land_show = true;
            }
        }
        else
        {
            min_Land_show = true;
        }

        if (itemCheck && boolShowItemFlg && last_item_over && LandedPudoCount + 1 >= next_item_PudoCount)
        {
            last_item_over = false;
            return GetTypeByRadom();
        }
        if (spawnCounter + 1 == waitingPudoSpawnCount && !isPlayingRocket) return waitingPudoType;
        return spawnData?.pudoType ?? PudoType.Default;
    }
}
