using System.Globalization;
using CritterPop.Engine;

namespace CritterPop.Game.Content;

/// <summary>
/// A plain result screen: the run's score and percentage, and the way on (the same level again,
/// the next level, the menu). It records nothing; the game's full result screens do that.
/// </summary>
public sealed class ResultSummary : Component
{
    private GameManager? gameManager;

    public Label? titleText;
    public Label? scoreText;
    public Label? percentText;
    public UIButton? againButton;
    public UIButton? nextButton;
    public UIButton? menuButton;

    protected override void OnCreate()
    {
        gameManager = SceneObject.Find(GameManager.ObjectName)?.GetComponent<GameManager>();
        againButton?.AddListener(PlayAgain);
        nextButton?.AddListener(NextLevel);
        menuButton?.AddListener(() => Engine.Scenes.Load(0));
        if (gameManager is null)
        {
            return;
        }

        if (scoreText != null)
        {
            scoreText.Text = "Score: " + gameManager.score.ToString(CultureInfo.InvariantCulture);
        }

        if (percentText != null)
        {
            percentText.Text = MathF.Floor(gameManager.persentage).ToString(CultureInfo.InvariantCulture) + " %";
        }

        nextButton?.SceneObject.SetActive(gameManager.levelDataSO?.nextLevel != null);
    }

    private void PlayAgain()
    {
        if (gameManager?.levelDataSO is { } level)
        {
            Engine.Scenes.Load(level.scene);
        }
        else
        {
            Engine.Scenes.Load(Engine.Scenes.ActiveScenePath);
        }
    }

    private void NextLevel()
    {
        if (gameManager?.levelDataSO?.nextLevel is { } next)
        {
            SelectedLevelData.selectedlevelData = next;
            Engine.Scenes.Load(next.scene);
        }
    }
}
