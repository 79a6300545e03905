/*
 * Checks the level list: how a button looks when locked, open or passed, which page the list opens
 * on, how it pages, and what a press does. The state of a button comes from two neighbouring flags
 * in levelUnlockedSaved: its own index says it is open, and the next index says it is passed. Most
 * tests write those flags before Start and then read the buttons through Part, StarsShown and
 * SlotsShown. Buttons must be fetched again from the session after a new Start or a return to the
 * menu, as each menu builds its own.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Scenes;
using CritterPop.Engine.UI;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Menu;

public sealed class LevelListTests : IDisposable
{
    private readonly MenuSession _session = new();

    public void Dispose() => _session.Dispose();

    /// <summary>
    /// wackTarget is an index into the level's Animlals, and the enemy component on that template
    /// carries the name and sprite the button has to show.
    /// </summary>
    private static enemy TargetOf(LevelDataSO level) => level.Animlals![level.wackTarget].GetComponent<enemy>()!;

    /// <summary>
    /// Goes down one child per name, so "Stars/Star1" looks for Stars and then for Star1 inside it.
    /// Hidden parts are found too, which the tests need to read ActiveSelf as false. A missing part
    /// throws with the button and path in the message.
    /// </summary>
    private static SceneObject Part(UIButton button, string path)
    {
        var node = button.SceneObject.Transform;
        foreach (var name in path.Split('/'))
        {
            node = node.Find(name) ?? throw new InvalidOperationException(button.SceneObject.Name + " has no " + path);
        }

        return node.SceneObject;
    }

    /// <summary>
    /// Keeps the rising order of half steps, so 1.5 stars must give exactly the first three names.
    /// </summary>
    private static string[] StarsShown(UIButton button) =>
        [.. new[] { "HalfStar1", "Star1", "HalfStar2", "Star2", "HalfStar3", "Star3" }.Where(n => Part(button, "Stars/" + n).ActiveSelf)];

    /// <summary>
    /// True only when all three slots are active.
    /// </summary>
    private static bool SlotsShown(UIButton button) => new[] { "Slot1", "Slot2", "Slot3" }.All(n => Part(button, "Stars/" + n).ActiveSelf);

    [Fact]
    public void Buttons_show_locked_open_and_passed_levels_with_the_target_critters_stars()
    {
        var first = GameContent.Levels[0];
        var target = TargetOf(first);
        // Flags 0 and 1 are set: level 1 is open and passed, level 2 is open but not passed, and
        // level 3 lies past the end of the saved flags, so it is locked.
        _session.WriteSave(new SaveData
        {
            levelUnlockedSaved = [true, true],
            critterData = [new CritterData { critterName = target.animalName, stars = 1.5f }],
            arcadeData = [],
        });

        _session.Start();
        var buttons = _session.Levels.levelButtons;

        // Passed (its flag and the next level's are set): the critter instead of the number, slots and 1.5 stars.
        var passed = buttons[0];
        var passedPicture = passed.GetComponent<LevelButton>()!;
        Assert.True(passed.Interactable);
        Assert.False(Part(passed, "Number").GetComponent<Label>()!.Enabled);
        var picture = Part(passed, "Critter").GetComponent<UIImage>()!;
        Assert.True(picture.Enabled);
        Assert.Equal(target.sprite, picture.Sprite);
        Assert.True(SlotsShown(passed));
        // 1.5 stars are three half steps: the first star in both halves and the left half of the
        // second.
        Assert.Equal(["HalfStar1", "Star1", "HalfStar2"], StarsShown(passed));
        Assert.Equal(1.5f, passedPicture.StarCount);

        // Open, not passed: its number and three empty slots.
        var open = buttons[1];
        Assert.True(open.Interactable);
        var number = Part(open, "Number").GetComponent<Label>()!;
        Assert.True(number.Enabled);
        Assert.Equal("2", number.Text);
        Assert.False(Part(open, "Critter").GetComponent<UIImage>()!.Enabled);
        Assert.True(SlotsShown(open));
        Assert.False(Part(open, "Lock").ActiveSelf);

        // Locked: the number and a padlock, no slots, and it cannot be pressed.
        var locked = buttons[2];
        Assert.False(locked.Interactable);
        Assert.Equal("3", Part(locked, "Number").GetComponent<Label>()!.Text);
        Assert.True(Part(locked, "Lock").ActiveSelf);
        Assert.False(SlotsShown(locked));
    }

    [Fact]
    public void With_every_level_open_the_last_level_reads_its_missing_flag_as_not_passed()
    {
        var count = GameContent.Levels.Count;
        // One flag per level leaves none after the last. With 12 levels the flags run from 0 to
        // 11, and the last button would look for index 12 to learn whether it is passed.
        _session.WriteSave(new SaveData { levelUnlockedSaved = [.. Enumerable.Repeat(true, count)], critterData = [], arcadeData = [] });

        var host = _session.Start();

        var last = _session.Levels.levelButtons[^1];
        Assert.True(last.Interactable);
        Assert.Equal(GameContent.Levels[^1].currentLevelNum.ToString(System.Globalization.CultureInfo.InvariantCulture), Part(last, "Number").GetComponent<Label>()!.Text);
        Assert.True(Part(last, "Number").GetComponent<Label>()!.Enabled);
        // Each button before the last has a set flag after it, so all of them show their critter.
        Assert.All(_session.Levels.levelButtons[..^1], b => Assert.True(Part(b, "Critter").GetComponent<UIImage>()!.Enabled));
        Assert.Empty(host.LogCapture.Errors);
    }

    /// <summary>
    /// Each row holds the last level played, the number of levels passed and the expected page,
    /// counted from 0. The content is loaded here because the rows depend on the number of levels.
    /// The last row names a level far past the list, which must end on the last page and not beyond
    /// it.
    /// </summary>
    public static TheoryData<int, int, int> LastPlayedPages()
    {
        GameContent.Load();
        var count = GameContent.Levels.Count;
        // Ten levels go on a page. Taking one off first keeps a full page whole: 30 levels give 29
        // / 10 = 2, the third page, while 31 give 3.
        var lastPage = (count - 1) / 10;
        return new()
        {
            { 0, 0, 0 },
            { 8, 8, 0 },

            // Level 9 passed: level 10, the next to play, is the last of the first page.
            { 9, 9, 0 },
            { 10, 10, Math.Min(1, lastPage) },

            // Level 10 played but not passed: it is still the one to play.
            { 10, 9, 0 },
            { 25, 25, Math.Min(2, lastPage) },
            { count, count, lastPage },
            { 1000, count, lastPage },
        };
    }

    [Theory]
    [MemberData(nameof(LastPlayedPages))]
    public void The_list_opens_on_the_page_of_the_next_level_to_play(int lastLevelPlayed, int levelsPassed, int page)
    {
        // One entry more than there are levels, so that the pass of the last level has a place at
        // index count.
        var flags = new bool[GameContent.Levels.Count + 1];
        // The end is included because passing n levels also opens the one after. With 9 passed,
        // flags 0 to 9 are set and level 10 is open.
        for (var i = 0; i <= levelsPassed; i++)
        {
            flags[i] = true;
        }

        _session.WriteSave(new SaveData { lastLevelPlayed = lastLevelPlayed, levelUnlockedSaved = flags, critterData = [], arcadeData = [] });

        _session.Start();

        var content = _session.Levels.contentTranform!.Transform.LocalPosition;
        Assert.Equal(0f, content.X);
        // The content moves up by one page height per page, so page 2 expects 2 × 1383.708 =
        // 2767.416. The tolerance allows for float rounding.
        Assert.Equal(page * 1383.708f, content.Y, 0.01f);
    }

    [Fact]
    public void The_last_level_once_passed_shows_its_critter_and_keeps_its_pass_through_a_restart()
    {
        var count = GameContent.Levels.Count;
        // The entry at index count is the pass flag of the last level, which has no next level to
        // open.
        _session.WriteSave(new SaveData { levelUnlockedSaved = [.. Enumerable.Repeat(true, count + 1)], critterData = [], arcadeData = [] });

        _session.Start();
        var last = _session.Levels.levelButtons[^1];
        Assert.True(Part(last, "Critter").GetComponent<UIImage>()!.Enabled);
        Assert.False(Part(last, "Number").GetComponent<Label>()!.Enabled);
        // The saved array must keep its extra entry; cut to one flag per level, it would lose the
        // pass at the next start.
        Assert.Equal(count + 1, _session.ReadSave().levelUnlockedSaved!.Length);

        _session.Start();
        Assert.True(Part(_session.Levels.levelButtons[^1], "Critter").GetComponent<UIImage>()!.Enabled);
    }

    [Fact]
    public void The_list_pages_by_wheel_drag_and_arrows_and_stays_inside_its_pages()
    {
        var host = _session.Start();
        _session.PressTitle();
        _session.Click("PlayButton");
        var select = _session.Levels;
        var scroll = select.contentTranform!.Transform.Parent!.SceneObject.GetComponent<ScrollView>()!;
        // Reads the position anew on each call, since every gesture below moves the content.
        float ContentY() => select.contentTranform!.Transform.LocalPosition.Y;
        // LastPage counts from 0, so a list of three pages ends at twice the page height.
        var lastPageY = select.LastPage * LevelSelect.PageHeight;
        // With a single page the checks for moving on could not hold, so the test says so plainly.
        Assert.True(select.LastPage > 0, "The level list has a single page; paging cannot be tried.");

        var centre = host.World.Input.ScreenPointOf(scroll.SceneObject);
        host.World.Input.Wheel(centre, -1f);
        // The list glides to its page, so each gesture is followed by enough time to settle before
        // the position is read.
        host.StepSeconds(0.5f);
        Assert.Equal(LevelSelect.PageHeight, ContentY(), 0.01f);

        host.World.Input.Wheel(centre, 1f);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, ContentY(), 0.01f);

        // A turn back on the first page has to leave the list at 0.
        host.World.Input.Wheel(centre, 1f);
        host.StepSeconds(0.5f);
        Assert.Equal(0f, ContentY(), 0.01f);

        // A drag upwards over most of a page settles on the next page.
        host.World.Input.PointerDown(centre);
        host.World.Input.PointerMove(centre + new System.Numerics.Vector2(0f, 400f));
        host.World.Input.PointerUp(centre + new System.Numerics.Vector2(0f, 900f));
        host.StepSeconds(0.5f);
        Assert.Equal(LevelSelect.PageHeight, ContentY(), 0.01f);

        // Ends when the arrow is greyed on the last page. The count is a second limit, so an arrow
        // that is never greyed fails the check below instead of looping without end.
        for (var i = 0; i <= select.LastPage + 1 && _session.ButtonInSight("NextPage").Interactable; i++)
        {
            _session.Click("NextPage");
            host.StepSeconds(0.4f);
        }

        Assert.Equal(lastPageY, ContentY(), 0.01f);

        // On the last page the arrow on is greyed and says so, and the wheel goes no further.
        Assert.Equal("This is the last page", _session.ButtonInSight("NextPage").GreyedReason);
        host.World.Input.Wheel(centre, -1f);
        host.StepSeconds(0.5f);
        Assert.Equal(lastPageY, ContentY(), 0.01f);
        _session.Click("PreviousPage");
        host.StepSeconds(0.4f);
        Assert.Equal(lastPageY - LevelSelect.PageHeight, ContentY(), 0.01f);
    }

    [Fact]
    public void Every_level_button_is_drawn_whole_inside_its_own_page_shadow_and_all()
    {
        _session.Start();
        var drawing = new UiDrawing();
        foreach (var button in _session.Levels.levelButtons)
        {
            var page = button.SceneObject.Transform.Parent!;
            var face = button.SceneObject.GetComponent<UIImage>()!;

            // The looks at one window pixel to a panel unit, as a 1080 × 1920 window shows them; a soft edge counts whole.
            drawing.Begin(greyed: false, pressed: false, pixelsPerUnit: 1f, deltaTime: 0f);
            face.Describe(drawing);
            // Highest and lowest edge of all drawn shapes, measured from the button's centre. The
            // feather is added on both sides because a blurred shadow reaches past its nominal
            // half size.
            var top = drawing.Items.Max(i => i.Centre.Y + i.Half.Y + i.FeatherPixels);
            var bottom = drawing.Items.Min(i => i.Centre.Y - i.Half.Y - i.FeatherPixels);
            // Adding the button's place on the page turns both edges into page coordinates, where
            // the page runs from minus half to plus half its height: a page 1000 high allows -500
            // to 500.
            var y = button.SceneObject.Transform.LocalPosition.Y;

            Assert.True(y + top <= page.Size.Y / 2f, button.SceneObject.Name + " reaches " + (y + top - (page.Size.Y / 2f)) + " over the top of " + page.SceneObject.Name);
            Assert.True(y + bottom >= -page.Size.Y / 2f, button.SceneObject.Name + "'s shadow reaches " + ((-page.Size.Y / 2f) - (y + bottom)) + " below " + page.SceneObject.Name + ", into the next page");
        }
    }

    [Fact]
    public void An_open_level_button_saves_selects_its_level_and_loads_its_scene_while_a_locked_one_does_nothing()
    {
        // Without this mark the first press would open the how-to instead of the level.
        _session.HaveSeenTheHowTo();
        var host = _session.Start();
        _session.PressTitle();
        _session.Click("PlayButton");
        // Changed in memory only, so finding 77 on disk later proves that the press on the level
        // saved the game.
        SaveGameManager.CurrentSavaData.coins = 77;

        Assert.False(host.Click(_session.Levels.levelButtons[1]));
        // On a fresh save just level 1 is open, and the greyed button names the level that has to
        // be passed first.
        Assert.Equal("Pass level 1 to open it", _session.Levels.levelButtons[1].GreyedReason);
        Assert.Null(_session.Levels.levelButtons[0].GreyedReason);
        Assert.True(host.Click(_session.Levels.levelButtons[0]));

        var level = GameContent.Levels[0];
        Assert.Same(level, SelectedLevelData.selectedlevelData);
        // Read before the next step, so the save has to be written by the press itself and not by
        // the scene that follows.
        Assert.Equal(77, _session.ReadSave().coins);
        host.Step();
        Assert.Equal(level.scene.ScenePath, host.World.Scenes.ActiveScenePath);
    }

    [Fact]
    public void A_target_critter_without_a_record_gets_a_fresh_one_instead_of_failing()
    {
        _session.Start();
        var select = _session.Levels;
        // A critter that no saved record knows, built with just the name by which records are
        // looked up.
        var stranger = new ObjectTemplate("Stranger", o => o.AddComponent<enemy>().animalName = "Stranger");
        var level = new LevelDataSO { currentLevelNum = 1, Animlals = [stranger], wackTarget = 0 };
        // Only the first level is replaced; the rest stay in place so that levels and buttons
        // still line up by index.
        select.Leveldatas = [level, .. select.Leveldatas[1..]];

        // Start has already run the unlocking for the real levels, so it is called again by hand
        // to meet the new critter.
        select.startLevelUnlocking();

        // Exactly one record must exist in memory; the disk is checked separately below.
        var record = Assert.Single(SaveGameManager.CurrentSavaData.critterData!, c => c.critterName == "Stranger");
        Assert.Equal(0f, record.stars);
        Assert.Contains(_session.ReadSave().critterData!, c => c.critterName == "Stranger");
        Assert.True(select.levelButtons[0].Interactable);
    }

    [Fact]
    public void A_passed_level_shows_its_critter_and_stars_opens_the_next_one_and_stays_so_after_a_restart()
    {
        _session.HaveSeenTheHowTo();
        var host = _session.Start();
        _session.PressTitle();
        _session.Click("PlayButton");
        Assert.True(host.Click(_session.Levels.levelButtons[0]));
        host.Step();
        var level = GameContent.Levels[0];
        Assert.Equal(level.scene.ScenePath, host.World.Scenes.ActiveScenePath);

        // What a result screen does for a pass with two stars: mark the level, raise the stars, save, back to the menu.
        var save = SaveGameManager.CurrentSavaData;
        // Level numbers count from 1 and flags from 0, so the number of level 1 is the index of
        // level 2's flag. Setting it marks level 1 passed and opens level 2 at once.
        save.levelUnlockedSaved![level.currentLevelNum] = true;
        // First throws when there is no record, so this leans on the menu having made one for the
        // target critter when it started.
        save.critterData!.First(c => c.critterName == TargetOf(level).animalName).stars = 2f;
        SaveGameManager.saveGame();
        // Scene 0 is the main menu, as the check below confirms. The full name is needed because a
        // bare Scenes in this namespace means the game's own Scenes namespace.
        CritterPop.Engine.Scenes.Scenes.Load(0);
        host.Step(2);

        // Fetches the buttons on each call, because it runs once on the reloaded menu and once
        // after a full restart.
        void AssertProgress()
        {
            var buttons = _session.Levels.levelButtons;
            Assert.True(Part(buttons[0], "Critter").GetComponent<UIImage>()!.Enabled);
            Assert.Equal(["HalfStar1", "Star1", "HalfStar2", "Star2"], StarsShown(buttons[0]));
            Assert.True(buttons[1].Interactable);
            Assert.True(Part(buttons[1], "Number").GetComponent<Label>()!.Enabled);
            Assert.False(buttons[2].Interactable);
        }

        Assert.Equal(Scenes.MainMenuScene.Path, host.World.Scenes.ActiveScenePath);
        AssertProgress();

        // This start has only the saved file to go by, so the same look proves the progress was
        // written.
        _session.Start();
        AssertProgress();
    }
}
