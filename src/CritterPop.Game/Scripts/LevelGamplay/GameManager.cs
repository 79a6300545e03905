using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// The controller of one level run: copies the level's configuration from the selected level
/// data, holds the run's state, counts every tap a critter reports and ends the run by putting
/// up the result screen. Lives on the scene object named "GameManager", which is created first
/// in every level scene so the spawn points read its values.
/// </summary>
public sealed class GameManager : Component
{
    public const string ObjectName = "GameManager";

    private float gameSpeedUpdateSpeed = 0.005f;
    private List<CritterData>? critterList = [];
    /// <summary>The level's music, which speeds up with the run; handed over by the scene's builder.</summary>
    public AudioSource? audioSource;

    /// <summary>Raised once the save file has been loaded on the first frame.</summary>
    public event Action? OnDataLoaded;

    public float persentage;
    public LevelDataSO? levelDataSO;
    public int currentLevel;
    public string? stageNum;
    public string? stageLevelNum;
    public int gameMode;
    public int NumberOfSameTargatGM4;
    public float gameSpeed = 1f;
    public float CoinsForLevel;
    public float timerTime = 20f;
    public float minTimerSpawner;
    public float maxTimerSpawner;
    public float score;
    public bool Gameplaying = true;
    public int animalsInTheScene;
    public int wackTarget;
    public float targetForceSpawningChanceBase;
    public float targetForceSpawningChance;
    public int amountOfTargetsToWack;
    public int amountOfTargetsToWackGatherd;
    public Label? ScoreText;
    public Label? amoutGatheredOutOfAmount;
    public ObjectTemplate? gameovercanvas;
    public ObjectTemplate[] Animlals = [];
    public Sprite? animalsSprite;
    public string? animalName;
    public bool SaveDataLoaded;
    public bool didDataLoad;
    public bool secondChance;
    public int lives = 3;

    /// <summary>The result screen put up by the last <see cref="gameOverNormal"/>; none while the run plays.</summary>
    public SceneObject? ResultScreen { get; private set; }

    /// <summary>What ended the run last; none while it plays.</summary>
    public RunEnd EndedBy { get; private set; }

    /// <summary>
    /// The lowest whole score that passes: a result of 50 % (score ÷ (5 × goal)) opens the next
    /// level. Shown on the display and on the result screen, so a run that reached its goal with
    /// too many wrong taps is not a surprise.
    /// </summary>
    public int PassMark => (int)MathF.Ceiling(amountOfTargetsToWack * 5 * 0.5f);

    /// <summary>The critter template of the current target kind.</summary>
    public ObjectTemplate? TargetTemplate => wackTarget >= 0 && wackTarget < Animlals.Length ? Animlals[wackTarget] : null;

    protected override void OnCreate()
    {
        levelDataSO = SelectedLevelData.selectedlevelData;
        if (levelDataSO is { } level)
        {
            currentLevel = level.currentLevelNum;
            stageNum = level.stageNum;
            stageLevelNum = level.stageLevelNum;
            Animlals = level.Animlals ?? [];
            gameMode = level.levelType;
            gameSpeedUpdateSpeed = level.gameSpeedUpdateSpeed;
            timerTime = level.timerTime;
            targetForceSpawningChanceBase = level.forceSpawnChance;
            minTimerSpawner = level.minTimerSpawner;
            maxTimerSpawner = level.maxTimerSpawner;
            wackTarget = level.wackTarget;
            amountOfTargetsToWack = level.amountOfTargetsToWack;
            CoinsForLevel = level.CoinsForLevel;
            gameovercanvas = level.gameovercanvas;
        }

        if (gameMode is 2 or 3 or 4)
        {
            wackTarget = GameRandom.Range(0, Animlals.Length);
            if (gameMode == 4)
            {
                NumberOfSameTargatGM4 = GameRandom.Range(1, 20);
            }
        }

        updateAnimalSprites();
        loadCritterSaveDataIntoList();
    }

    protected override void OnFirstFrame()
    {
        TextUpdater();
        SaveGameManager.LoadGame(out SaveDataLoaded);
        targetForceSpawningChance = targetForceSpawningChanceBase / gameSpeed;
        didDataLoad = SaveDataLoaded;
        OnDataLoaded?.Invoke();
    }

    public void loadCritterSaveDataIntoList() => critterList = SaveGameManager.CurrentSavaData.critterData;

    /// <summary>
    /// Adds to the stored count of a kind, unless that count is already at the storage cap, and
    /// hands the run's critter list back to the current save data. Nothing is saved here.
    /// </summary>
    public void UpdateCritterCount(string critterName, int amount)
    {
        var data = SaveGameManager.CurrentSavaData;
        if (critterList != null)
        {
            var record = critterList.Find(c => c.critterName == critterName);
            if (record != null && record.critterCount < data.maxStorageSpacePerCritter)
            {
                record.critterCount = Saturating.Add(record.critterCount, amount);
            }
        }

        data.critterData = critterList;
    }

    public void updateAnimalSprites()
    {
        var critter = TargetTemplate?.GetComponent<enemy>();
        animalsSprite = critter?.sprite;
        animalName = critter?.animalName;
    }

    /// <summary>Raises the data-loaded event again; meant for a control to bind to.</summary>
    public void DataLoadComplete()
    {
        didDataLoad = SaveDataLoaded;
        OnDataLoaded?.Invoke();
    }

    /// <summary>Called by a critter after each tap has been scored.</summary>
    public void wackConter()
    {
        if (Gameplaying && amountOfTargetsToWackGatherd >= amountOfTargetsToWack)
        {
            gameSpeed += gameSpeedUpdateSpeed;
            targetForceSpawningChance = targetForceSpawningChanceBase / gameSpeed;
            if (audioSource != null)
            {
                audioSource.Pitch += gameSpeedUpdateSpeed;
            }
        }

        TextUpdater();
        if (amountOfTargetsToWackGatherd >= amountOfTargetsToWack && gameMode == 1)
        {
            gameOverNormal();
        }

        if (lives <= 0)
        {
            gameOverNormal();
        }
    }

    public void TextUpdater()
    {
        if (ScoreText != null)
        {
            ScoreText.Text = score.ToString(CultureInfo.InvariantCulture);
        }

        if (amoutGatheredOutOfAmount != null)
        {
            // The arcade modes run on past their goal until the lives are gone: the hits beyond it
            // show as a bonus ("10/10 +3"), as "13/10" would read as a slip.
            var gathered = amountOfTargetsToWackGatherd;
            var goal = amountOfTargetsToWack.ToString(CultureInfo.InvariantCulture);
            amoutGatheredOutOfAmount.Text = gameMode is 2 or 3 or 4 && gathered > amountOfTargetsToWack
                ? goal + "/" + goal + " +" + (gathered - amountOfTargetsToWack).ToString(CultureInfo.InvariantCulture)
                : gathered.ToString(CultureInfo.InvariantCulture) + "/" + goal;
        }
    }

    /// <summary>
    /// Ends the run and puts up the result screen. A run that has already ended is not ended
    /// again: the goal, the last life, the countdown and the return button can all land in one
    /// frame, and a second result screen would pay the level out twice.
    /// </summary>
    public void gameOverNormal() => EndRun(timeUp: false);

    /// <summary>The timed level's clock ran out: the run ends as <see cref="gameOverNormal"/> ends it.</summary>
    public void TimeIsUp() => EndRun(timeUp: true);

    private void EndRun(bool timeUp)
    {
        if (!Gameplaying)
        {
            return;
        }

        EndedBy = lives <= 0 ? RunEnd.OutOfLives
            : gameMode == 1 && amountOfTargetsToWackGatherd >= amountOfTargetsToWack ? RunEnd.GoalReached
            : timeUp ? RunEnd.TimeUp
            : RunEnd.LeftEarly;

        persentage = score / (5 * amountOfTargetsToWack) * 100f;
        Log.Info("score = " + score.ToString(CultureInfo.InvariantCulture));
        Log.Info("the game persentage score " + persentage.ToString(CultureInfo.InvariantCulture));
        Log.Info("GAMEWIN");
        Gameplaying = false;
        if (gameovercanvas != null)
        {
            ResultScreen = SceneObject.Instantiate(gameovercanvas, new Vector3(0f, 0f, 5f));
            ResultScreen.GetComponent<LevelCompleteMenu.ResultMenu>()?.ShowRunOf(this);
            if (ResultScreen.GetComponent<LevelCompleteMenu.LevelCompleteMenu>() is { } levelComplete)
            {
                levelComplete.gameManagerPersentage = persentage;
            }
        }
        else
        {
            Log.Warning("The level has no result screen to put up");
        }
    }
}
