using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;
using CritterPop.Game.Scripts.LevelGamplay;
using CritterPop.Game.Scripts.MainMenu;
using SaveLoadSystem;

namespace CritterPop.Game;

/// <summary>
/// An addon's card in the shop, kept true to the zoo: it reads "Fitted" once every bought enclosure
/// the addon fits has it, and its buy button is greyed then with the reason.
/// </summary>
public sealed class AddonOffer : Component
{
    public AddonListdata? addon;
    public Label? line;
    public string openLine = string.Empty;

    /// <summary>The critter roster, whose enclosures the offer counts; handed over by the builder.</summary>
    public CritterManager? roster;

    private static readonly Color FittedInk = new(0.2f, 0.55f, 0.2f);
    private Color _openInk = Color.White;

    // The shop asks for the reason at every frame: it is made once.
    private string? _refusal;
    private string[]? _fitting;

    /// <summary>
    /// Why the addon cannot be bought now: it is fitted wherever it fits. With no such enclosure
    /// bought yet the press stays open, and the shop's notice tells the player what to buy first.
    /// </summary>
    public string? Refusal() => IsFittedEverywhere ? _refusal ??= "Already fitted to every " + addon!.enclosureKind + " enclosure you own" : null;

    /// <summary>Every bought enclosure this addon fits already has it.</summary>
    public bool IsFittedEverywhere => Enclosures() is { Bought: > 0, Free: 0 };

    protected override void OnCreate()
    {
        if (line != null)
        {
            _openInk = line.Color;
        }
    }

    protected override void OnFrame()
    {
        if (line is null)
        {
            return;
        }

        var fitted = IsFittedEverywhere;
        line.Text = fitted ? "Fitted \u2713" : openLine;
        line.Color = fitted ? FittedInk : _openInk;
    }

    // The bought enclosures of the roster that the addon fits, and how many of them still lack it.
    private (int Bought, int Free) Enclosures()
    {
        if (addon is null || Fitting() is not { } fitting)
        {
            return (0, 0);
        }

        var records = SaveGameManager.CurrentSavaData.critterData;
        int bought = 0, free = 0;
        foreach (var critterName in fitting)
        {
            if (RecordOf(records, critterName) is { enclosureUnlocked: true } record)
            {
                bought++;
                if (!AddonFlags.IsFitted(record, addon.addonSlotNumber))
                {
                    free++;
                }
            }
        }

        return (bought, free);
    }

    // The critters whose enclosure the addon fits, in roster order: the roster is authored, so this is
    // worked out once, not at every frame for every card.
    private string[]? Fitting()
    {
        if (_fitting is null && roster != null)
        {
            var fitting = new List<string>();
            foreach (var template in roster.critters)
            {
                if (template.GetComponent<enemy>() is { } critter && critter.EnclosureTemplate?.Name == addon!.EnclouserTemplate?.Name)
                {
                    fitting.Add(critter.animalName);
                }
            }

            _fitting = [.. fitting];
        }

        return _fitting;
    }

    // Looked up by hand: this runs every frame for every addon card, and a search with a lambda would allocate.
    private static CritterData? RecordOf(List<CritterData>? records, string? critterName)
    {
        if (records is null)
        {
            return null;
        }

        for (var i = 0; i < records.Count; i++)
        {
            if (records[i].critterName == critterName)
            {
                return records[i];
            }
        }

        return null;
    }
}
