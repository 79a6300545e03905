/*
 * Checks the enclosure picture: which level sprite it shows, how it is tinted, and which critters
 * and addons are visible. The first test walks the templates of the whole roster, and the others
 * use the mole's enclosure as the example. Each of those starts a ZooSession, arranges the record
 * before opening the view, and then reads the InclouserImage that the view created. Some tests go
 * back and compare the picture on the kind's card, which is a separate instance that must agree
 * with the view.
 */
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Content;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Zoo;

public sealed class EnclosurePictureTests : IDisposable
{
    private readonly ZooSession _zoo = new();

    public void Dispose() => _zoo.Dispose();

    [Fact]
    public void Every_critter_kind_has_the_enclosure_template_of_its_kind_with_three_levels_and_four_hidden_addons()
    {
        // Loops over the real roster, so a newly added kind is checked here without any change to
        // the test.
        foreach (var template in GameContent.Critters)
        {
            var critter = template.GetComponent<enemy>()!;
            Assert.Same(EnclosureTemplates.For(critter.enclosureKind), critter.EnclosureTemplate);
            var picture = critter.EnclosureTemplate!.GetComponent<InclouserImage>()!;
            Assert.Equal(3, picture.sprite.Length);
            Assert.NotNull(picture.spriteRenderer2);
            Assert.True(picture.critterHidingImagesGO.Length >= 2);
            Assert.Equal(4, picture.addonSprites.Length);
            Assert.All(picture.addonSprites, addon => Assert.False(addon.ActiveSelf));
        }

        // Names are counted without duplicates, so two kinds whose templates share a name would
        // leave the count short.
        Assert.Equal(EnclosureKinds.All.Count, EnclosureTemplates.All.Select(t => t.Name).Distinct().Count());
    }

    /// <summary>
    /// Each row gives met, level, addon flags, enclosure colour, critter colour, sprite id and the
    /// addon slots expected to show. The sprite number is the level held between 1 and 3: level 0
    /// gives burrow/1 and level 7 gives burrow/3.
    /// </summary>
    public static TheoryData<bool, int, bool[], Color, Color, string, int[]> Pictures() => new()
    {
        // Not met yet: a black enclosure with black critters, on the first picture.
        { false, 0, [false, false, false, false], Color.Black, Color.Black, "enclosure/burrow/1", [] },
        // Met but not bought: the enclosure in its colours, the critters black.
        { true, 0, [false, false, false, false], Color.White, Color.Black, "enclosure/burrow/1", [] },
        { true, 1, [false, true, false, true], Color.White, Color.White, "enclosure/burrow/1", [1, 3] },
        { true, 3, [true, true, false, false], Color.White, Color.White, "enclosure/burrow/3", [0, 1] },
        // Beyond the last picture the last one stays.
        { true, 7, [false, false, true, false], Color.White, Color.White, "enclosure/burrow/3", [2] },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void The_picture_shows_the_level_the_addons_and_whether_critter_and_enclosure_are_open(bool met, int level, bool[] addons, Color enclosure, Color critters, string spriteId, int[] shownAddons)
    {
        _zoo.Start();
        var record = _zoo.Arrange("Mole", level);
        // The record has to be complete before Open, because the picture is checked straight after
        // it with no further frame.
        record.levelSuccessfullyPlayed = met;
        record.addons = [.. addons];

        var picture = _zoo.Open("Mole").inclouserImageTBD!.GetComponent<InclouserImage>()!;

        Assert.Equal(spriteId, picture.spriteRenderer!.Sprite!.Id);
        Assert.Equal(enclosure, picture.spriteRenderer.Color);
        Assert.Equal(enclosure, picture.spriteRenderer2!.Color);
        Assert.All(picture.critterHidingImagesGO, place =>
        {
            var sprite = place.GetComponent<SpriteRenderer>()!;
            Assert.Equal("critter/mole", sprite.Sprite!.Id);
            Assert.Equal(critters, sprite.Color);
        });
        // Turns the active addon objects into slot numbers; flags false, true, false, true must
        // give slots 1 and 3.
        Assert.Equal(shownAddons, Enumerable.Range(0, 4).Where(slot => picture.addonSprites[slot].ActiveSelf));
        // The picture holds the record's own list and not a copy, so a later change to the
        // record's addons is visible to it.
        Assert.Same(record.addons, picture.addons);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void A_bought_enclosure_shows_as_many_critters_as_live_in_it_and_one_more_after_an_add(int inside, int shown)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 1, inside, storage: 1);

        // A bought enclosure shows the number living in it up to three, so 2 inside shows 2 and 5
        // inside shows 3.
        Assert.Equal(shown, ShownCritters(_zoo.Open("Mole").inclouserImageTBD!));

        // A full enclosure's add button is greyed and takes no press.
        Assert.Equal(inside < 5, _zoo.Press("AddCritterButton"));
        _zoo.Host.Step();
        // The picture is fetched from the view again, so the check holds whether adding updates it
        // or replaces it. 0 inside becomes 1 shown, and 2 becomes 3.
        Assert.Equal(Math.Min(inside + 1, 3), ShownCritters(_zoo.View.inclouserImageTBD!));

        _zoo.Press("BackButton");
        // The card has its own picture, which must have followed the add made in the view.
        var card = _zoo.Host.FindComponents<SancywaryCritterButton>().Single(c => c.selectedCritter == ZooSession.IndexOf("Mole"));
        Assert.Equal(Math.Min(inside + 1, 3), ShownCritters(card.CritterInclouserImageInstantiatedScript!.SceneObject));
    }

    [Fact]
    public void An_enclosure_not_bought_shows_every_place_as_a_black_shape()
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 0, storage: 4);

        var picture = _zoo.Open("Mole").inclouserImageTBD!.GetComponent<InclouserImage>()!;
        // Nobody lives here, yet all places are on. A bought enclosure with 0 inside shows none,
        // so the lock decides and not the count.
        Assert.All(picture.critterHidingImagesGO, place => Assert.True(place.ActiveSelf));
    }

    private static int ShownCritters(SceneObject picture) =>
        picture.GetComponent<InclouserImage>()!.critterHidingImagesGO.Count(place => place.ActiveSelf);

    // Lists of another length come from older or hand-edited files; the file keeps their length.
    [Theory]
    [InlineData(new[] { false, true }, new[] { 1 })]
    [InlineData(new[] { false, true, false, true, true, true }, new[] { 1, 3 })]
    public void An_addon_list_of_another_length_in_the_file_shows_the_slots_it_has_everywhere(bool[] addons, int[] shownAddons)
    {
        _zoo.Start();
        _zoo.Arrange("Mole", 2).addons = [.. addons];
        // Saving and starting again sends the odd-length list through the file, so loading is
        // tested as well as drawing.
        SaveGameManager.saveGame();
        _zoo.Start();

        var picture = _zoo.Open("Mole").inclouserImageTBD!.GetComponent<InclouserImage>()!;
        // With two flags, slots 2 and 3 stay hidden; with six, the two flags past slot 3 have no
        // slot to show, which leaves 1 and 3.
        Assert.Equal(shownAddons, Enumerable.Range(0, 4).Where(slot => picture.addonSprites[slot].ActiveSelf));
        // The record is looked up again after the restart. Its list must still have 2 or 6
        // entries, neither padded nor cut to 4.
        Assert.Equal(addons.Length, _zoo.Record("Mole").addons.Count);

        _zoo.Press("BackButton");
        var card = _zoo.Host.FindComponents<SancywaryCritterButton>().Single(c => c.selectedCritter == ZooSession.IndexOf("Mole"));
        Assert.Equal(shownAddons, Enumerable.Range(0, 4).Where(slot => card.CritterInclouserImageInstantiatedScript!.addonSprites[slot].ActiveSelf));
        Assert.Empty(_zoo.Host.LogCapture.Errors);
    }
}
