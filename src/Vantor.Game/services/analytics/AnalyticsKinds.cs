namespace Vantor.Analytic;

/// <summary>What happened to an ad.</summary>
public enum AdAction { Undefined = 0, Clicked = 1, Show = 2, FailedShow = 3, RewardReceived = 4, Request = 5, Loaded = 6 }

/// <summary>The kind of an ad.</summary>
public enum AdType { Undefined = 0, Video = 1, RewardedVideo = 2, Playable = 3, Interstitial = 4, OfferWall = 5, Banner = 6 }

/// <summary>Where a progression stands.</summary>
public enum ProgressionStatus { Undefined = 0, Start = 1, Complete = 2, Fail = 3 }

/// <summary>Whether a resource came in or went out.</summary>
public enum ResourceFlowType { Undefined = 0, Source = 1, Sink = 2 }
