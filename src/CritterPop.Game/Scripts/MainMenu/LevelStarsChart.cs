using System.Globalization;
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;
using SaveLoadSystem;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>
/// The statistics panel's picture of the stars: one bar per level of the list, as tall as the
/// stars its target critter holds (the stars its level button shows), so the levels still short of
/// stars stand out. A three-star bar wears a star on top; a level not yet open shows as a veiled slot.
/// Redrawn each time the panel is opened, like the totals above it.
/// </summary>
public sealed class LevelStarsChart : Component
{
    public const float MaxStars = 3f;

    /// <summary>The filled part of each level's bar, in level-list order.</summary>
    public UIImage[] bars = [];

    /// <summary>The slot behind each bar, veiled while its level is locked.</summary>
    public UIImage[] slots = [];

    /// <summary>The star worn by each bar at three stars.</summary>
    public UIImage[] crowns = [];

    public Label? totalText;

    /// <summary>The level list in list order, handed over by the panel that builds the chart.</summary>
    public IReadOnlyList<LevelDataSO> levels = [];

    /// <summary>Height of a three-star bar, in the panel's units; bars stand on the bottom of their slot.</summary>
    public float fullHeight = 240f;

    public Color barColor = Color.White;
    public Color fullBarColor = Color.White;
    public Color slotColor = Color.White;
    public Color lockedSlotColor = Color.White;

    /// <summary>The stars the chart shows, per level in list order, as of the last refresh.</summary>
    public IReadOnlyList<float> Stars => _stars;

    private float[] _stars = [];

    public void Refresh()
    {
        _stars = new float[Math.Min(levels.Count, bars.Length)];
        var total = 0f;
        for (var i = 0; i < _stars.Length; i++)
        {
            var level = levels[i];
            var open = UnlockFlags.IsSet(level.currentLevelNum - 1);
            var stars = open ? Math.Clamp(StarsOf(level), 0f, MaxStars) : 0f;
            _stars[i] = stars;
            total += stars;
            Draw(i, stars, open);
        }

        if (totalText != null)
        {
            totalText.Text = total.ToString("0.#", CultureInfo.InvariantCulture) + " / " + (_stars.Length * MaxStars).ToString(CultureInfo.InvariantCulture);
        }
    }

    private void Draw(int index, float stars, bool open)
    {
        var bar = bars[index];
        var height = fullHeight * stars / MaxStars;
        bar.Enabled = stars > 0f;
        bar.Color = stars >= MaxStars ? fullBarColor : barColor;
        var size = bar.Transform.Size;
        bar.Transform.Size = new Vector2(size.X, height);
        var position = bar.Transform.LocalPosition;
        bar.Transform.LocalPosition = position with { Y = (-fullHeight / 2f) + (height / 2f) };

        if (index < slots.Length)
        {
            slots[index].Color = open ? slotColor : lockedSlotColor;
        }

        if (index < crowns.Length)
        {
            crowns[index].Enabled = stars >= MaxStars;
        }
    }

    // The stars of a level are those of its target critter's record, as on its level button.
    private static float StarsOf(LevelDataSO level)
    {
        var animals = level.Animlals;
        if (animals is null || level.wackTarget < 0 || level.wackTarget >= animals.Length || animals[level.wackTarget].GetComponent<enemy>() is not { } target)
        {
            return 0f;
        }

        return SaveGameManager.CurrentSavaData.critterData?.FirstOrDefault(r => r.critterName == target.animalName)?.stars ?? 0f;
    }
}
