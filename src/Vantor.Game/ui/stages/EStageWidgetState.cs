namespace Vantor.UI.Stages;

/// <summary>Where a stage card stands: locked, downloadable, downloading, or ready to enter.</summary>
public enum EStageWidgetState
{
    Locked = 0,
    Open = 1,
    Downloading = 2,
    Ready = 3,
}
