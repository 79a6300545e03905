using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.UI;
using CritterPop.Game.Ads;
using CritterPop.Game.Hosting;
using CritterPop.Game.Tests.Menu;
using SaveLoadSystem;

namespace CritterPop.Game.Tests.Shop;

/// <summary>The menu started on a given save and walked into the shop or the storage the way a player goes: title, then the start panel's button.</summary>
public sealed class ShopMenu : IDisposable
{
    public MenuSession Session { get; } = new();

    public GameHost Host => Session.Host ?? throw new InvalidOperationException("The game is not running.");

    public static SaveData Data => SaveGameManager.CurrentSavaData;

    /// <summary>Starts on this save (a fresh one when none is given) and stops at the start panel.</summary>
    public GameHost Start(SaveData? save = null, IAdNetwork? ads = null)
    {
        if (save != null)
        {
            Session.WriteSave(save);
        }

        var host = Session.Start(ads: ads);
        Session.PressTitle();
        return host;
    }

    public void OpenShop() => Session.Click("ShopButton");

    public void OpenStorage() => Session.Click("StorageButton");

    /// <summary>Scrolls the list that holds this card until the card sits in the middle of the view.</summary>
    public SceneObject ShowCard(string cardName) => ShowCard(Host, Host.World.Objects.Single(o => o.Name == cardName && !o.IsDestroyed));

    public SceneObject ShowCard(SceneObject card) => ShowCard(Host, card);

    public UIButton BuyButton(string cardName) => BuyButtonOf(Host, cardName);

    /// <summary>The buy button of the shop card of that name, scrolled into sight.</summary>
    public static UIButton BuyButtonOf(GameHost host, string cardName)
    {
        // Enclosure pictures name their addon decorations alike; the card is the one under the shop's list.
        var card = ShowCard(host, host.World.Objects.Single(o => o.Name == cardName && !o.IsDestroyed && o.Transform.Find("BuyButton") != null));
        return card.Transform.Find("BuyButton")!.SceneObject.GetComponent<UIButton>()!;
    }

    public static SceneObject ShowCard(GameHost host, SceneObject card)
    {
        var scroll = Ancestors(card).Select(o => o.GetComponent<ScrollView>()).First(v => v != null)!;
        var offset = scroll.SceneObject.Transform.Position - card.Transform.Position;
        scroll.ScrollBy(new Vector2(0f, offset.Y / scroll.SceneObject.Transform.LossyScale.Y));
        host.Step();
        return card;
    }

    /// <summary>The first object of that name under <paramref name="root"/>, depth first.</summary>
    public static SceneObject? Under(SceneObject root, string name)
    {
        foreach (var child in root.Transform.Children)
        {
            if (child.SceneObject.Name == name)
            {
                return child.SceneObject;
            }

            if (Under(child.SceneObject, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The text of the label of that name under <paramref name="root"/>.</summary>
    public static string Text(SceneObject root, string name) => Under(root, name)?.GetComponent<Label>()?.Text ?? throw new InvalidOperationException("No label " + name);

    public void Dispose() => Session.Dispose();

    private static IEnumerable<SceneObject> Ancestors(SceneObject o)
    {
        for (var t = o.Transform.Parent; t != null; t = t.Parent)
        {
            yield return t.SceneObject;
        }
    }
}
