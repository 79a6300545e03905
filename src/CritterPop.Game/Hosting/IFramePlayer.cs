namespace CritterPop.Game.Hosting;

/// <summary>Plays the game after every frame a host runs, through the same taps a person gives.</summary>
public interface IFramePlayer
{
    void AfterFrame(GameHost host);
}
