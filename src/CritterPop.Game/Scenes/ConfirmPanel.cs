/*
 * Builds the confirm dialog as two nested objects: a holder that carries the ConfirmDialog, and
 * under it a panel with its own canvas, veil and card. The card's two buttons call the dialog's
 * Confirm and Keep, and the dialog is given the labels and buttons that start without text.
 */
using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Game.Scenes;

/// <summary>The question card over the menu: a dim veil that keeps taps off the panels, the question and its two answers.</summary>
public static class ConfirmPanel
{
    public const string ConfirmName = "ConfirmButton";
    public const string KeepName = "KeepButton";

    public static ConfirmDialog Build()
    {
        var holder = new SceneObject(ConfirmDialog.ObjectName);
        var dialog = holder.AddComponent<ConfirmDialog>();

        var root = new SceneObject("ConfirmPanel", holder.Transform);
        root.Transform.Size = new Vector2(Screen.Width, Screen.Height);
        root.AddComponent<Canvas>().SortingOrder = UiOrder.Confirm;
        UiBlocks.Surface(root, "Veil", Screen.Width + 40f, Screen.Height + 40f, new Color(0.08f, 0.06f, 0.14f, 0.62f));

        var card = UiBlocks.Shape(root, "Card", 860f, 560f, MenuColors.Card, ImageStyle.Panel, 70f);
        card.BorderColor = MenuColors.CardRim;
        card.BorderWidth = 8f;
        card.RaycastTarget = true;
        var question = UiBlocks.Ink(card.SceneObject, "Question", 0f, 110f, 760f, 220f, string.Empty, 66f);
        question.Wrap = true;

        // The answers sit side by side: centres at -200 and 200 and widths of 340 leave 60 between
        // them.
        var confirm = UiBlocks.TextButton(card.SceneObject, ConfirmName, -200f, -150f, 340f, 150f, MenuColors.Quit, string.Empty, dialog.Confirm);
        var keep = UiBlocks.TextButton(card.SceneObject, KeepName, 200f, -150f, 340f, 150f, MenuColors.Play, string.Empty, dialog.Keep);

        dialog.panel = root;
        dialog.question = question;
        dialog.confirmButton = confirm;
        dialog.keepButton = keep;
        // Relies on TextButton naming its label's object "Caption"; under another name Find would
        // give nothing and the build would throw here.
        dialog.confirmCaption = confirm.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Label>();
        dialog.keepCaption = keep.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Label>();
        // Only the panel is switched off, so the holder and its dialog stay active while the card
        // is hidden.
        root.SetActive(false);
        return dialog;
    }
}
