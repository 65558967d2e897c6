namespace Dravo.Common.Core;

/// <summary>One player's state inside a game-logic engine: runs commands and performs services.</summary>
public interface IPlayerState
{
    void Exec(ulong time, byte[] cmd, bool allowServerCommands, uint randomState);
    void AddServiceResult(long id, ServiceData.ServiceData data);
    PlayerInfo GetPlayerInfo();
    event Action<long> ServiceConsumed;
    event ServiceCallDelegate ServiceCalled;
    event Action<string, long> ReportEvent;
    byte[] Serialize();
    void ForcePerformServices();
    bool IsNewTimeValid(ulong timeStamp, ulong realTime);
}

/// <summary>A service named and handed over by a game-logic engine.</summary>
public delegate void ServiceCallDelegate(string name, ServiceData.ServiceData data);
