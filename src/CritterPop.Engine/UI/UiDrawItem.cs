using System.Numerics;
using CritterPop.Engine.Drawing;

namespace CritterPop.Engine.UI;

/// <summary>
/// One item of a UI element's looks, in the element's own units. A shape is centred at
/// <see cref="Centre"/> with half size <see cref="Half"/>, its corners <see cref="Radius"/> round,
/// shaded from <see cref="Top"/> to <see cref="Bottom"/> with edges <see cref="FeatherPixels"/> soft;
/// a picture fills <see cref="Half"/> round the centre in <see cref="Top"/>; a text is its label's.
/// </summary>
public readonly record struct UiDrawItem(
    UiDrawKind Kind,
    Vector2 Centre,
    Vector2 Half,
    float Radius,
    Color Top,
    Color Bottom,
    float FeatherPixels,
    bool Greyed,
    Sprite? Sprite = null,
    Label? Label = null);
