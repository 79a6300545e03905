using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Game.Scripts.LevelCompleteMenu;
using CritterPop.Game.Scripts.LevelGamplay;

namespace CritterPop.Game;

/// <summary>
/// The picture of one critter kind's enclosure: the enclosure at its level, the addons bought for
/// it, and the critters living in it. A critter the player has not met yet shows a black
/// enclosure; an enclosure not bought yet shows its critters as black shapes. Set up once by its
/// creator, which rebuilds it rather than updating it.
/// </summary>
public sealed class InclouserImage : Component
{
    private static readonly Color Shown = new(1f, 1f, 1f, 1f);
    private static readonly Color Unknown = new(0f, 0f, 0f, 1f);

    public int enclouserCurrentUpgrade;
    public enemy? critterScript;
    public bool levelUnlocked;
    public bool enclouserUnlocked;

    /// <summary>The enclosure at each level: entry k for level k + 1.</summary>
    public Sprite[] sprite = [];

    public SpriteRenderer? spriteRenderer;

    /// <summary>The front of the enclosure, drawn over the critters' feet and coloured with the rest.</summary>
    public SpriteRenderer? spriteRenderer2;

    public SceneObject[] critterHidingImagesGO = [];
    public Sprite? critterUIImage;

    /// <summary>One decoration per addon slot, inactive until the slot's addon is bought.</summary>
    public SceneObject[] addonSprites = [];

    /// <summary>The critter record's own addon flags (shared, not copied).</summary>
    public List<bool>? addons;

    public void startIncloserImage()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        critterUIImage = critterScript?.sprite;
        var record = critterScript is null ? null : ResultProgress.CritterRecord(critterScript.animalName);
        addons = record?.addons;

        var enclosureColour = levelUnlocked ? Shown : Unknown;
        if (spriteRenderer != null)
        {
            spriteRenderer.Color = enclosureColour;
        }

        if (spriteRenderer2 != null)
        {
            spriteRenderer2.Color = enclosureColour;
        }

        // A bought enclosure shows the critters that live in it, one place each, the first places
        // first; one not bought yet shows every place as a black shape of what it will hold.
        var inside = record?.critterEnclouserCount ?? 0;
        for (var i = 0; i < critterHidingImagesGO.Length; i++)
        {
            var place = critterHidingImagesGO[i];
            if (place.GetComponent<SpriteRenderer>() is { } critter)
            {
                critter.Sprite = critterUIImage;
                critter.Color = enclouserUnlocked ? Shown : Unknown;
            }

            place.SetActive(!enclouserUnlocked || i < inside);
        }

        if (spriteRenderer != null && sprite.Length > 0)
        {
            spriteRenderer.Sprite = sprite[Math.Clamp(enclouserCurrentUpgrade - 1, 0, sprite.Length - 1)];
        }

        // An addon list of another length (an old or edited file) fits the slots it has and no more.
        if (addons != null)
        {
            for (var k = 0; k < addons.Count && k < addonSprites.Length; k++)
            {
                if (addons[k])
                {
                    addonSprites[k].SetActive(true);
                }
            }
        }
    }
}
