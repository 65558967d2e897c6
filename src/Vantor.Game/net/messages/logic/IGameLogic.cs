namespace Dravo.Common.Core;

/// <summary>A game-logic engine that keeps each player's state on the server's side.</summary>
public interface IGameLogic
{
    IPlayerState InitState(long userId, ulong time);
    IPlayerState RestoreState(long userId, byte[] data);
    IPlayerState MigrateState(long userId, byte[] data);
}
