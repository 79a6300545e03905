using CritterPop.Assets;
using CritterPop.Game.Content;
using CritterPop.Game.Hosting;

namespace CritterPop.Desktop.Tests.Art;

/// <summary>The addons' pictures on their shop cards: each sits in the middle of its round backing, whatever the painting's own margins.</summary>
public sealed class AddonPictureTests
{
    // The painted part's middle may lie this share of the picture's height off the backing's centre.
    private const double Tolerance = 0.08;

    [Fact]
    public void Each_addon_picture_sits_in_the_middle_of_its_circle_on_the_shop_card()
    {
        using var host = new GameHost();
        host.Step(2);
        var off = new List<string>();
        for (var i = 0; i < GameContent.Addons.Count; i++)
        {
            var addon = GameContent.Addons[i];
            var sprite = addon.picture!;
            var (top, bottom) = PaintedRows(SpriteArt.Paint(sprite), sprite.Width, sprite.Height);

            // Where the shop's card puts the picture: up from the circle's centre by a share of its height.
            var card = host.Find("Addon" + i) ?? throw new InvalidOperationException("The shop has no card for " + addon.itemName);
            var picture = card.Transform.Find("PictureBack")!.Find("Picture")!;
            var raised = picture.LocalPosition.Y / picture.Size.Y;
            var middle = ((top + bottom) / 2.0 / sprite.Height) - raised;
            if (Math.Abs(middle - 0.5) > Tolerance)
            {
                off.Add(addon.itemName + " (its painted middle at " + middle.ToString("0.00") + " of the height)");
            }
        }

        Assert.True(off.Count == 0, "these sit off the middle of their circle: " + string.Join(", ", off));
    }

    // The first and last rows with anything clearly painted in them (alpha over a quarter).
    private static (int Top, int Bottom) PaintedRows(byte[] rgba, int width, int height)
    {
        int top = -1, bottom = -1;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (rgba[(((y * width) + x) * 4) + 3] > 64)
                {
                    top = top < 0 ? y : top;
                    bottom = y;
                    break;
                }
            }
        }

        return (top, bottom + 1);
    }
}
