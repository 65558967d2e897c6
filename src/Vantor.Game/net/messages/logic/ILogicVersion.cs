using Dravo.Common.Core;
using Dravo.Common.Logging;

namespace Dravo.Common.Logic;

/// <summary>One version of a game-logic engine.</summary>
public interface ILogicVersion
{
    IGameLogic Resolve();
    void SetLogger(ILogger _logger);
}
