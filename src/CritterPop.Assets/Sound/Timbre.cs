namespace CritterPop.Assets.Sound;

/// <summary>The tone colours the synthesiser knows.</summary>
internal enum Timbre
{
    Sine,
    Triangle,
    Flute,
    Square,
    Bell,
}
