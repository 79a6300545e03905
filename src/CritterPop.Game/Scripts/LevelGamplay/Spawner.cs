using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.Timing;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// A hole in a level: counts down a random wait, then creates one critter from the level's kinds
/// and stays idle until that critter ends, which restarts the wait. The pick favours the target
/// kind when no target critter is up.
/// </summary>
public sealed class Spawner : Component
{
    private float timeLeft;
    private bool timer = true;
    private float randomForceSpawnTargatAninalValue = 1f;
    private GameManager? gameManager;
    private ObjectTemplate? selectedObject;
    private int selectedObjectNumber;
    private float minTimer;
    private float maxTimer;
    private SceneObject? liveCritter;

    /// <summary>The level controller's object, handed over by the scene's builder.</summary>
    public SceneObject? theGameManager;

    public bool secondChanceReadyToStartSpawnTimer = true;

    /// <summary>Sorting order of the hole and of the critters it creates; nearer holes have higher orders.</summary>
    public int orderInLayer;

    /// <summary>The hole's front lip, drawn over the critter so it seems to come out of the ground.</summary>
    public SpriteRenderer? holeFront;

    /// <summary>Seconds left of the current wait.</summary>
    public float TimeLeft => timeLeft;

    /// <summary>A wait is running (false from a spawn until the critter ends).</summary>
    public bool IsWaiting => timer;

    /// <summary>The critter this hole has up, if any.</summary>
    public SceneObject? LiveCritter => liveCritter is { IsDestroyed: false, IsDestroying: false } ? liveCritter : null;

    protected override void OnCreate()
    {
        gameManager = theGameManager?.GetComponent<GameManager>();
        if (gameManager is null)
        {
            Log.Error("Spawner '" + SceneObject.Name + "' has no level controller; it stays empty");
            timer = false;
            return;
        }

        minTimer = gameManager.minTimerSpawner;
        maxTimer = gameManager.maxTimerSpawner;
        startSpawnTimer();
    }

    protected override void OnFirstFrame()
    {
        if (GetComponent<SpriteRenderer>() is { } hole)
        {
            hole.SortingOrder = orderInLayer;
        }

        if (holeFront != null)
        {
            holeFront.SortingOrder = orderInLayer + HoleLayout.HoleFrontOrderOffset;
        }
    }

    /// <summary>Starts a new wait; its length is fixed now, so a later speed-up does not shorten it.</summary>
    public void startSpawnTimer()
    {
        if (gameManager is null)
        {
            return;
        }

        var r = GameRandom.Range(minTimer, maxTimer);
        timeLeft = r / gameManager.gameSpeed;
        timer = true;
    }

    protected override void OnFrame()
    {
        if (gameManager is null)
        {
            return;
        }

        if (timer && gameManager.Gameplaying)
        {
            timeLeft -= Frame.DeltaTime;
            if (timeLeft <= 0f)
            {
                Spawn();
            }
        }

        if (gameManager.Gameplaying && gameManager.secondChance && secondChanceReadyToStartSpawnTimer)
        {
            secondChanceReadyToStartSpawnTimer = false;

            // A critter still up restarts the wait when it ends; a wait now would put two in one hole.
            if (LiveCritter is null)
            {
                startSpawnTimer();
            }
        }
    }

    private void Spawn()
    {
        var kinds = gameManager!.Animlals;
        if (kinds.Length == 0)
        {
            Log.Error("The level has no critter kinds; spawner '" + SceneObject.Name + "' stops");
            timer = false;
            return;
        }

        if (gameManager.animalsInTheScene <= 0)
        {
            randomForceSpawnTargatAninalValue = GameRandom.Range(0f, 1f);
        }

        if (randomForceSpawnTargatAninalValue > gameManager.targetForceSpawningChance)
        {
            selectedObjectNumber = GameRandom.Range(0, kinds.Length);
        }
        else
        {
            randomForceSpawnTargatAninalValue = 1f;
            selectedObjectNumber = gameManager.wackTarget;
            Log.Info("forced targat into existans");
        }

        selectedObject = kinds[selectedObjectNumber];
        instantiatingObject();
        timer = false;
    }

    /// <summary>Creates the critter for the chosen kind at this hole and starts it.</summary>
    public void instantiatingObject()
    {
        if (selectedObject is null)
        {
            return;
        }

        var critterObject = SceneObject.Instantiate(selectedObject, Transform.Position, Transform.Rotation);
        liveCritter = critterObject;
        var critter = critterObject.GetComponent<enemy>();
        if (critter is null)
        {
            Log.Error("Critter template '" + selectedObject.Name + "' has no critter component");
            SceneObject.Destroy(critterObject);
            return;
        }

        critter.theGameManager = theGameManager;
        critter.usedSpawner = SceneObject;
        critter.objectNumber = selectedObjectNumber;
        critter.sortOrder = orderInLayer;
        critter.StartCritter();
    }
}
