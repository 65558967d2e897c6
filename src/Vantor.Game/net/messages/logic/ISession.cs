namespace Dravo.Common.Core;

/// <summary>Something that belongs to one account.</summary>
public interface ISession
{
    long UserId { get; }
}
