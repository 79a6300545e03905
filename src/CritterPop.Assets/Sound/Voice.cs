namespace CritterPop.Assets.Sound;

/// <summary>The tone colours the synthesiser knows.</summary>
internal enum Voice
{
    Sine,
    Triangle,
    Flute,
    Square,
    Bell,
}
