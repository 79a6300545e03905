namespace CritterPop.Engine.Drawing;

/// <summary>Emit <paramref name="Count"/> particles at <paramref name="Time"/> seconds after Play.</summary>
public readonly record struct ParticleBurst(float Time, int Count);
