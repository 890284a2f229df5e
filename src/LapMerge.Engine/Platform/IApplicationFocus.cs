namespace LapMerge.Engine.Platform;

/// <summary>
/// The game going to the background and coming back, as a phone reports it when another screen
/// (an advert, a store page) covers the game. The host implements it.
/// </summary>
public interface IApplicationFocus
{
    void Pause();

    void Resume();
}
