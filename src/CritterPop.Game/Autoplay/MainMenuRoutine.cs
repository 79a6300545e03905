/*
 * Works the main menu scene through taps, one step per call of Act at most. The checks run in a
 * fixed order: intro, title, the detours planned for this load of the scene, then the way to a
 * level. Only the plan and the load it belongs to are kept between calls; the rest is read anew
 * from the scene. The pause in the shared context spaces the steps.
 */
using CritterPop.Engine.Input;
using CritterPop.Engine.UI;
using CritterPop.Game.Hosting;
using CritterPop.Game.Scenes;
using CritterPop.Game.Scripts.MainMenu;

namespace CritterPop.Game.Autoplay;

/// <summary>
/// Walks the main menu as a player would: waits for the intro, presses the title, now and then
/// looks into another panel first, then opens the level list, pages to the highest open level
/// and starts it.
/// </summary>
public sealed class MainMenuRoutine : IAutoplayRoutine
{
    private const double DetourChance = 0.35;

    private static readonly string[] Detours = ["ArcadeButton", "OptionsButton", "StatsButton"];

    private readonly Queue<string> _plan = new(Detours.Length);
    private int _planForLoad = -1;

    public bool Act(GameHost host, AutoplayContext context)
    {
        if (host.World.Scenes.ActiveScenePath != MainMenuScene.Path || host.World.Scenes.HasPendingLoad)
        {
            return false;
        }

        if (!context.Ready || host.FindComponent<MainMenu>() is not { } menu)
        {
            return true;
        }

        // The scene path is the same on each visit, so the load count decides when a new plan is
        // due.
        if (_planForLoad != host.World.Scenes.LoadCount)
        {
            _planForLoad = host.World.Scenes.LoadCount;
            MakePlan(host, context);
        }

        if (host.Find(IntroOverlay.Name) != null)
        {
            context.Pause(0.3, 0.6);
            return true;
        }

        if (host.Find(TitleOverlay.Name) is { } title)
        {
            // A title already fading gets no second tap, but the turn still ends here, so nothing
            // beneath it is pressed.
            if (title.GetComponent<PressToStartMainMenu>() is { IsFading: false })
            {
                host.Tap(title);
            }

            context.Pause(0.8, 1.5);
            return true;
        }

        // Peeked, not taken: a detour needs one turn to open its panel and another to leave it,
        // and stays queued in between.
        if (_plan.Count > 0)
        {
            VisitDetour(host, context, menu, _plan.Peek());
            return true;
        }

        PlayHighestOpenLevel(host, context, menu);
        return true;
    }

    private void MakePlan(GameHost host, AutoplayContext context)
    {
        _plan.Clear();
        foreach (var detour in Detours)
        {
            // Each detour is rolled separately, so the plan holds zero to three names. A button
            // that is absent uses up no random draw.
            if (host.Find(detour) != null && context.Random.NextDouble() < DetourChance)
            {
                _plan.Enqueue(detour);
            }
        }
    }

    // At the start panel: open the detour's panel; anywhere else: look a moment, then go back.
    private void VisitDetour(GameHost host, AutoplayContext context, MainMenu menu, string buttonName)
    {
        if (menu.IsShowing(MainMenu.MainMenuPosition))
        {
            if (!MenuButtons.Tap(host, buttonName))
            {
                _plan.Dequeue();
            }

            context.Pause(1.2, 2.5);
            return;
        }

        // Dropped before going back; otherwise the start panel would open the same detour again.
        _plan.Dequeue();
        MenuButtons.Tap(host, "BackButton");
        context.Pause(0.6, 1.2);
    }

    private static void PlayHighestOpenLevel(GameHost host, AutoplayContext context, MainMenu menu)
    {
        if (!menu.IsShowing(MainMenu.LevelsPosition))
        {
            if (!menu.IsShowing(MainMenu.MainMenuPosition))
            {
                host.World.Keyboard.Press(Key.Escape);
            }
            else
            {
                MenuButtons.Tap(host, "PlayButton");
            }

            context.Pause(0.7, 1.4);
            return;
        }

        var levels = menu.LevelSelectMenu?.GetComponent<LevelSelect>();
        var index = levels is null ? -1 : LastInteractable(levels.levelButtons);
        // No pause is set here, so the next frame looks again.
        if (levels is null || index < 0)
        {
            return;
        }

        var button = levels.levelButtons[index];
        if (MenuButtons.IsInSight(host, button))
        {
            host.Tap(button.SceneObject);
            context.Pause(1.5, 2.5);
            return;
        }

        // The scroll offset in page heights, rounded so that a list still moving counts as its
        // nearest page: 1.9 gives page 2, counted from zero.
        var shownPage = (int)MathF.Round((levels.contentTranform?.Transform.LocalPosition.Y ?? 0f) / LevelSelect.PageHeight);
        MenuButtons.Tap(host, index / LevelSelect.ButtonsPerPage > shownPage ? "NextPage" : "PreviousPage");
        context.Pause(0.5, 1.0);
    }

    // By hand: a search with a lambda makes its delegate the first time, in a frame that otherwise allocates nothing.
    private static int LastInteractable(UIButton[] buttons)
    {
        // Searched from the end, so flags of on, on, off give index 1.
        for (var i = buttons.Length - 1; i >= 0; i--)
        {
            if (buttons[i].Interactable)
            {
                return i;
            }
        }

        return -1;
    }
}
