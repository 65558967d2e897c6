namespace Vantor.Services.Platform;

/// <summary>Opens store pages, social pages and mail in the system's own handler.</summary>
public interface ILinkOpener
{
    /// <summary>False when the link is not one the game opens, or no handler could be started.</summary>
    bool Open(string link);
}
