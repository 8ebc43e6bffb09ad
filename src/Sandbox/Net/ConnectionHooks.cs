namespace Lanternfall.Sandbox;

/// <summary>An area that follows a character's connection while it stays in the game: cut, and taken up again in time.</summary>
public interface IWatchesConnections
{
    void OnConnectionLost(Player player) { }

    void OnConnectionResumed(Player player) { }
}
