using BenchmarkDotNet.Attributes;
using CritterPop.Assets;
using CritterPop.Game.Art;

namespace CritterPop.Bench.Benchmarks;

/// <summary>Painting one sprite with Skia: a critter, an icon and a background at the size a 540 × 960 window shows it.</summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    [Benchmark]
    public byte[] Critter() => SpriteArt.Paint(GameSprites.Critter("fox"));

    [Benchmark]
    public byte[] Icon() => SpriteArt.Paint(GameSprites.Coin);

    [Benchmark]
    public byte[] Background() => SpriteArt.Paint(GameSprites.BgForest, 540, 960);
}
