namespace CritterPop.Game.Autoplay;

/// <summary>
/// One thing the autoplayer knows how to do (play a level, press a result button, walk the menu).
/// It looks at the running scene and, when it is the one to act, queues taps through the host.
/// </summary>
public interface IAutoplayRoutine
{
    /// <summary>Called after every frame; returns true when it handled this frame.</summary>
    bool Act(Hosting.GameHost host, AutoplayContext context);
}
