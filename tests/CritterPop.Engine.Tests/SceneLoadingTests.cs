/*
 * Checks loading scenes by index and by path, which objects survive a load, and how objects are
 * found by name. The constructor registers two scenes, and xUnit creates a new instance for each
 * test case, so every case starts with the same build list. A load is only a request that takes
 * effect in the next Step, which is why the tests step between asking and checking the result.
 * Probes write their lifecycle events to the shared Journal, and tests that compare those events
 * clear it once the starting scene is up.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Input;
using CritterPop.Engine.Scenes;

namespace CritterPop.Engine.Tests;

public sealed class SceneLoadingTests : WorldFixture
{
    /// <summary>
    /// The order of the Add calls sets the build index: the menu becomes 0 and the meadow 1.
    /// </summary>
    public SceneLoadingTests()
    {
        World.Scenes.Add(new SceneDefinition("Scenes/MainMenu", () =>
        {
            var ads = Probe.On("AdController").SceneObject;
            // Only the parent is marked. AdBanner survives because it is its child, while
            // MenuPanel is a root of its own and goes with the scene.
            ads.KeepAcrossSceneLoads();
            Probe.On("AdBanner", ads.Transform);
            Probe.On("MenuPanel");
        }));
        World.Scenes.Add(new SceneDefinition("Scenes/Levels/Meadow", () => Probe.On("GameManager")));
    }

    [Fact]
    public void A_load_happens_next_frame_destroys_the_old_scene_and_keeps_objects_marked_to_survive_with_their_children()
    {
        World.Scenes.Load(0);
        Step();
        // Held as a reference so that the test can tell the surviving object from a new one with
        // the same name.
        var ads = SceneObject.Find("AdController")!;
        Step();
        Journal.Clear();

        Scenes.Scenes.Load("Scenes/Levels/Meadow");
        Assert.Equal("Scenes/MainMenu", Scenes.Scenes.ActiveScenePath);
        Assert.NotNull(SceneObject.Find("MenuPanel"));

        Step();
        // The old scene is disabled and destroyed before the new one is created. The surviving
        // objects have no entries, so the load neither disables nor enables them again.
        Assert.Equal(["MenuPanel.disable", "MenuPanel.destroy", "GameManager.create", "GameManager.enable"], Journal);
        Assert.Equal("Scenes/Levels/Meadow", Scenes.Scenes.ActiveScenePath);
        Assert.Equal(1, Scenes.Scenes.ActiveSceneIndex);
        Assert.Null(SceneObject.Find("MenuPanel"));
        Assert.Same(ads, SceneObject.Find("AdController"));
        Assert.NotNull(SceneObject.Find("AdBanner"));
        Assert.Equal(["AdController", "AdBanner", "GameManager"], World.Objects.Select(o => o.Name));
    }

    /// <summary>
    /// Typed as object so that one theory can carry both paths and indexes. Index 2 is the first
    /// past the two registered scenes, and -1 lies below the range.
    /// </summary>
    public static TheoryData<object, string> UnknownScenes => new()
    {
        { "Scenes/Levels/Nowhere", "Scene 'Scenes/Levels/Nowhere' is not in the build list; staying in 'Scenes/MainMenu'" },
        { 2, "No scene has build index 2; staying in 'Scenes/MainMenu'" },
        { -1, "No scene has build index -1; staying in 'Scenes/MainMenu'" },
    };

    [Theory]
    [MemberData(nameof(UnknownScenes))]
    public void An_unknown_scene_logs_an_error_and_the_current_scene_stays(object scene, string error)
    {
        World.Scenes.Load(0);
        Step();
        // Copied into a list of its own, so a later change to World.Objects cannot alter the
        // expected value too.
        var before = World.Objects.ToList();
        Journal.Clear();

        if (scene is string path)
        {
            Scenes.Scenes.Load(path);
        }
        else
        {
            Scenes.Scenes.Load((int)scene);
        }

        // A valid load would show after one frame. The second frame also proves that the error is
        // logged once and not repeated.
        Step(2);
        Assert.Equal([error], Captured.Errors.Select(e => e.Message));
        Assert.Equal("Scenes/MainMenu", Scenes.Scenes.ActiveScenePath);
        Assert.Equal(before, World.Objects);
        Assert.DoesNotContain(Journal, line => line.EndsWith(".destroy", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_path_can_be_in_the_build_list_only_once()
    {
        Assert.Throws<ArgumentException>(() => World.Scenes.Add(new SceneDefinition("Scenes/MainMenu", () => { })));
    }

    [Fact]
    public void Find_gives_the_first_active_object_of_that_name_in_creation_order_and_none_when_absent()
    {
        SceneObject hidden = null!, first = null!, second = null!, underHidden = null!;
        LoadScene("Scenes/Find", () =>
        {
            // Two objects that Find must pass over are created before the active ones: this one is
            // inactive itself, the other only through its parent. If creation order alone decided,
            // one of them would be found.
            hidden = new SceneObject("Coins");
            hidden.SetActive(false);
            var closedPanel = new SceneObject("Closed");
            closedPanel.SetActive(false);
            underHidden = new SceneObject("Coins", closedPanel.Transform);
            first = new SceneObject("Coins");
            second = new SceneObject("Coins");
        });

        Assert.Same(first, SceneObject.Find("Coins"));
        Assert.Null(SceneObject.Find("coins"));
        Assert.Null(SceneObject.Find("Nothing"));

        first.SetActive(false);
        Assert.Same(second, SceneObject.Find("Coins"));

        // With second destroyed and first switched off, the other two are still inactive, so the
        // name finds nothing.
        SceneObject.Destroy(second);
        Step();
        Assert.Null(SceneObject.Find("Coins"));

        hidden.SetActive(true);
        // Once active, hidden wins as the earliest created, while underHidden still sits below a
        // closed panel.
        Assert.Same(hidden, SceneObject.Find("Coins"));
        Assert.NotSame(underHidden, SceneObject.Find("Coins"));
    }

    [Fact]
    public void A_tap_made_on_the_old_scene_does_not_land_on_the_new_one()
    {
        World.Scenes.Add(new SceneDefinition("Scenes/Tappable", () =>
        {
            AddCamera();
            Probe.On("Button").SceneObject.AddComponent<TapArea>().Radius = 2f;
        }));
        // The empty builder does not fill this scene: the path is already registered, and its
        // definition above creates the button.
        LoadScene("Scenes/Tappable", () => { });
        var button = SceneObject.Find("Button")!;
        // Load and tap fall in the same frame, and the new button appears at the same spot, so a
        // tap carried over would hit it.
        Scenes.Scenes.Load("Scenes/Tappable");
        World.Input.Tap(World.Input.ScreenPointOf(button));

        Step();
        var fresh = SceneObject.Find("Button")!;
        Assert.NotSame(button, fresh);
        Assert.Equal(0, fresh.GetComponent<Probe>()!.TapCalls);

        // Proves that the new button does take taps, so the zero above means the earlier tap was
        // dropped.
        World.Input.Tap(World.Input.ScreenPointOf(fresh));
        Step();
        Assert.Equal(1, fresh.GetComponent<Probe>()!.TapCalls);
        Assert.Equal(Vector2.Zero, World.Input.ScreenPointOf(fresh));
    }
}
