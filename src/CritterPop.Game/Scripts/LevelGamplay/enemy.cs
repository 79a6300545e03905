using CritterPop.Engine.Audio;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.Timing;
using CritterPop.Game.Art;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelGamplay;

/// <summary>
/// A critter in a level: it rises out of its hole, waits and sinks, unless the player taps it
/// first. The same component describes a critter kind for the zoo, the storage and the shop
/// (name, picture, prices, enclosure).
/// </summary>
public sealed class enemy : Component
{
    private const float SwayChance = 0.5f;
    private const float SwayDegrees = 7f;

    // Half the view's width less half the widest floating text and its sideways drift.
    private const float FloatingScoreReach = 2.3f;

    private float ylocation = HoleLayout.CritterHeight;
    private float tweenTime = 0.6f;
    private DangersManager? dangersManager;
    private int SellectedDanger;
    private bool SellectedDangerenabled;
    private bool ended;

    public string animalName = string.Empty;
    public int price;
    public int enclouserPrice;
    public ObjectTemplate? EnclosureTemplate;

    /// <summary>The enclosure this kind lives in; kinds of one enclosure kind share its look.</summary>
    public string enclosureKind = string.Empty;

    public float timeToGoDownMultiplyer = 2f;
    public int objectNumber;
    public bool isTargat;
    public SceneObject? theGameManager;
    public GameManager? gameManager;
    public ObjectTemplate? floutingScoreText;
    public SceneObject? usedSpawner;
    public int sortOrder;
    public Sprite? sprite;

    /// <summary>Child object drawing a carried danger over the critter; inactive until one is chosen.</summary>
    public SceneObject? DangerSprite;

    /// <summary>The child that draws the critter; it hangs below the critter object so the rise lifts it out of the hole.</summary>
    public SceneObject? body;

    /// <summary>A short burst shown where the critter was tapped: sparkles for a hit, a puff for a wrong tap.</summary>
    public ObjectTemplate? hitEffect;
    public ObjectTemplate? missEffect;

    public string hitSound = GameSounds.Hit;
    public string missSound = GameSounds.Miss;
    public string riseSound = GameSounds.Rise;

    /// <summary>Rise distance along the local y axis.</summary>
    public float RiseDistance => ylocation;

    /// <summary>Rise duration in seconds; at game speed 1 until the critter starts, then divided by the speed.</summary>
    public float RiseTime => tweenTime;

    public bool CarriesDanger => SellectedDangerenabled;

    /// <summary>The kind of danger carried (meaningful while <see cref="CarriesDanger"/>).</summary>
    public int CarriedDanger => SellectedDanger;

    /// <summary>The critter has ended (tapped, sunk, or created after the run ended) and takes no more taps.</summary>
    public bool HasEnded => ended;

    /// <summary>How much of the critter shows above its hole, in world units.</summary>
    public float VisibleHeight
    {
        get
        {
            if (usedSpawner is null || body is null)
            {
                return 0f;
            }

            var top = body.Transform.Position.Y + (HoleLayout.CritterHeight * body.Transform.LocalScale.Y);
            var ground = usedSpawner.Transform.Position.Y - HoleLayout.HoleDepth;
            return Math.Max(0f, top - ground);
        }
    }

    /// <summary>Authors how far and how fast this kind rises.</summary>
    public void SetMotion(float riseDistance, float riseTime)
    {
        ylocation = riseDistance;
        tweenTime = riseTime;
    }

    /// <summary>Called by the spawn point right after it created the critter and filled in where it came from.</summary>
    public void StartCritter()
    {
        gameManager = theGameManager?.GetComponent<GameManager>();
        dangersManager = theGameManager?.GetComponent<DangersManager>();
        if (gameManager is null || !gameManager.Gameplaying)
        {
            EndObject();
            return;
        }

        if (gameManager.wackTarget == objectNumber)
        {
            isTargat = true;
            gameManager.animalsInTheScene += 1;
        }

        tweenTime /= gameManager.gameSpeed;
        ApplySortingAndClipping();
        MoleAnimation();
        SelectDanger();
    }

    /// <summary>Rises with a spring, waits, then sinks back into the hole and hands the hole its next wait.</summary>
    public void MoleAnimation()
    {
        var y0 = Transform.LocalPosition.Y;
        var t = tweenTime;
        Tweens.MoveLocalY(SceneObject, y0 + ylocation, t).SetEase(Ease.Spring);
        Tweens.MoveLocalY(SceneObject, y0 - ylocation, 0.5f * t)
            .SetEase(Ease.Linear)
            .SetDelay(timeToGoDownMultiplyer * t)
            .OnComplete(startSpawnTimer);

        if (body != null)
        {
            // Squash on the way out and stretch thin when ducking back: the pop reads as a jump.
            Tweens.ScaleY(body, 1f, t).SetFrom(0.78f).SetEase(Ease.Spring);
            Tweens.ScaleX(body, 1f, t).SetFrom(1.18f).SetEase(Ease.Spring);
            Tweens.ScaleX(body, 0.88f, 0.5f * t).SetDelay(timeToGoDownMultiplyer * t);

            // Some critters lean to one side while they are up, so a row of them never looks stamped out.
            if (GameRandom.Value < SwayChance)
            {
                var side = GameRandom.Value < 0.5f ? -SwayDegrees : SwayDegrees;
                Tweens.RotateZ(body, side, 0.35f * t).SetDelay(t);
                Tweens.RotateZ(body, 0f, 0.35f * t).SetDelay(1.55f * t);
            }
        }

        if (!string.IsNullOrEmpty(riseSound))
        {
            SoundEffects.Play(riseSound, 0.35f);
        }
    }

    /// <summary>
    /// Chooses the danger this critter carries, if any: a chance draw, then a kind; a kind the level
    /// has switched off is drawn again, chance and all. Dangers belong to the level's danger manager
    /// on the controller's scene object; a level without one, or with dangers off, carries none.
    /// </summary>
    public void SelectDanger()
    {
        SellectedDangerenabled = false;
        DangerSprite?.SetActive(false);

        // With every kind switched off no draw could ever end with a danger, and a chance above
        // 100 would draw for ever: such a critter simply carries none.
        if (dangersManager is null || !dangersManager.DangersEnabled || !dangersManager.AnyKindEnabled)
        {
            return;
        }

        var mark = DangerSprite?.GetComponent<SpriteRenderer>();
        while (dangersManager.DangerChance > GameRandom.Range(0, 101))
        {
            SellectedDanger = GameRandom.Range(0, DangerKinds.Count);
            var sprite = dangersManager.SelectedDanger(SellectedDanger);
            if (mark != null)
            {
                mark.Sprite = sprite;
            }

            if (sprite is null)
            {
                Log.Info("ReselectingDanger!!!");
                continue;
            }

            if (mark != null)
            {
                mark.SortingOrder = sortOrder + HoleLayout.DangerOrderOffset;
            }

            DangerSprite?.SetActive(true);
            SellectedDangerenabled = true;
            return;
        }
    }

    protected override void OnTap()
    {
        if (ended || gameManager is null || !gameManager.Gameplaying)
        {
            return;
        }

        var data = SaveGameManager.CurrentSavaData;
        var floating = floutingScoreText != null
            ? SceneObject.Instantiate(floutingScoreText, FloatingScoreStart()).GetComponent<FloutingScore>()
            : null;
        if (floating != null)
        {
            floating.ceiling = Scenes.Levels.LevelHud.PlayfieldTop;
        }

        // The danger goes onto the field first; the tap then scores as usual.
        if (SellectedDangerenabled && dangersManager is { DangersEnabled: true } && DangerSprite?.GetComponent<SpriteRenderer>()?.Sprite != null)
        {
            dangersManager.SpawnDanger(dangersManager.SelectedDangerObject(SellectedDanger));
        }

        if (gameManager.wackTarget == objectNumber)
        {
            data.totalCorrectClicks = Saturating.Add(data.totalCorrectClicks, 1);
            gameManager.UpdateCritterCount(animalName, 1);
            gameManager.amountOfTargetsToWackGatherd += 1;
            gameManager.score += 5;
            floating?.Show("5", 0f, 255f, 0f);
            PlayEffect(hitSound, hitEffect);
        }
        else
        {
            data.totalIncorrectClicks = Saturating.Add(data.totalIncorrectClicks, 1);
            switch (gameManager.gameMode)
            {
                case 1:
                    if (gameManager.amountOfTargetsToWackGatherd > 0)
                    {
                        gameManager.amountOfTargetsToWackGatherd -= 1;
                    }

                    gameManager.score -= 10;
                    gameManager.UpdateCritterCount(gameManager.animalName ?? string.Empty, -1);
                    floating?.Show("-10", 255f, 0f, 0f);
                    break;
                case 2:
                case 3:
                case 4:
                    floating?.Show("-1 life", 255f, 0f, 0f);
                    break;
            }

            gameManager.lives -= 1;
            PlayEffect(missSound, missEffect);
        }

        if (gameManager.gameMode == 3)
        {
            randomizeTargateMole();
        }
        else if (gameManager.gameMode == 4)
        {
            gameManager.NumberOfSameTargatGM4 -= 1;
            if (gameManager.NumberOfSameTargatGM4 <= 0)
            {
                randomizeTargateMole();
            }
        }

        gameManager.wackConter();
        data.totalCLicks = Saturating.Add(data.totalCLicks, 1);
        startSpawnTimer();
    }

    /// <summary>Draws a new target kind, always different from the kind just tapped.</summary>
    public void randomizeTargateMole()
    {
        if (gameManager is null)
        {
            return;
        }

        var kinds = gameManager.Animlals.Length;
        gameManager.NumberOfSameTargatGM4 = GameRandom.Range(1, 5);

        // Content refuses mode 3 and 4 levels with fewer than two kinds; with one there is nothing else to draw.
        if (kinds >= 2)
        {
            gameManager.wackTarget = GameRandom.Range(0, kinds);
            while (gameManager.wackTarget == objectNumber)
            {
                Log.Info("TARGAT is the same as previase TARGAT.\n Randomizing again...");
                gameManager.wackTarget = GameRandom.Range(0, kinds);
            }
        }

        gameManager.animalsInTheScene = 0;
        gameManager.updateAnimalSprites();
        Log.Info("RANDOMIZING");
    }

    /// <summary>The hole starts its next wait, then this critter ends.</summary>
    public void startSpawnTimer()
    {
        usedSpawner?.GetComponent<Spawner>()?.startSpawnTimer();
        EndObject();
    }

    /// <summary>Ends the critter once: it leaves the count of target critters up, and goes.</summary>
    public void EndObject()
    {
        if (ended)
        {
            return;
        }

        ended = true;
        if (gameManager != null)
        {
            var lower = gameManager.gameMode is 3 or 4
                ? gameManager.wackTarget == objectNumber
                : isTargat;
            if (lower)
            {
                gameManager.animalsInTheScene -= 1;
            }
        }

        SceneObject.Destroy(SceneObject);
    }

    /// <summary>A quick look to one side and the other, then back.</summary>
    public void LookLeftAndRitgh()
    {
        var target = body ?? SceneObject;
        Tweens.RotateZ(target, 50f, 0.2f).SetDelay(0.2f);
        Tweens.RotateZ(target, -50f, 0.2f).SetDelay(0.4f);
        Tweens.RotateZ(target, 0f, 0.2f).SetDelay(0.8f);
    }

    /// <summary>
    /// Where the floating score starts: over the critter, but drawn in from the sides of the lawn so
    /// that a wide text such as "-1 life" over a hole at the edge stays inside the 9 unit wide view.
    /// </summary>
    private System.Numerics.Vector3 FloatingScoreStart()
    {
        var at = Transform.Position;
        at.X = Math.Clamp(at.X, -FloatingScoreReach, FloatingScoreReach);
        return at;
    }

    private void ApplySortingAndClipping()
    {
        var ground = (usedSpawner?.Transform.Position.Y ?? Transform.Position.Y) - HoleLayout.HoleDepth;
        if (body?.GetComponent<SpriteRenderer>() is { } picture)
        {
            picture.SortingOrder = sortOrder;
            picture.ClipBelowY = ground;
        }

        if (DangerSprite?.GetComponent<SpriteRenderer>() is { } mark)
        {
            mark.SortingOrder = sortOrder + HoleLayout.DangerOrderOffset;
            mark.ClipBelowY = ground;
        }

        if (GetComponent<TapArea>() is { } area)
        {
            area.SortingOrder = sortOrder;
            area.ClipBelowY = ground;
        }
    }

    private void PlayEffect(string sound, ObjectTemplate? effect)
    {
        if (!string.IsNullOrEmpty(sound))
        {
            SoundEffects.Play(sound);
        }

        if (effect != null && body != null)
        {
            SceneObject.Instantiate(effect, body.Transform.Position + new System.Numerics.Vector3(0f, HoleLayout.CritterHeight * 0.5f, 0f));
        }
    }
}
