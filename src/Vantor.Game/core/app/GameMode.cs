namespace Vantor.HomeDesign.Controllers;

/// <summary>How the game was started; the ordinary start is <see cref="Offline"/>.</summary>
public enum GameMode
{
    None = 0,
    RemoteHost = 1,
    LocalHost = 2,
    Offline = 3,
    Match3 = 4,
}
