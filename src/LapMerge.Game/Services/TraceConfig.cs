/*
 * Carries a tracking backend's settings as plain values, with no checks or behaviour of its own.
 * As a struct it is copied on assignment, so changing one copy leaves the others as they were.
 */
namespace LapMerge.Game.Services;

/// <summary>Every tracking setting in one piece, for a backend that takes them so (the other phone platform).</summary>
public struct TraceConfig
{
    /// <summary>
    /// In a default instance the strings are null despite their non-nullable type, the flags are
    /// false and the numbers zero.
    /// </summary>
    public string _appkey { get; set; }
    public string _secretSalt { get; set; }
    public string _starRatingMessage { get; set; }
    public string _port { get; set; }
    public bool _debug { get; set; }
    public bool _viewTrack { get; set; }
    public bool _requiresConsent { get; set; }
    public bool _isTestDevice { get; set; }
    public bool _sendPush { get; set; }
    public bool _doNotShowAlertForNotifications { get; set; }
    public bool _applyZeroIDFAFix { get; set; }
    public bool _manualSessionHandling { get; set; }
    public bool _alwaysUsePOST { get; set; }
    public bool _enableAppleWatch { get; set; }
    public bool _enableAttribution { get; set; }
    public bool _starRatingDisableAskingForEachAppVersion { get; set; }
    public int _updateSessionPeriod { get; set; }
    public int _eventSendThreshold { get; set; }
    public int _storeRequestsLimit { get; set; }
    public int _crashLogLimit { get; set; }
    public int _starRatingSessionCount { get; set; }
}
