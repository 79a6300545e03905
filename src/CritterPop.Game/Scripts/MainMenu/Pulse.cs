using System.Numerics;
using CritterPop.Engine.Core;
using CritterPop.Engine.Timing;

namespace CritterPop.Game.Scripts.MainMenu;

/// <summary>Gently swells and shrinks its object, to draw the eye to a prompt.</summary>
public sealed class Pulse : Component
{
    public float amplitude = 0.06f;
    public float cyclesPerSecond = 0.8f;

    protected override void OnFrame()
    {
        var scale = 1f + (amplitude * MathF.Sin(Frame.Time * cyclesPerSecond * MathF.Tau));
        Transform.LocalScale = new Vector3(scale, scale, 1f);
    }
}
