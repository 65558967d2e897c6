namespace Vantor.Core.AssetStreaming;

/// <summary>How the locations of several keys are combined.</summary>
public enum MergeMode
{
    /// <summary>The locations of each key in turn, each location once.</summary>
    None,
    /// <summary>Locations that carry any of the keys.</summary>
    Union,
    /// <summary>Locations that carry every key.</summary>
    Intersection,
}
