using CritterPop.Engine.Drawing;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>One page of the how-to: its picture, heading and a line or two of text.</summary>
public sealed record HowToPage(Sprite Picture, string Heading, string Text);
