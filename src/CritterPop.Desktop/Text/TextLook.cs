using System.Numerics;
using CritterPop.Engine.Drawing;
using CritterPop.Engine.UI;

namespace CritterPop.Desktop.Text;

/// <summary>Everything that decides how a label's text looks apart from where it is drawn: two equal looks paint the same picture.</summary>
public readonly record struct TextLook(
    TextLayout Layout,
    int LayoutVersion,
    Vector2 Rect,
    TextAlign Align,
    TextVerticalAlign VerticalAlign,
    Color Color,
    Color OutlineColor,
    float OutlineWidth,
    int OutlineCopies,
    bool Shadow);
