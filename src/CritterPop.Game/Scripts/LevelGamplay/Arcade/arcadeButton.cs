/*
 * Looks up a stage's record in the current save by the stage's arcade key, adding and saving one
 * if there is none, then fills the score label and stars from it. This runs once, on the first
 * frame, so the display is a snapshot. A tap takes a separate path: it stores the stage in
 * SelectedLevelData and loads its scene, where GameManager picks it up.
 */
using System.Globalization;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.LevelGamplay.Arcade;

/// <summary>
/// One arcade stage in the arcade list: makes sure the stage has its record in the save, shows
/// the best score and stars, and starts the stage when tapped.
/// </summary>
public sealed class arcadeButton : Component
{
    public LevelDataSO? levelDataSO;
    internal SceneObject? halfstar1;
    internal SceneObject? star1;
    internal SceneObject? halfstar2;
    internal SceneObject? star2;
    internal SceneObject? halfstar3;
    internal SceneObject? star3;
    private float starCount;
    internal Label? maxScoreText;
    private List<ArcadeData> arcadeData = [];
    private ArcadeData? tempArcadeData;

    /// <summary>The stage's record, once the button has set itself up.</summary>
    public ArcadeData? Record => tempArcadeData;

    /// <summary>
    /// Zero until the first frame has run, then a copy of the record's stars that later changes to
    /// the record don't reach.
    /// </summary>
    public float StarCount => starCount;

    protected override void OnFirstFrame()
    {
        if (levelDataSO is null)
        {
            Log.Warning("The arcade button '" + SceneObject.Name + "' has no stage");
            return;
        }

        var key = levelDataSO.ArcadeKey;
        var save = SaveGameManager.CurrentSavaData;
        arcadeData = save.arcadeData ?? [];
        tempArcadeData = Find(key);
        if (tempArcadeData is null)
        {
            arcadeData.Add(new ArcadeData { arcadeName = key, stars = 0f });
            tempArcadeData = Find(key);
        }

        // Needed when the save held no list: the new one made above belongs to the save only once
        // assigned here, so this must precede saving.
        save.arcadeData = arcadeData;
        SaveGameManager.saveGame();

        // Can't be null here: the key was either found or just added.
        var record = tempArcadeData!;
        starCount = record.stars;
        if (maxScoreText != null)
        {
            maxScoreText.Text = "MaxScore:\n" + record.arcadeMaxScoreCount.ToString(CultureInfo.InvariantCulture);
        }

        StarPictures.Show(starCount, halfstar1, star1, halfstar2, star2, halfstar3, star3);
    }

    public void loadSceneArdcadeCanvas()
    {
        if (levelDataSO is null)
        {
            Log.Warning("The arcade button '" + SceneObject.Name + "' has no stage to start");
            return;
        }

        // Must be set before the load, since GameManager reads it in OnCreate.
        SelectedLevelData.selectedlevelData = levelDataSO;
        CritterPop.Engine.Scenes.Scenes.Load(levelDataSO.scene.ScenePath);
    }

    /// <summary>
    /// Compares by exact, case-sensitive key and returns the first match.
    /// </summary>
    private ArcadeData? Find(string key)
    {
        foreach (var record in arcadeData)
        {
            if (string.Equals(record.arcadeName, key, StringComparison.Ordinal))
            {
                return record;
            }
        }

        return null;
    }
}
